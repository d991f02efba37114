/*
 * Plays through the weapon store as a player would: paging, buying, cancelling and equipping by
 * button name, then checking both the screen and the saved progress. Each test opens its own menu,
 * either on the selected gun or, through OnLastGun, on the last gun with a chosen number of coins
 * above its price. The last gun matters because it is the one the first opening leaves locked, so
 * the purchase tests need it. Some tests call the weapon component directly to reach states that
 * the visible buttons do not offer.
 */
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

public class WeaponStoreTests
{
    [Fact]
    public void The_first_opening_gives_every_gun_but_the_last_and_shows_the_starter_equipped()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        var last = menu.Weapons.AllWeapons.Length - 1;

        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.RepeatOnce));
        for (var i = 0; i < last; i++) Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Weapon(i)));
        // This checks that the key is absent altogether, which is stricter than reading a zero.
        Assert.False(menu.Store.TryGetEntry(ProgressKeys.Weapon(last), out _));
        Assert.Equal(0, menu.ShownModel);
        Assert.Equal("Selected", menu.Price);
        Assert.True(menu.IsShown("Equip"));
        Assert.False(menu.IsShown("Buy"));

        // The store opens on gun 0, so pressing Next as many times as the last index lands exactly
        // on the last gun: with four guns, three presses.
        for (var i = 0; i < last; i++) Assert.True(menu.Press("Next Weapon"));
        Assert.Equal(last, menu.ShownModel);
        Assert.Equal(menu.Weapons.AllWeapons[last].price.ToString(), menu.Price);
        Assert.True(menu.IsShown("Buy"));
        Assert.False(menu.IsShown("Equip"));
        Assert.True(menu.IsShown("Locked Badge"));
    }

    [Fact]
    public void The_weapon_store_takes_the_place_of_the_main_menu_and_Back_returns_to_it()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        Assert.False(menu.IsShown("Main Menu Panel"));
        Assert.True(menu.Press("Back"));
        Assert.False(menu.IsShown("Weapon Store Panel"));
        Assert.True(menu.IsShown("Main Menu Panel"));
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_redraws_the_same_gun()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        var last = menu.Weapons.AllWeapons.Length - 1;
        Assert.True(menu.Press("Previous Weapon"));
        // The index and the displayed model are compared together, so a press that moved one
        // without the other would fail.
        Assert.Equal((0, 0), (menu.Weapons.currentWeaponindex, menu.ShownModel));
        Assert.True(menu.IsShown("Weapon Info 0"));

        // The loop presses once more than needed. From gun 0, the first presses reach the last gun
        // and the extra one must leave it there, still drawn.
        for (var i = 0; i <= last; i++) menu.Press("Next Weapon");
        Assert.Equal((last, last), (menu.Weapons.currentWeaponindex, menu.ShownModel));
        Assert.True(menu.IsShown($"Weapon Info {last}"));
        Assert.False(menu.IsShown($"Weapon Info {last - 1}"));

        menu.Press("Previous Weapon");
        Assert.Equal("Owned", menu.Price); // owned, not equipped
        Assert.False(menu.IsShown("Locked Badge"));
    }

    [Theory]
    // coins over the price of the last gun
    [InlineData(0f)]    // exactly the price
    [InlineData(350f)]
    public void Buy_then_Yes_takes_the_price_and_unlocks_the_gun(float spare)
    {
        using var menu = OnLastGun(spare);
        Assert.True(menu.Press("Buy"));
        Assert.True(menu.IsShown("Confirm Purchase Panel"));
        Assert.True(menu.Press("Yes"));

        var last = menu.Weapons.AllWeapons.Length - 1;
        // The wallet started with the price plus the spare, so just the spare may remain: 350 over
        // the price leaves 350.
        Assert.Equal(spare, menu.Balance);
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Weapon(last)));
        // The purchase count starts from nothing in this store, so one purchase makes it 1. The
        // guns given at the first opening do not count.
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.UnlockedWeaponIndex));
        Assert.False(menu.IsShown("Confirm Purchase Panel"));
        Assert.False(menu.IsShown("Locked Badge"));
        Assert.Equal("Owned", menu.Price);
        Assert.True(menu.IsShown("Equip"));
    }

    [Fact]
    public void Buy_then_Cancel_changes_nothing()
    {
        using var menu = OnLastGun(0f);
        // With no spare coins the opening balance equals the price of the last gun, so any
        // deduction would show in the comparison below.
        var price = menu.Balance;
        menu.Press("Buy");
        Assert.True(menu.Press("Cancel"));

        Assert.False(menu.IsShown("Confirm Purchase Panel"));
        Assert.Equal(price, menu.Balance);
        Assert.True(menu.Weapons.AllWeapons[^1].Locked);
        Assert.True(menu.IsShown("Buy"));
    }

    [Fact]
    public void Yes_tests_the_balance_again_and_leaves_the_gun_locked_when_the_coins_are_gone()
    {
        using var menu = OnLastGun(0f);
        menu.Press("Buy");
        // The balance covered the price when Buy was pressed. Taking one coin now leaves it one
        // short, so only a second check at Yes can refuse the sale.
        menu.Wallet.ConsumeCoins(1f);
        Assert.True(menu.Press("Yes"));

        Assert.True(menu.Weapons.AllWeapons[^1].Locked);
        Assert.False(menu.Store.TryGetEntry(ProgressKeys.Weapon(menu.Weapons.AllWeapons.Length - 1), out _));
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.UnlockedWeaponIndex));
        Assert.True(menu.IsShown("Shortfall Panel"));
        // The key holds 1, the amount consumed above. A purchase that went through in spite of the
        // shortfall would have changed it by the price as well.
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void Yes_buys_the_gun_that_was_shown_when_Buy_was_pressed()
    {
        using var menu = OnLastGun(0f);
        var last = menu.Weapons.AllWeapons.Length - 1;
        menu.Press("Buy");
        menu.Weapons.PreviousWeaponBtnClick(); // the confirmation covers the arrows; a key or script still pages
        menu.Press("Yes");

        // The last gun is the one unlocked although the store has paged back to the gun before it,
        // so the purchase must remember its target from the Buy press.
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Weapon(last)));
        Assert.False(menu.Weapons.AllWeapons[last].Locked);
    }

    [Fact]
    public void Equip_stores_the_shown_gun_and_moves_on_while_a_locked_gun_cannot_be_equipped()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        menu.Press("Next Weapon");
        Assert.True(menu.Press("Equip"));
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.SlectedWeaponIndex));
        Assert.False(menu.IsShown("Weapon Store Panel"));
        Assert.True(menu.IsShown("Level Selection Panel"));
        // Gun 1 must be the sole selected entry, which also proves that the starter gun lost its
        // selected flag.
        Assert.Equal([1], menu.Weapons.AllWeapons.Index().Where(w => w.Item.Selected).Select(w => w.Index));

        // Equip closed the store, so its object is activated again and stepped once before the
        // price label is read.
        menu.Weapons.Owner.SetActive(true);
        menu.Host.Step();
        Assert.Equal("Selected", menu.Price);
        menu.Weapons.WeaponShow(menu.Weapons.AllWeapons.Length - 1);
        // The method is called directly because the Equip button is hidden while a locked gun is
        // shown, and the refusal has to hold without the button too.
        menu.Weapons.EquipButtonClick();
        // A refused equip keeps gun 1 stored and leaves the store open instead of moving on to
        // level selection.
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.SlectedWeaponIndex));
        Assert.True(menu.IsShown("Weapon Store Panel"));
    }

    /// <summary>Before the first gun, one past the last, far past it.</summary>
    public static TheoryData<int> OffTheList => new() { -1, Content.Data.WeaponList.Guns.Count, 99 };

    [Theory]
    [MemberData(nameof(OffTheList))]
    public void A_stored_selection_off_the_list_shows_the_first_gun_and_writes_nothing(int stored)
    {
        using var menu = StoreMenu.OpenWeaponStore(setup: s => s.SetInt(ProgressKeys.SlectedWeaponIndex, stored));
        Assert.Equal(0, menu.ShownModel);
        // Gun 0 is shown as a fallback without being equipped, so the label reads "Owned" and not
        // "Selected".
        Assert.Equal("Owned", menu.Price);
        Assert.Equal(stored, menu.Store.GetInt(ProgressKeys.SlectedWeaponIndex));

        Assert.True(menu.Press("Equip"));
        // Pressing Equip is what replaces the bad index: a stored -1 or 99 becomes 0 here, after
        // surviving the opening unchanged.
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.SlectedWeaponIndex));
    }

    [Theory]
    // stored purchase count -> count after buying the last gun
    [InlineData(-5, 1)]
    [InlineData(99, 99)] // already past the list's end: a purchase cannot raise it
    public void A_stored_purchase_count_off_the_list_stays_as_it_is_until_a_purchase_writes_one_the_list_allows(int stored, int after)
    {
        // The count is planted through the setup action, and the next assertion shows that opening
        // the store did not correct it.
        using var menu = OnLastGun(0f, s => s.SetInt(ProgressKeys.UnlockedWeaponIndex, stored));
        Assert.Equal(stored, menu.Store.GetInt(ProgressKeys.UnlockedWeaponIndex));
        menu.Press("Buy");
        menu.Press("Yes");
        // A stored -5 ends as 1 and not -4, so a negative count is treated as zero before the
        // purchase adds one. A stored 99 stays 99.
        Assert.Equal(after, menu.Store.GetInt(ProgressKeys.UnlockedWeaponIndex));
        // The component's own index must stay within the gun list even while the saved value lies
        // outside it.
        Assert.InRange(menu.Weapons.unlockedweaponsIndex, 0, menu.Weapons.AllWeapons.Length - 1);
    }

    /// <summary>
    /// Spare is the number of coins above the last gun's price, so 0 means exactly enough. The
    /// optional setup action can write progress entries.
    /// </summary>
    private static StoreMenu OnLastGun(float spare, Action<ProgressStore>? setup = null) => StoreMenu.OpenWeaponStoreOnLastGun(spare, setup);
}
