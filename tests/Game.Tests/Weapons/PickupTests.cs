/*
 * Checks what happens when the player walks into a gun pickup: whether the gun is granted, drawn
 * and remembered in the store, and how the task counter, sounds, radar marker and arrow react.
 * Each test calls Mission to start a world with one pickup, moves the player onto it with Walk,
 * then reads the results from the inventory, the counter or the store. Mission leaves the picker
 * and the arrow in static fields, so it must run before a test reads them.
 */
using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Radar;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Weapons;

public class PickupTests
{
    private static readonly Vector3 At = new(0f, 0f, 5f);

    /// <summary>
    /// Filled by the build callback inside Mission and replaced on each call; sharing them works
    /// because xUnit runs the tests of one class one after another.
    /// </summary>
    private static WeaponPicker? _picker;
    private static SceneObject? _arrow;

    /// <summary>
    /// Two tasks are set so that one pickup must bring TaskLeft from 2 to exactly 1, which tells a
    /// single count from none or a double one. The player starts at Away, 35 units from At and well
    /// outside the trigger's radius of 1.5, so nothing is picked before the test walks.
    /// </summary>
    private static MissionWorld Mission(int weapon, int enemies = 0, int held = 0, string tag = SceneObject.Untagged) =>
        MissionWorld.Start(enemies, tasks: 2, held, scene =>
        {
            var pickup = scene.CreateObject("Gun Pickup");
            pickup.Tag = tag;
            pickup.Transform.Position = At;
            pickup.Add(new SphereCollider { IsTrigger = true, Radius = 1.5f });
            pickup.Add(new AudioSource());
            pickup.Add(new RadarMarker());
            _arrow = scene.CreateObject("Pointing Arrow");
            _picker = pickup.Add(new WeaponPicker
            {
                pickweaponindex = weapon, PointingArrow = _arrow,
                buzzerClip = new AudioClip("buzzer", new float[44100]), WeaponPickSound = new AudioClip("pick", new float[4410]),
            });
        });

    [Fact]
    public void Walking_in_while_an_enemy_lives_alarms_them_all_and_grants_nothing_until_the_last_kill()
    {
        using var m = Mission(weapon: 3, enemies: 1);
        m.Walk(At);
        Assert.True(m.Enemy.IsHunting);
        Assert.True(m.Panel.ActiveSelf);
        Assert.Equal(EnemiesFirstWarning.Text, m.Notice.Value);
        Assert.Single(m.World.Audio.TimesOf(_picker!.buzzerClip));
        Assert.Equal(0, m.World.Host.Store.GetInt(ProgressKeys.Weapon(3)));
        m.World.Seconds(EnemiesFirstWarning.Seconds);
        Assert.False(m.Panel.ActiveSelf);

        // Leaving first makes the next walk a fresh entry into the trigger. Setting the counter to
        // 0 is enough for the grant, although the enemy object is still in the scene.
        m.Walk(MissionWorld.Away);
        m.Counter.EnemiesLeft = 0;
        m.Walk(At);
        Assert.True(_picker.PlayOnce);
        Assert.Equal(1, m.World.Host.Store.GetInt(ProgressKeys.Weapon(3)));
        Assert.Equal(1, m.Counter.TaskLeft);
    }

    [Theory]
    // gun picked -> "SlectedWeaponIndex" after (the held gun 0 was stored)
    [InlineData(3, 3)]
    [InlineData(7, 0)]  // the launcher is never the gun a level starts with
    [InlineData(11, 0)] // nor the detonator
    public void Taking_a_gun_owns_it_draws_it_and_counts_the_task(int weapon, int selectedAfter)
    {
        using var m = Mission(weapon);
        m.Walk(At);
        var store = m.World.Host.Store;
        Assert.Equal(1, store.GetInt(ProgressKeys.Weapon(weapon)));
        Assert.True(m.Inventory.HaveWeapons[weapon]);
        Assert.Equal(selectedAfter, store.GetInt(ProgressKeys.SlectedWeaponIndex));
        Assert.Equal(1, m.Counter.TaskLeft);
        Assert.Single(m.World.Audio.TimesOf(_picker!.WeaponPickSound));
        Assert.False(_picker.Owner.GetComponent<RadarMarker>()!.Enabled);
        Assert.False(_arrow!.ActiveSelf);
        // The held gun goes down and the new one comes up; the inventory holds the new one from now on.
        Assert.Equal(weapon, m.Inventory.currentWeapon);
        m.World.Seconds(weaponselector.SwitchSeconds + 0.05f);
        Assert.True(m.Inventory.Weapons[weapon]!.ActiveSelf);
        Assert.False(m.Inventory.Weapons[0]!.ActiveSelf);
        m.Inventory.PickAmmo(weapon, 5);
        Assert.Equal(5, m.Gun(weapon).PickedAmmo);
    }

    [Fact]
    public void Walking_in_again_after_taking_it_does_nothing()
    {
        using var m = Mission(weapon: 2);
        m.Walk(At);
        m.Walk(MissionWorld.Away);
        m.Walk(At);
        Assert.Equal(1, m.Counter.TaskLeft);
        Assert.Single(m.World.Audio.TimesOf(_picker!.WeaponPickSound));
    }

    [Fact]
    public void The_bomb_pickup_adds_three_grenades()
    {
        using var m = Mission(weapon: 11, tag: WeaponPicker.BombTag);
        var before = m.Inventory.grenade;
        m.Walk(At);
        Assert.Equal(before + WeaponPicker.BombGrenades, m.Inventory.grenade);
        Assert.Contains("Bomb Detected", m.World.Log);
    }

    [Fact]
    public void Picking_the_held_gun_hides_nothing()
    {
        using var m = Mission(weapon: 4, held: 4);
        m.Walk(At);
        m.World.Seconds(weaponselector.SwitchSeconds + 0.05f);
        Assert.True(m.Inventory.Weapons[4]!.ActiveSelf);
        // Zero retracts shows that the gun was not lowered and raised again, which the active
        // check alone would miss.
        Assert.Equal(0, m.Gun(4).Retracts);
    }

    [Fact]
    public void A_gun_number_the_list_lacks_grants_nothing_but_still_counts_the_task()
    {
        // The inventory holds guns 0 to 12, so 40 has no entry: currentWeapon stays at the held 0
        // while TaskLeft still goes from 2 to 1.
        using var m = Mission(weapon: 40);
        m.Walk(At);
        Assert.Equal(0, m.World.Host.Store.GetInt(ProgressKeys.Weapon(40)));
        Assert.Equal(1, m.Counter.TaskLeft);
        Assert.Equal(0, m.Inventory.currentWeapon);
    }
}
