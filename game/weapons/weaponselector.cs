using System.Globalization;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.player;
using Ridgeback.Kit.Weapons;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.weapons;

/// <summary>
/// The player's weapon inventory: the guns the player can carry and which of them are owned, each gun's reserve
/// ammunition, the grenades carried in the level and the crosshair. It shows one gun at a time, switches guns on
/// "CycleWeapons", hides the gun while the player climbs and at death, and keeps the ammunition and grenade
/// texts current. It talks to the guns by the named messages "doRetract", "doNormal", "zoom" and "pickAmmo".
/// </summary>
public class weaponselector : Behaviour, IPlayerArsenal, ITraceContributor
{
    public const float SwitchSeconds = 0.5f;
    public const float HideSeconds = 0.15f;

    public int currentWeapon;
    public List<SceneObject?> Weapons = new();
    public List<bool> HaveWeapons = new();
    public List<int> WeaponsAmmo = new();
    public int grenade;
    public float lastGrenade = 0f;
    public float selectInterval = 2f;
    private float nextselect = 2f;
    private int previousWeapon = 0;
    public AudioClip? switchsound;
    public AudioSource? myaudioSource;
    public bool canswitch;
    public bool hideweapons = false;
    private bool oldhideweapons = false;
    public Text? ammotext;
    public Text? grenadetext;
    public int currentammo = 10;
    public SceneObject? AIM;
    private int oldAmmo = -1;
    private int oldTotalAmmo = -1;

    private int _shownGrenades = int.MinValue;
    private playercontroller? _player;

    protected override void OnWake()
    {
        _player = Owner.GetComponent<playercontroller>();
        // A stored gun the list no longer has falls back to the nearest one it does.
        currentWeapon = Math.Clamp(Runtime.Store.GetInt(ProgressKeys.SlectedWeaponIndex), 0, Math.Max(Weapons.Count - 1, 0));
        foreach (var gun in Weapons) gun?.SetActive(false);
        grenade = StoreController.Instance?.TotalGernades ?? 0;
        canswitch = true;
        HaveWeapons = new List<bool>(new bool[Weapons.Count]);
        if (WeaponsAmmo.Count == 0) WeaponsAmmo = new List<int>(new int[Weapons.Count]);
        WeapomPick();
    }

    protected override void OnStart() => StartRoutine(selectWeapon(currentWeapon));

    protected override void OnFrame()
    {
        ShowAmmo();
        ShowGrenades();

        var time = Clock.Time;
        var cycle = Input.GetAxis("CycleWeapons");
        // A dead player takes no input: his gun stays down.
        var ready = time > nextselect && canswitch && _player is not { PlayerIsdead: true };
        if ((cycle > 0f && ready) || (Input.GetButtonDown("CycleWeapons") && ready && !hideweapons))
        {
            FPSWeaponInputController._instance?.ResetInput();
            nextselect = time + selectInterval;
            SwitchTo(NextOwnedAbove(currentWeapon));
        }
        else if (cycle < 0f && ready && !hideweapons)
        {
            nextselect = time + selectInterval;
            SwitchTo(currentWeapon <= 0 ? HighestOwned() : NearestOwnedBelow(currentWeapon));
        }
        else if (ready && !hideweapons && CarriedGun(GunKeyDown()) is var picked and >= 0 && picked != currentWeapon)
        {
            nextselect = time + selectInterval;
            SwitchTo(picked);
        }

        // The flag catches up only when a routine ends, so one starts every frame until then.
        if (hideweapons != oldhideweapons)
            StartRoutine(hideweapons ? hidecurrentWeapon(currentWeapon) : unhidecurrentWeapon(currentWeapon));
    }

    /// <summary>Owned flags from the stored "Weapon_" keys.</summary>
    public void WeapomPick()
    {
        var store = Runtime.Store;
        for (var i = 0; i < HaveWeapons.Count; i++) HaveWeapons[i] = store.GetInt(ProgressKeys.Weapon(i)) == 1;
    }

    public void zoomIO()
    {
        if (Gun(currentWeapon) is { } gun) gun.SendMessage("zoom", requireReceiver: true);
    }

    public void playSwithSound() => myaudioSource?.PlayOneShot(switchsound, 1f);

    public void PickAmmo(int weaponNumber, int amountAmmo)
    {
        if (weaponNumber < 0 || weaponNumber >= WeaponsAmmo.Count) return;
        WeaponsAmmo[weaponNumber] += amountAmmo;
        // A gun that is not shown is not told; its next loading step overwrites the entry.
        if (weaponNumber == currentWeapon && Gun(weaponNumber) is { } gun)
            gun.BroadcastMessage("pickAmmo", WeaponsAmmo[weaponNumber], requireReceiver: true);
    }

    public void InitCurrentWeaponAmmo(int amountAmmo)
    {
        if (WeaponsAmmo.Count == 0) WeaponsAmmo = new List<int>(new int[Weapons.Count]);
        if (HasAmmoEntry(currentWeapon)) WeaponsAmmo[currentWeapon] += amountAmmo;
    }

    public void UpdateCurrentWeaponAmmo(int amountAmmo)
    {
        if (HasAmmoEntry(currentWeapon)) WeaponsAmmo[currentWeapon] = amountAmmo;
    }

    public void showAIM(bool show) => AIM?.SetActive(show);

    /// <summary>The grenade thrower takes one for each throw.</summary>
    public bool TakeGrenade()
    {
        if (grenade <= 0) return false;
        grenade--;
        return true;
    }

    /// <summary>
    /// A weapon pickup draws its gun: the selection points at it from now on, so that its ammunition, texts and
    /// messages reach the gun the player holds, and a later switch lowers it.
    /// </summary>
    public void HoldPicked(int index)
    {
        if (index < 0 || index >= Weapons.Count) return;
        previousWeapon = index;
        currentWeapon = index;
    }

    /// <summary>Lowers the gun shown before the switch and raises the gun at <paramref name="index"/>.</summary>
    public IEnumerator<Wait> selectWeapon(int index)
    {
        Gun(previousWeapon)?.BroadcastMessage("doRetract");
        yield return Wait.Seconds(SwitchSeconds);
        Gun(previousWeapon)?.SetActive(false);
        if (Gun(index) is not { } gun) yield break;
        gun.SetActive(true);
        gun.BroadcastMessage("doNormal");
    }

    public IEnumerator<Wait> hidecurrentWeapon(int index)
    {
        Gun(index)?.BroadcastMessage("doRetract");
        yield return Wait.Seconds(HideSeconds);
        Gun(index)?.SetActive(false);
        oldhideweapons = hideweapons;
    }

    public IEnumerator<Wait> unhidecurrentWeapon(int index)
    {
        yield return Wait.Seconds(HideSeconds);
        if (Gun(index) is { } gun)
        {
            gun.SetActive(true);
            gun.BroadcastMessage("doNormal");
        }
        oldhideweapons = hideweapons;
    }

    private void SwitchTo(int next)
    {
        var old = currentWeapon;
        previousWeapon = currentWeapon;
        currentWeapon = next;
        if (next == old) return;
        playSwithSound();
        StartRoutine(selectWeapon(currentWeapon));
    }

    /// <summary>The first owned gun above <paramref name="from"/>; gun 0, owned or not, when there is none.</summary>
    private int NextOwnedAbove(int from)
    {
        for (var i = Math.Max(from + 1, 0); i < HaveWeapons.Count; i++)
            if (HaveWeapons[i]) return i;
        return 0;
    }

    private int NearestOwnedBelow(int from)
    {
        for (var i = Math.Min(from, HaveWeapons.Count) - 1; i >= 0; i--)
            if (HaveWeapons[i]) return i;
        return 0;
    }

    private int HighestOwned() => NearestOwnedBelow(HaveWeapons.Count);

    /// <summary>Which number key went down this frame (0 for the first), or -1.</summary>
    private int GunKeyDown()
    {
        var names = GunKeys.Names;
        for (var i = 0; i < names.Length; i++)
            if (Input.IsButton(names[i]) && Input.GetButtonDown(names[i])) return i;
        return -1;
    }

    /// <summary>The gun at this place of the inventory's order (gun 0, then each owned gun), or -1.</summary>
    private int CarriedGun(int place)
    {
        if (place < 0) return -1;
        for (var i = 0; i < Weapons.Count; i++)
            if ((i == 0 || (i < HaveWeapons.Count && HaveWeapons[i])) && place-- == 0) return i;
        return -1;
    }

    private void ShowAmmo()
    {
        if (!HasAmmoEntry(currentWeapon)) return;
        var changed = false;
        if (currentammo != oldAmmo)
        {
            oldAmmo = currentammo;
            changed = true;
        }
        var reserve = WeaponsAmmo[currentWeapon];
        if (reserve != oldTotalAmmo)
        {
            oldTotalAmmo = reserve;
            changed = true;
        }
        if (!changed || ammotext is null) return;
        ammotext.Value = reserve == -1
            ? ""
            : currentammo.ToString(CultureInfo.InvariantCulture) + " / " + reserve.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowGrenades()
    {
        if (grenadetext is null || grenade == _shownGrenades) return;
        _shownGrenades = grenade;
        grenadetext.Value = grenade.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The selected gun's reserve, or null when the list has no entry for it.</summary>
    public int? CurrentWeaponReserve => HasAmmoEntry(currentWeapon) ? WeaponsAmmo[currentWeapon] : null;

    /// <summary>
    /// The held gun, its clip and reserve and the grenades, so a scripted run can be checked from outside. The clip
    /// and reserve are null until the held gun has been raised and set them (at the start, after a pickup).
    /// </summary>
    void ITraceContributor.AddTraceFields(TraceRecord record)
    {
        record.Add("weapon", currentWeapon);
        record.Add("weaponName", Gun(currentWeapon)?.Name);
        var firearm = Gun(currentWeapon)?.GetComponent<Firearm>();
        var raised = firearm is { HasBeenRaised: true };
        record.Add("clip", raised ? firearm!.currentammo : null);
        record.Add("reserve", raised || firearm is null ? CurrentWeaponReserve : null);
        record.Add("grenades", grenade);
    }

    private bool HasAmmoEntry(int gun) => gun >= 0 && gun < WeaponsAmmo.Count;

    private SceneObject? Gun(int index) => index >= 0 && index < Weapons.Count ? Weapons[index] : null;
}
