/*
 * Checks how the weapon inventory chooses, shows and hides guns, and how it keeps their ammunition
 * and the grenade count. Most tests start an InventoryFixture, wait out the select interval or the
 * switch time, send one input and then compare the selection with the gun shown. The two are apart
 * in time: currentWeapon changes at once, while the gun comes up after SwitchSeconds. The grenade
 * test runs a whole level instead, because it also needs the wallet and the store controller.
 */
using Ridgeback.Engine.Input;
using Ridgeback.Game.economy;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Weapons;

public class InventoryTests
{
    /// <summary>
    /// The switch time plus a small margin, so that the new gun is surely up when it is checked.
    /// </summary>
    private const float SwitchDone = weaponselector.SwitchSeconds + 0.05f;

    /// <summary>
    /// Gun 0 is a stop on the way round even when it is not owned. In the last row, with guns 1 and
    /// 4, forward from 1 gives 4, forward again finds nothing higher and gives 0, backward from 0
    /// gives the highest owned, 4, and backward again gives 1.
    /// </summary>
    public static TheoryData<int[], int, int[], int[]> SwitchOrders => new()
    {
        // owned guns of six, selected, wheel notches -> selected gun after each
        { [0, 2, 5], 2, [1, 1, 1], [5, 0, 2] },     // forward, wrapping to 0
        { [0, 2, 5], 2, [-1, -1, -1], [0, 5, 2] },  // backward from 0 goes to the highest owned
        { [3], 3, [1], [0] },                       // forward past the last owned: gun 0 even unowned
        { [3], 3, [-1], [0] },                      // nothing owned below: gun 0
        { [3], 0, [-1, 1], [3, 0] },
        { [], 0, [1, -1], [0, 0] },                 // nothing owned: stays on 0
        { [1, 4], 1, [1, 1, -1, -1], [4, 0, 4, 1] },
    };

    [Theory]
    [MemberData(nameof(SwitchOrders))]
    public void Switching_steps_through_the_owned_guns(int[] owned, int selected, int[] notches, int[] expected)
    {
        using var f = InventoryFixture.Start(6, owned, selected);
        f.Seconds(SwitchDone);
        Assert.Equal(selected, f.Shown);
        var sounds = 0;
        for (var i = 0; i < notches.Length; i++)
        {
            var before = f.Inventory.currentWeapon;
            // Without this wait the notch could fall within the interval of the previous switch
            // and be ignored.
            f.Seconds(f.Inventory.selectInterval);
            f.Cycle(notches[i]);
            Assert.Equal(expected[i], f.Inventory.currentWeapon);
            // A sound is due only if the selection moves; with no guns owned, 0 stays 0 and is
            // silent. The total is compared at the end, so a sound from the first showing would
            // also fail the test.
            if (expected[i] != before) sounds++;
            f.Seconds(SwitchDone);
            Assert.Equal(expected[i], f.Shown);
        }
        Assert.Equal(sounds, f.Audio.TimesOf(f.Inventory.switchsound).Count);
    }

    /// <summary>
    /// A digit is a place among the guns carried, not a gun number. With 2 and 5 owned, the carried
    /// guns are 0, 2 and 5, so Digit3 picks 5; with only 2 owned there are two places, and Digit4
    /// does nothing.
    /// </summary>
    public static TheoryData<int[], int, Key[], int[]> NumberKeys => new()
    {
        // owned guns of six, selected, number keys pressed -> selected gun after each
        { [0, 2, 5], 0, [Key.Digit2, Key.Digit3, Key.Digit1], [2, 5, 0] }, // in the inventory's order
        { [2, 5], 0, [Key.Digit3], [5] },                                  // gun 0 is always the first
        { [2], 2, [Key.Digit4, Key.Digit9], [2, 2] },                      // beyond the guns carried: nothing
        { [3], 3, [Key.Digit2], [3] },                                     // the one shown: no switch
    };

    [Theory]
    [MemberData(nameof(NumberKeys))]
    public void Number_keys_pick_the_guns_carried_in_the_inventorys_order(int[] owned, int selected, Key[] keys, int[] expected)
    {
        using var f = InventoryFixture.Start(6, owned, selected);
        f.Seconds(SwitchDone);
        for (var i = 0; i < keys.Length; i++)
        {
            f.Seconds(f.Inventory.selectInterval);
            f.Host.Input.SetKey(keys[i], true);
            f.Seconds(0.05f);
            f.Host.Input.SetKey(keys[i], false);
            // The selection is checked right after the key is let go, and the gun shown only once
            // the switch time has passed.
            Assert.Equal(expected[i], f.Inventory.currentWeapon);
            f.Seconds(SwitchDone);
            Assert.Equal(expected[i], f.Shown);
        }
    }

    [Fact]
    public void Without_a_stored_selection_gun_0_is_shown_half_a_second_after_the_start()
    {
        using var f = InventoryFixture.Start(4, [0, 1]);
        Assert.Equal(-1, f.Shown);
        // The two waits close in on the moment from both sides: still not shown 0.05 s before
        // SwitchSeconds, shown 0.05 s after it.
        f.Seconds(weaponselector.SwitchSeconds - 0.05f);
        Assert.Equal(-1, f.Shown);
        f.Seconds(0.1f);
        Assert.Equal(0, f.Shown);
        Assert.Equal(1, f.Guns[0].Normals);
    }

    [Theory]
    // stored selection of four guns -> the gun shown
    [InlineData(9, 3)]  // a gun the list no longer has: the last one
    [InlineData(-2, 0)]
    public void A_stored_selection_outside_the_list_shows_the_nearest_gun(int stored, int shown)
    {
        using var f = InventoryFixture.Start(4, [0, 1, 2, 3], stored);
        f.Seconds(SwitchDone);
        Assert.Equal(shown, f.Shown);
        // Four guns have the numbers 0 to 3, so 7 and -1 fit none. Unlike the stored selection,
        // they are not moved to the nearest gun, and every reserve stays 0.
        f.Inventory.PickAmmo(7, 10);
        f.Inventory.PickAmmo(-1, 10);
        Assert.All(f.Inventory.WeaponsAmmo, a => Assert.Equal(0, a));
    }

    [Fact]
    public void A_second_switch_within_the_select_interval_is_ignored()
    {
        using var f = InventoryFixture.Start(4, [0, 1, 2, 3], 0);
        f.Seconds(f.Inventory.selectInterval);
        f.Cycle(1);
        Assert.Equal(1, f.Inventory.currentWeapon);
        // The interval runs from the last switch that took effect. The ignored notch does not
        // restart it, or the third notch, only 0.1 s later, would be ignored as well.
        f.Seconds(f.Inventory.selectInterval - 0.1f);
        f.Cycle(1);
        Assert.Equal(1, f.Inventory.currentWeapon);
        f.Seconds(0.1f);
        f.Cycle(1);
        Assert.Equal(2, f.Inventory.currentWeapon);
    }

    [Fact]
    public void The_wheel_forward_clears_the_fire_and_zoom_flags_and_backward_does_not()
    {
        using var f = InventoryFixture.Start(3, [0, 1, 2], 0);
        f.Seconds(f.Inventory.selectInterval);
        f.Buttons.FirePressed();
        f.Buttons.ZoomPressed();
        // Backward goes first because it must leave both flags set; the forward notch afterwards
        // then has something to clear.
        f.Cycle(-1);
        Assert.True(f.Buttons.isFirePressed && f.Buttons.isZoomPressed);
        f.Seconds(f.Inventory.selectInterval);
        f.Cycle(1);
        Assert.False(f.Buttons.isFirePressed || f.Buttons.isZoomPressed);
    }

    [Fact]
    public void The_switch_button_is_blocked_while_the_gun_is_hidden_but_the_wheel_forward_is_not()
    {
        using var f = InventoryFixture.Start(3, [0, 1, 2], 0);
        f.Seconds(f.Inventory.selectInterval);
        f.Inventory.hideweapons = true;
        // The name serves both a button, pressed here, and the wheel axis that Cycle turns. The
        // button and the backward wheel are blocked, and as the forward notch then works at once,
        // blocked tries do not use up the select interval.
        f.Host.Input.HoldVirtualButton("CycleWeapons");
        f.Step();
        f.Host.Input.ReleaseVirtualButton("CycleWeapons");
        Assert.Equal(0, f.Inventory.currentWeapon);
        f.Cycle(-1);
        Assert.Equal(0, f.Inventory.currentWeapon);
        f.Cycle(1);
        Assert.Equal(1, f.Inventory.currentWeapon);
    }

    [Theory]
    // clip, reserve -> ammunition text
    [InlineData(7, 120, "7 / 120")]
    [InlineData(0, 0, "0 / 0")]
    [InlineData(7, -1, "")] // a gun without a reserve shows nothing
    public void The_ammunition_text_shows_clip_and_reserve(int clip, int reserve, string text)
    {
        // The text starts as "old", so the empty result of the last case proves that it was
        // cleared and not merely left unset.
        using var f = InventoryFixture.Start(2, [0], 0, inventory => inventory.ammotext = new Ridgeback.Engine.UI.Text { Value = "old" });
        f.Inventory.currentammo = clip;
        f.Inventory.WeaponsAmmo[0] = reserve;
        f.Step();
        Assert.Equal(text, f.Inventory.ammotext!.Value);
    }

    [Fact]
    public void Ammunition_for_the_shown_gun_reaches_it_and_for_another_only_the_inventory()
    {
        using var f = InventoryFixture.Start(3, [0, 1, 2], 0);
        f.Seconds(SwitchDone);
        f.Inventory.InitCurrentWeaponAmmo(50);
        f.Inventory.PickAmmo(0, 10);
        // The gun is sent its new total, 50 + 10 = 60, not the 10 picked up.
        Assert.Equal(60, f.Guns[0].PickedAmmo);
        f.Inventory.PickAmmo(2, 10);
        Assert.Equal(10, f.Inventory.WeaponsAmmo[2]);
        Assert.Null(f.Guns[2].PickedAmmo);
        // The gun reports its own reserve back, and 45 replaces the 60 held for gun 0 while the
        // others keep theirs.
        f.Inventory.UpdateCurrentWeaponAmmo(45);
        Assert.Equal([45, 0, 10], f.Inventory.WeaponsAmmo);
        // Gun numbers outside the list change nothing.
        f.Inventory.PickAmmo(7, 10);
        f.Inventory.PickAmmo(-1, 10);
        Assert.Equal([45, 0, 10], f.Inventory.WeaponsAmmo);
    }

    [Fact]
    public void Hiding_retracts_the_gun_every_frame_until_it_is_hidden_and_showing_raises_it_once_a_routine()
    {
        using var f = InventoryFixture.Start(2, [0], 0);
        f.Seconds(SwitchDone);
        var gun = f.Guns[0];
        // The number of frames one hide routine lasts, rounded up. The checks below allow a frame
        // or so either way.
        var frames = (int)MathF.Ceiling(weaponselector.HideSeconds / f.Host.FrameTime);

        f.Inventory.hideweapons = true;
        f.Step(frames + 2);
        Assert.False(gun.Owner.ActiveSelf);
        Assert.InRange(gun.Retracts, frames - 1, frames + 1);
        // The later routines end in turn; each hides the gun again.
        f.Step(frames);

        // The gun was already raised at the start, so only the increase from here is compared.
        var raised = gun.Normals;
        f.Inventory.hideweapons = false;
        f.Step(frames - 1);
        Assert.False(gun.Owner.ActiveSelf);
        f.Step(3);
        Assert.True(gun.Owner.ActiveSelf);
        f.Step(frames);
        Assert.InRange(gun.Normals - raised, frames - 1, frames + 1);
    }

    [Fact]
    public void Zoom_goes_to_the_shown_gun_through_the_zoom_button_listeners()
    {
        using var f = InventoryFixture.Start(2, [0, 1], 1);
        // The fixture leaves the zoom button without a listener, so the test connects it to the
        // inventory by hand.
        f.Buttons.m_MyEvent!.Add(f.Inventory.zoomIO);
        f.Seconds(SwitchDone);
        f.Buttons.ZoomPressed();
        Assert.True(f.Buttons.isZoomPressed);
        Assert.Equal((0, 1), (f.Guns[0].Zooms, f.Guns[1].Zooms));
    }

    [Fact]
    public void Zoom_pressed_while_the_gun_is_put_away_is_dropped_without_an_error()
    {
        using var f = InventoryFixture.Start(2, [0, 1], 1);
        f.Seconds(SwitchDone);
        // Gun 1 stays the selected one but is inactive, so the zoom finds a selection with nothing
        // to receive it.
        f.Guns[1].Owner.SetActive(false);

        f.Inventory.zoomIO();

        Assert.Equal(0, f.Guns[1].Zooms);
        Assert.DoesNotContain(f.Host.LogLines.Lines, l => l.Contains("zoom"));
    }

    [Fact]
    public void The_grenade_count_starts_from_the_wallet_and_the_grenade_button_adds_ten()
    {
        using var level = LevelHost.Start(2, setup: s => s.SetInt(ProgressKeys.TotalGernades, 3));
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        Assert.Equal(3, inventory.grenade);
        // Ten grenades come on top of the three from the wallet. The stored total and the store
        // controller both still say 3, so the purchase reaches the inventory alone.
        FPSWeaponInputController._instance!.PurchaseGernades();
        level.Step();
        Assert.Equal(13, inventory.grenade);
        Assert.Equal("13", inventory.grenadetext!.Value);
        Assert.Equal(3, level.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(3, StoreController.Instance!.TotalGernades);
    }
}
