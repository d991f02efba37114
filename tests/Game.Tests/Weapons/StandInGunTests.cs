/*
 * Runs the level scene with guns 0 and 1 owned and drives it through virtual buttons, checking
 * that the shown gun, the ammunition text and the weapon inventory agree. Ownership is written to
 * the store in the setup callback, and buttons only take effect when the level is stepped while
 * they are held.
 */
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>The level scene's stand-in guns with the real inventory and the play screen.</summary>
public class StandInGunTests
{
    private static LevelHost Level() => LevelHost.Start(2, setup: s =>
    {
        s.SetInt(ProgressKeys.Weapon(0), 1);
        s.SetInt(ProgressKeys.Weapon(1), 1);
    });

    [Fact]
    public void The_shown_gun_fills_the_ammunition_text_and_firing_counts_it_down()
    {
        using var level = Level();
        level.Begin();
        level.Seconds(0.6f);
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        var gun = inventory.Weapons[0]!.GetComponent<StandInGun>()!;
        var text = level.Scene.Find("Ammo Text")!.GetComponent<Ridgeback.Engine.UI.Text>()!;
        Assert.Equal($"{gun.clipSize} / {gun.ammo}", text.Value);

        level.Host.Input.HoldVirtualButton("Fire1");
        // Two and a half shot intervals fit three shots, at 0, 1 and 2 intervals, and the half
        // keeps the end well away from a fourth.
        level.Seconds(StandInGun.ShotSeconds * 2.5f);
        level.Host.Input.ReleaseVirtualButton("Fire1");
        level.Step();
        Assert.Equal($"{gun.clipSize - 3} / {gun.ammo}", text.Value);
    }

    [Fact]
    public void No_switch_while_the_gun_reloads()
    {
        using var level = Level();
        level.Begin();
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        var gun = inventory.Weapons[0]!.GetComponent<StandInGun>()!;
        level.Seconds(inventory.selectInterval);
        // One round is spent first, so the full clip checked after the reload proves that rounds
        // were loaded.
        level.Host.Input.HoldVirtualButton("Fire1");
        level.Step(2);
        level.Host.Input.ReleaseVirtualButton("Fire1");
        level.Host.Input.HoldVirtualButton("Reload");
        level.Step();
        level.Host.Input.ReleaseVirtualButton("Reload");
        Assert.True(gun.IsReloading);
        Assert.False(inventory.canswitch);

        // This press must be ignored, while the same press after the reload moves on to gun 1.
        SwitchButton(level);
        Assert.Equal(0, inventory.currentWeapon);

        level.Seconds(StandInGun.ReloadSeconds);
        Assert.True(inventory.canswitch);
        Assert.Equal(gun.clipSize, gun.currentammo);
        Assert.Equal(gun.ammo, inventory.WeaponsAmmo[0]);
        SwitchButton(level);
        Assert.Equal(1, inventory.currentWeapon);
    }

    private static void SwitchButton(LevelHost level)
    {
        level.Host.Input.HoldVirtualButton("CycleWeapons");
        level.Step();
        level.Host.Input.ReleaseVirtualButton("CycleWeapons");
        // The step after the release lets the game see the button up, so the next call counts as a
        // new press.
        level.Step();
    }
}
