/*
 * Checks the weapon list as data, then the real guns inside loaded levels. The level tests start a
 * LevelHost, write owned guns and the selection to the store beforehand where they matter, call
 * Begin and let the level run before they act. They drive the virtual buttons or move the player
 * directly, and read results from the soldiers, the counters, the store and the on-screen text.
 */
using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;
using Ridgeback.Game.player;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Weapons;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>The weapon list as the level scene holds it: the real guns in the player's hands.</summary>
public class LevelGunsTests
{
    [Fact]
    public void The_list_has_every_gun_once_with_a_look_of_its_own_and_eleven_zoom_levels()
    {
        var guns = WeaponList.Guns;
        Assert.True(guns.Count >= 12);
        for (var i = 0; i < guns.Count; i++)
        {
            // A gun's number must equal its place in the list, because the same number indexes the
            // inventory's weapons and the stored ownership keys.
            Assert.Equal(i, guns[i].Number);
            Assert.Equal(11, guns[i].ZoomFovs.Count);
            // A detonator is excused from having ammunition; any other gun needs both a clip and a
            // reserve above zero.
            Assert.True(guns[i].Kind == GunKind.Detonator || guns[i].Clip > 0 && guns[i].Reserve > 0, guns[i].Name);
        }
        Assert.Equal(guns.Count, guns.Select(g => g.Look).Distinct().Count());
        Assert.Equal(guns.Count, guns.Select(g => g.Name).Distinct().Count());
        // Places 7 and 11 are fixed because NotSelectedAtStart names those guns by number;
        // reordering the list would make it point at others.
        Assert.Equal(GunLook.RocketLauncher, guns[7].Look);
        Assert.Equal(GunKind.Detonator, guns[11].Kind);
        Assert.Equal([7, 11], Game.player.WeaponPicker.NotSelectedAtStart);
    }

    [Fact]
    public void Level_13s_spare_launcher_is_taken_mid_fight_without_an_alarm_and_leaves_both_tasks_to_do()
    {
        using var level = LevelHost.Start(13);
        level.Begin();
        var pickers = new List<WeaponPicker>();
        level.Scene.FindObjectsOfType(pickers);
        // Single also checks the level: it throws unless exactly one picker is the spare.
        var spare = pickers.Single(p => p.IsSpare);
        Assert.Equal(WeaponList.LauncherNumber, spare.pickweaponindex);
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        // The player is put right on the launcher and never walks there, so the half second covers
        // the pickup itself. Afterwards the gun is stored as owned, but taking it has finished
        // neither task and set no enemy hunting.
        player.Transform.Position = spare.Transform.Position;
        level.Seconds(0.5f);
        Assert.Equal(1, level.Store.GetInt(ProgressKeys.Weapon(WeaponList.LauncherNumber)));
        Assert.Equal(2, level.Counter.TaskLeft);
        Assert.All(level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies, e => Assert.False(e.IsHunting));
    }

    [Theory]
    [InlineData(true)]  // the gun shot dry, clip and reserve: the knife is all that is left
    [InlineData(false)] // rounds left
    public void The_knife_strikes_whether_or_not_the_gun_has_rounds_left(bool emptied)
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        level.Seconds(1f);
        var soldier = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies[0];
        var gun = level.Scene.FindObjectOfType<Firearm>()!;
        // Clip and reserve both go to zero, so no reload can help; the two steps let the gun take
        // note before the knife is used.
        if (emptied) (gun.currentammo, gun.ammo) = (0, 0);
        level.Step(2);
        // Stands 1.5 m short of the soldier along Z, the distance at which the kit's knife test
        // scores a hit.
        level.Scene.FindObjectOfType<playercontroller>()!.Transform.Position = soldier.Transform.Position + new Vector3(0f, 0f, -1.5f);
        level.Step();

        level.Host.Input.HoldVirtualButton("Melee");
        level.Seconds(1f);

        Assert.True(soldier.IsDead, $"the soldier has {soldier.Receiver!.HitPoints} hit points left");
    }

    [Fact]
    public void A_revolver_round_to_a_soldiers_head_kills_him_and_counts_the_kill()
    {
        using var level = LevelHost.Start(1, setup: s =>
        {
            // Gun 1 must be both owned and selected in the store before the level loads, so that
            // it is the gun in hand.
            s.SetInt(ProgressKeys.Weapon(1), 1);
            s.SetInt(ProgressKeys.SlectedWeaponIndex, 1);
        });
        level.Begin();
        level.Seconds(1f);
        var soldier = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies[0];
        var zones = new List<LocationDamage>();
        soldier.Owner.GetComponentsInChildren(zones);
        // The head is taken to be the zone with the highest damage multiplier, so the test depends
        // on no object name.
        var head = zones.MaxBy(z => z.damageMultiplier)!;
        // Stand four metres from him, then turn the ray firer on his head, as a player's aim would.
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        player.Transform.Position = soldier.Transform.Position + new Vector3(0f, 0f, -4f);
        // The player has just been moved, and the step brings the firer and the soldier up to date
        // before the aim is worked out from their positions.
        level.Step();
        var firer = level.Scene.Find("Ray Firer")!.Transform;
        var target = head.Owner.GetComponent<Ridgeback.Engine.Physics.Collider>()!.Bounds.Center;
        firer.Rotation = Ridgeback.Engine.Scenes.EulerMath.LookRotation(target - firer.Position, Vector3.UnitY);
        var before = level.Counter.EnemiesLeft;

        level.Host.Input.HoldVirtualButton("Fire1");
        // One step is all the shot gets: the hit, the death and the lower enemy count must all
        // come within the frame the button is seen.
        level.Step();
        level.Host.Input.ReleaseVirtualButton("Fire1");
        Assert.True(soldier.IsDead, $"the soldier has {soldier.Receiver!.HitPoints} hit points left");
        Assert.Equal(before - 1, level.Counter.EnemiesLeft);
    }

    [Fact]
    public void The_zoom_key_brings_up_a_scoped_guns_scope_and_takes_it_down()
    {
        using var level = LevelHost.Start(1, setup: s =>
        {
            s.SetInt(ProgressKeys.Weapon(4), 1);
            s.SetInt(ProgressKeys.SlectedWeaponIndex, 4);
        });
        level.Begin();
        level.Seconds(1f);
        var sniper = level.Scene.FindObjectOfType<revolver>()!;
        for (var press = 0; press < 2; press++)
        {
            level.Host.Input.HoldVirtualButton("Zoom");
            level.Step();
            level.Host.Input.ReleaseVirtualButton("Zoom");
            // A step with the button up separates the two presses. The first press, 0, must bring
            // the scope and its slider up, and the second must take both down.
            level.Step();
            Assert.Equal(press == 0, sniper.zooming);
            Assert.Equal(press == 0, level.IsShown("Zoom Slider"));
        }
    }

    [Fact]
    public void The_level_holds_the_list_and_rounds_picked_up_for_a_gun_away_reach_it_when_drawn()
    {
        using var level = LevelHost.Start(1, setup: s =>
        {
            s.SetInt(ProgressKeys.Weapon(0), 1);
            s.SetInt(ProgressKeys.Weapon(3), 1);
        });
        level.Begin();
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        Assert.Equal(WeaponList.Guns.Select(g => g.Name), inventory.Weapons.Select(w => w!.Name));
        Assert.IsType<RemoteDetonator>(inventory.Weapons[11]!.GetComponent<RemoteDetonator>());
        // The start counts towards the select interval, so a switch tried earlier could be
        // ignored.
        level.Seconds(inventory.selectInterval);

        // Gun 3 is not in hand, so the 30 rounds go to the inventory's reserve and reach the gun
        // when it is drawn. The switch goes from 0 straight to 3 because no gun between them is
        // owned.
        inventory.PickAmmo(3, 30);
        level.Host.Input.HoldVirtualButton("CycleWeapons");
        level.Step();
        level.Host.Input.ReleaseVirtualButton("CycleWeapons");
        Assert.Equal(3, inventory.currentWeapon);
        level.Seconds(weaponselector.SwitchSeconds + 0.6f);
        var rifle = inventory.Weapons[3]!.GetComponent<pulser>()!;
        Assert.Equal(WeaponList.Guns[3].Reserve + 30, rifle.ammo);

        // An empty clip makes the gun reload by itself. The start is awaited before the end, since
        // waiting for "not reloading" alone could pass before the reload began.
        rifle.currentammo = 0;
        Assert.True(level.Host.StepUntil(() => rifle.IsReloading, 1f));
        Assert.True(level.Host.StepUntil(() => !rifle.IsReloading, 5f));
        // The clip was empty, so the reload takes a full clipSize from the reserve, and the
        // inventory and the text must both show what is left.
        Assert.Equal(WeaponList.Guns[3].Reserve + 30 - rifle.clipSize, inventory.WeaponsAmmo[3]);
        Assert.Equal($"{rifle.clipSize} / {inventory.WeaponsAmmo[3]}", level.Scene.Find("Ammo Text")!.GetComponent<Ridgeback.Engine.UI.Text>()!.Value);
    }
}
