using System.Globalization;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.economy;

/// <summary>
/// The weapon store: shows the guns one at a time, sells locked ones for coins and equips the gun the player
/// carries into the next level. Ownership, the equipped gun and the purchase count live in the progress store.
/// Every gun but the last is given when the store wakes; the last must be bought.
/// </summary>
public class WeaponStore : Behaviour
{
    public const string OwnedText = "Owned";
    public const string SelectedText = "Selected";

    public static WeaponStore? share;
    public Weapon[] AllWeapons = [];
    public SceneObject[] AllWeapon3DMesh = [];
    public int currentWeaponindex;
    public int unlockedweaponsIndex;
    public int CurrentSelected;
    public SceneObject? ConfirmPurchasepanel;
    public Text? WeaponPrice;
    public SceneObject? BuyButton;
    public SceneObject? EquipedButton;
    public SceneObject[] WeaponInfo = [];
    public SceneObject? Currentpanel;
    public SceneObject? PrevPanel;
    public SceneObject? NextPanel;

    // The gun on show when Buy was pressed: the one a confirmed purchase buys.
    private int _pendingPurchase;

    private ProgressStore Store => Runtime.Store;
    private int LastIndex => AllWeapons.Length - 1;

    protected override void OnWake()
    {
        for (var i = 0; i < LastIndex; i++) Store.SetInt(ProgressKeys.Weapon(i), 1);
        share = this;
    }

    protected override void OnStart()
    {
        CurrentSelected = Store.GetInt(ProgressKeys.SlectedWeaponIndex);
        ReadPurchaseCount();
        if (Store.GetInt(ProgressKeys.RepeatOnce) == 0)
        {
            Store.SetInt(ProgressKeys.RepeatOnce, 1);
            Store.SetInt(ProgressKeys.Weapon(0), 1);
        }
        UnlockedWeapons();
        // A stored selection off the list shows the first gun; nothing is written until the player acts.
        WeaponShow(IsOnList(CurrentSelected) ? CurrentSelected : 0);
    }

    protected override void OnFrame() => ReadPurchaseCount();

    public void weaponIndex(int index) => currentWeaponindex = index;

    public void UnlockedWeapons()
    {
        for (var i = 0; i < AllWeapons.Length; i++)
        {
            var owned = Store.GetInt(ProgressKeys.Weapon(i));
            if (owned == 0) AllWeapons[i].Locked = true;
            else if (owned == 1) AllWeapons[i].Locked = false;
        }
    }

    public void WeaponShow(int Index)
    {
        for (var i = 0; i < AllWeapon3DMesh.Length; i++)
        {
            var shown = i == Index;
            AllWeapon3DMesh[i].SetActive(shown);
            WeaponInfo[i].SetActive(shown);
        }
        UpdateWeaponInfo(Index);
        currentWeaponindex = Index;
    }

    public void UpdateWeaponInfo(int Index)
    {
        var weapon = AllWeapons[Index];
        weapon.LockedTitle?.SetActive(weapon.Locked);
        BuyButton?.SetActive(weapon.Locked);
        EquipedButton?.SetActive(!weapon.Locked);
        if (weapon.Locked)
        {
            ShowPrice(weapon.price.ToString(CultureInfo.InvariantCulture));
        }
        else if (Index == CurrentSelected)
        {
            weapon.Selected = true;
            ShowPrice(SelectedText);
        }
        else
        {
            ShowPrice(OwnedText);
        }
    }

    public void NextWeaponBtnClick()
    {
        if (currentWeaponindex < LastIndex) currentWeaponindex++;
        WeaponShow(currentWeaponindex);
    }

    public void PreviousWeaponBtnClick()
    {
        if (currentWeaponindex >= 1) currentWeaponindex--;
        WeaponShow(currentWeaponindex);
    }

    public void PurchaseBtnClick()
    {
        if (!Covers(AllWeapons[currentWeaponindex].price))
        {
            UnsufficienctAmountPanel.OpenFor(Store, ProgressKeys.Coins);
            return;
        }
        _pendingPurchase = currentWeaponindex;
        ConfirmPurchasepanel?.SetActive(true);
    }

    /// <summary>
    /// Buys the gun that was on show when Buy was pressed. The balance is tested again: coins spent since then
    /// send the player to the shortfall panel, and the gun stays locked unless its price was taken.
    /// </summary>
    public void PurchaseYes()
    {
        ConfirmPurchasepanel?.SetActive(false);
        var weapon = AllWeapons[_pendingPurchase];
        if (!Covers(weapon.price))
        {
            UnsufficienctAmountPanel.OpenFor(Store, ProgressKeys.Coins);
            return;
        }
        // The coins, the gun and the count of guns bought are written together: a kill between them loses nothing.
        // A count already at (or beyond) the list's end is left as it is.
        var counted = unlockedweaponsIndex < LastIndex;
        var owned = StoreEntry.OfInt(ProgressKeys.Weapon(weapon.indexofweapon), 1);
        var wallet = StoreController.Instance!;
        var paid = counted
            ? wallet.ConsumeCoinsFor(weapon.price, owned, StoreEntry.OfInt(ProgressKeys.UnlockedWeaponIndex, unlockedweaponsIndex + 1))
            : wallet.ConsumeCoinsFor(weapon.price, owned);
        if (!paid) return;
        weapon.Locked = false;
        if (counted)
        {
            unlockedweaponsIndex++;
            UnlockedWeapons();
        }
        UpdateWeaponInfo(currentWeaponindex);
    }

    public void PurchaseCancel() => ConfirmPurchasepanel?.SetActive(false);

    public void EquipButtonClick()
    {
        var weapon = AllWeapons[currentWeaponindex];
        if (weapon.Locked) return;
        foreach (var other in AllWeapons) other.Selected = false;
        weapon.Selected = true;
        CurrentSelected = currentWeaponindex;
        Store.SetInt(ProgressKeys.SlectedWeaponIndex, CurrentSelected);
        // The label reads "Selected" when the store is opened again in this scene.
        UpdateWeaponInfo(currentWeaponindex);
        Currentpanel?.SetActive(false);
        NextPanel?.SetActive(true);
    }

    public void BackBtnClick()
    {
        Currentpanel?.SetActive(false);
        PrevPanel?.SetActive(true);
    }

    private void ShowPrice(string text)
    {
        if (WeaponPrice is not null) WeaponPrice.Value = text;
    }

    private bool IsOnList(int index) => index >= 0 && index < AllWeapons.Length;

    private static bool Covers(float price) =>
        StoreController.Instance is { } wallet && wallet.totalScore - price >= 0f;

    // A stored count off the list is read as the nearest count the list allows, so a purchase writes a sane one.
    private void ReadPurchaseCount() =>
        unlockedweaponsIndex = Math.Clamp(Store.GetInt(ProgressKeys.UnlockedWeaponIndex), 0, Math.Max(LastIndex, 0));
}
