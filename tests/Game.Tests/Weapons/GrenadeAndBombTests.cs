/*
 * Checks the timed grenade, the remote bomb with its warning zone, and the detonator that places
 * and fires bombs. Explosions are replaced by an empty template, and Blasts counts its copies
 * among the scene's roots. Delays are checked by stepping to just before the moment and then just
 * past it.
 */
using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Weapons;

namespace Ridgeback.Game.Tests.Weapons;

public class GrenadeAndBombTests
{
    /// <summary>
    /// The name a copy of the template gets; the template itself is plain "Blast" and is not
    /// counted.
    /// </summary>
    private const string BlastName = "Blast(Clone)";

    /// <summary>An inactive holder with a blast template that does nothing but exist.</summary>
    private static SceneObject BlastTemplate(Scene scene)
    {
        // The holder is off, not the template, so the template does not run in the scene while its
        // own active flag stays on for its copies.
        var holder = scene.CreateObject("Templates");
        holder.SetActive(false);
        return scene.CreateObject("Blast", holder);
    }

    private static int Blasts(WeaponWorld world)
    {
        var n = 0;
        foreach (var root in world.Scene.Roots)
            if (root.Name == BlastName) n++;
        return n;
    }

    [Fact]
    public void A_grenade_explodes_where_it_lies_two_seconds_after_it_starts()
    {
        grenade? thrown = null;
        using var world = WeaponWorld.Start(scene =>
        {
            var obj = scene.CreateObject("Grenade");
            obj.Transform.Position = new Vector3(0f, 2f, 0f);
            obj.Add(new Rigidbody { Mass = 0.4f });
            obj.Add(new SphereCollider { IsTrigger = true });
            // The trigger on the grenade itself does not stop the fall; this small solid sphere
            // lets it come to rest on the ground.
            scene.CreateObject("Body", obj).Add(new SphereCollider { Radius = 0.05f });
            thrown = obj.Add(new grenade { explosion = BlastTemplate(scene) });
        });
        // No radius was set on the trigger above: the grenade finds it and sizes it as it starts.
        Assert.Equal(7f, thrown!.WarningCollider!.Radius);
        world.Seconds(thrown.waitTime - 0.1f);
        Assert.Equal(0, Blasts(world));
        // Taken while the grenade still exists, as the explosion destroys it.
        var lying = thrown.Transform.Position;
        world.Seconds(0.15f);
        Assert.Equal(1, Blasts(world));
        Assert.True(thrown.Owner.IsDestroyed);
        Assert.True(lying.Y < 0.2f, $"the grenade did not fall: {lying}");
    }

    [Fact]
    public void A_detonated_bomb_explodes_once_after_its_delay_even_when_told_twice()
    {
        remotebomb? bomb = null;
        using var world = WeaponWorld.Start(scene =>
        {
            var obj = scene.CreateObject("Bomb");
            obj.Add(new SphereCollider());
            bomb = obj.Add(new remotebomb { explosion = BlastTemplate(scene) });
        });
        Assert.Equal(remotebomb.WarningRadius, bomb!.WarningCollider!.Radius);
        Assert.True(bomb.WarningCollider.IsTrigger);
        bomb.detonate();
        world.Seconds(0.3f);
        ((IRemoteCharge)bomb).Detonate();
        // Counted from the first call, this is 0.05 s before the delay is up, so the second call
        // must neither hasten nor restart it. The next wait ends 0.05 s after it, with one blast.
        world.Seconds(bomb.waitdetonate - 0.3f - 0.05f);
        Assert.Equal(0, Blasts(world));
        world.Seconds(0.1f);
        Assert.Equal(1, Blasts(world));
        // A blast of the second call's own would be due 0.3 s after the first one; this wait is
        // long enough to catch it.
        world.Seconds(1f);
        Assert.Equal(1, Blasts(world));
        Assert.True(bomb.Owner.IsDestroyed);
    }

    [Fact]
    public void Walking_into_the_bombs_reach_warns_and_walking_out_clears_the_warning()
    {
        using var m = MissionWorld.Start(enemies: 0, tasks: 1, held: 0, scene =>
        {
            var obj = scene.CreateObject("Bomb");
            obj.Add(new SphereCollider());
            obj.Add(new remotebomb());
        });
        // The bomb lies at the origin, so 6 m is within its warning radius and 12 m is outside.
        m.Walk(new Vector3(0f, 0f, 6f));
        Assert.True(m.Panel.ActiveSelf);
        Assert.Equal(remotebomb.InRangeText, m.Notice.Value);
        m.Walk(new Vector3(0f, 0f, 12f));
        Assert.False(m.Panel.ActiveSelf);
        Assert.Contains("other name ==Player", m.World.Log);
    }

    [Fact]
    public void The_detonator_places_a_bomb_then_sets_it_off_then_places_another()
    {
        RemoteDetonator? detonator = null;
        using var world = WeaponWorld.Start(scene =>
        {
            // Borrows the blast helper for its inactive holder: renamed and given the bomb
            // component, the object serves as the bomb's template and does not run itself.
            var bomb = BlastTemplate(scene);
            bomb.Name = "Bomb";
            bomb.Add(new remotebomb { explosion = BlastTemplate(scene) });
            var view = scene.CreateObject("View");
            view.Transform.Position = new Vector3(0f, 1.7f, 0f);
            detonator = scene.CreateObject("Detonator").Add(new RemoteDetonator { Bomb = bomb, View = view });
        });
        detonator!.Use();
        // Kept in a local because the next Use clears Placed, while the bomb itself lives on until
        // its delay has passed.
        var placed = detonator.Placed!;
        Assert.Equal(0f, placed.Transform.Position.Y, 2);
        // The view is not turned and looks along +Z, so the bomb lands on the floor PlaceReach
        // ahead, although the view is 1.7 m up.
        Assert.Equal(detonator.PlaceReach, placed.Transform.Position.Z, 2);
        // With a bomb out, Use sets it off and forgets it at once, which is why a third Use places
        // a new one.
        detonator.Use();
        Assert.Null(detonator.Placed);
        world.Seconds(1f);
        Assert.True(placed.IsDestroyed);
        Assert.Equal(1, Blasts(world));
        detonator.Use();
        Assert.NotNull(detonator.Placed);
    }
}
