/*
 * Tries the kit's weapon parts one at a time in small physics worlds. Each test builds its objects
 * in the world's setup callback, captures them in locals, then acts, lets game time pass and reads
 * the outcome. Things that get copied, such as rounds, casings and grenades, lie under the
 * inactive object from Holder, and the copies do the moving. The ammunition box is tried in a
 * MissionWorld, since it needs a player who walks and an inventory to fill.
 */
using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Shooting;
using Ridgeback.Kit.Weapons;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>The kit's rounds, spent cases, knife, grenade arm and ammunition boxes.</summary>
public class KitWeaponTests
{
    /// <summary>
    /// Parts under this inactive object do not act themselves, so a template neither flies nor
    /// falls before it is copied.
    /// </summary>
    private static SceneObject Holder(Scene scene)
    {
        var holder = scene.CreateObject("Templates");
        holder.SetActive(false);
        return holder;
    }

    [Theory]
    [InlineData(false, 40f)] // a rifle round hurts what it strikes, once
    [InlineData(true, 0f)]   // a rocket bursts instead: its blast does the hurting
    public void A_round_flies_to_what_is_ahead_and_strikes_it(bool rocket, float lost)
    {
        TargetBody? target = null;
        SceneObject? template = null;
        using var world = WeaponWorld.Start(scene =>
        {
            target = TargetBody.Build(scene, new Vector3(0f, 0f, 30f));
            var holder = Holder(scene);
            template = scene.CreateObject("Round", holder);
            // The blast is a bare object that hurts nothing, so in the rocket case the target
            // keeps all 100 hit points although the round's Damage is 40. That shows the rocket
            // does not strike directly as well.
            var blast = rocket ? scene.CreateObject("Blast", holder) : null;
            template.Add(new Projectile { Speed = 100f, Damage = 40f, Explosion = blast });
        });
        var round = world.Scene.Spawn(template!, new Vector3(0f, 0.8f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        // At speed 100 the torso's face at 29.75 m is reached after about 0.3 s, so 0.4 s covers
        // the flight and the strike.
        world.Seconds(0.4f);
        Assert.True(round.Owner.IsDestroyed);
        Assert.Equal(100f - lost, target!.HitPoints);
        Assert.Equal(rocket, round.Blast is not null);
        // The blast sits just off the face it struck (the torso's, at 29.75 m), on the near side.
        if (round.Blast is { } b) Assert.Equal(29.55f, b.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_spent_case_falls_and_is_cleared_away()
    {
        SceneObject? template = null;
        using var world = WeaponWorld.Start(scene =>
        {
            template = scene.CreateObject("Casing", Holder(scene));
            template.Add(new Rigidbody { Mass = 0.1f });
            template.Add(new BoxCollider { Size = new Vector3(0.02f, 0.02f, 0.04f) });
            template.Add(new SpentShell());
        });
        var shell = world.Scene.Spawn(template!, new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        world.Seconds(2f);
        Assert.True(shell.Transform.Position.Y < 0.1f);
        // The case must be gone 4.1 s after it was spawned; the first check, at 2 s, looks only at
        // how far it has fallen.
        world.Seconds(2.1f);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void The_knife_strikes_what_is_within_reach_straight_ahead()
    {
        TargetBody? near = null;
        MeleeWeapon? knife = null;
        using var world = WeaponWorld.Start(scene =>
        {
            near = TargetBody.Build(scene, new Vector3(0f, 0f, 1.5f));
            var view = scene.CreateObject("View");
            // At a height of 1.6 the strike ahead meets the head, which is why the damage of 30 is
            // multiplied by HeadMultiplier below.
            view.Transform.Position = new Vector3(0f, 1.6f, 0f);
            knife = scene.CreateObject("Knife").Add(new MeleeWeapon { View = view, Damage = 30f });
        });
        knife!.melee();
        world.Seconds(knife.HitDelay + 0.05f);
        Assert.Equal(1, knife.Hits);
        Assert.Equal(100f - 30f * TargetBody.HeadMultiplier, near!.HitPoints);
        // From 1.5 m the target moves to 3 m, beyond the knife's reach. The step lets the move
        // take effect before the second strike, and Hits staying at 1 shows that it missed.
        near.Root.Transform.Position = new Vector3(0f, 0f, 3f);
        world.Step();
        knife.melee();
        world.Seconds(knife.HitDelay + 0.05f);
        Assert.Equal(1, knife.Hits);
    }

    [Fact]
    public void The_thrower_takes_one_grenade_and_throws_it_up_and_ahead()
    {
        GrenadeThrower? thrower = null;
        using var world = WeaponWorld.Start(scene =>
        {
            var grenade = scene.CreateObject("Grenade", Holder(scene));
            grenade.Add(new Rigidbody { Mass = 0.4f });
            grenade.Add(new SphereCollider { Radius = 0.05f });
            var player = scene.CreateObject(PlayerRig.PlayerName);
            var inventory = player.Add(new Game.weapons.weaponselector { grenade = 1 });
            var arm = scene.CreateObject("Thrower", player);
            arm.Transform.Position = new Vector3(0f, 1.5f, 0f);
            arm.Add(new AnimationPlayer { DefaultClip = "throw" }).AddClip(new AnimationClip("throw", 0.9f));
            thrower = arm.Add(new GrenadeThrower { Grenade = grenade });
        });
        var inventory = world.Scene.FindObjectOfType<Game.weapons.weaponselector>()!;
        // Set again now that the world is running, so the throw begins with exactly one grenade
        // whatever the start did to the count.
        inventory.grenade = 1;
        thrower!.throwstuff();
        // The grenade leaves the hand ReleaseDelay after the call, so Thrown is read only after
        // that wait.
        world.Seconds(thrower.ReleaseDelay + 0.05f);
        var thrown = thrower.Thrown!;
        Assert.Equal(0, inventory.grenade);
        var body = thrown.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Z > 10f && body.Velocity.Y > 0f, $"thrown at {body.Velocity}");
        // The inventory is now empty. A second throw would replace Thrown, so finding the same
        // object shows that nothing left the hand.
        thrower.throwstuff();
        world.Seconds(thrower.ReleaseDelay + 0.05f);
        Assert.Same(thrown, thrower.Thrown);
    }

    [Fact]
    public void An_ammunition_box_fills_its_guns_reserve_once()
    {
        AmmoPickup? box = null;
        using var m = MissionWorld.Start(enemies: 0, tasks: 0, held: 0, scene =>
        {
            var obj = scene.CreateObject("Ammo Box");
            obj.Transform.Position = new Vector3(0f, 0f, 5f);
            obj.Add(new SphereCollider { IsTrigger = true, Radius = 1f });
            var model = scene.CreateObject("Model", obj);
            box = obj.Add(new AmmoPickup { WeaponNumber = 0, Amount = 24, Model = model });
        });
        var before = m.Inventory.WeaponsAmmo[0];
        // Enters the trigger, leaves it and enters again. A box that gave twice would end at 48
        // more rounds instead of 24.
        m.Walk(new Vector3(0f, 0f, 5f));
        m.Walk(MissionWorld.Away);
        m.Walk(new Vector3(0f, 0f, 5f));
        Assert.Equal(before + 24, m.Inventory.WeaponsAmmo[0]);
        // The gun receives the whole new reserve, not the 24 from the box.
        Assert.Equal(before + 24, m.Gun(0).PickedAmmo);
        Assert.False(box!.Model!.ActiveSelf);
    }
}
