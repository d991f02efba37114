/*
 * Sets off explosionForce blasts in a small world and checks what they do to enemies, damage
 * receivers, rigid bodies, destructibles and sound, and when they end. A test places its targets
 * in the Start callback, which fills captured locals, and then calls Blast, which creates the
 * explosion and steps the world once. Damage and breaking can therefore be read as soon as Blast
 * returns, while movement is given further steps. The builders at the end make the clips, props,
 * crates and trucks.
 */
using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Game.Tests.Weapons;

public class ExplosionTests
{
    private static readonly Vector3 Centre = new(0f, 0.7f, 0f);

    /// <summary>Sets off a blast with the class's own values at <paramref name="at"/> and lets its start step run.</summary>
    private static explosionForce Blast(WeaponWorld world, Vector3 at, List<AudioClip?>? sounds = null)
    {
        var obj = world.Scene.CreateObject("Explosion");
        obj.Transform.Position = at;
        obj.Add(new AudioSource());
        // Without a list the blast gets an empty one and plays nothing, yet still does its damage.
        var blast = obj.Add(new explosionForce { explodeSounds = sounds ?? [] });
        world.Step();
        return blast;
    }

    [Theory]
    // torso centre's distance from the blast -> hit points lost (the torso is 0.5 m across, the radius 5 m)
    [InlineData(2f, 150f)]
    [InlineData(5.2f, 150f)]  // its near face 4.95 m away: just inside, full damage
    [InlineData(5.3f, 0f)]    // its near face 5.05 m away: wholly outside
    public void An_enemy_the_blast_reaches_takes_the_full_damage_whatever_the_distance(float distance, float lost)
    {
        TargetBody? target = null;
        using var world = WeaponWorld.Start(s => target = TargetBody.Build(s, new Vector3(distance, 0f, 0f), hitPoints: 400f));
        Blast(world, Centre);
        Assert.Equal(400f - lost, target!.HitPoints);
        // Only whether the line was logged is compared, not how often, since one blast can log it
        // more than once for a body.
        Assert.Equal(lost > 0f ? 1 : 0, world.LogCount("lNO==13") > 0 ? 1 : 0);
    }

    [Fact]
    public void An_enemy_with_several_parts_in_the_blast_is_hurt_and_killed_once()
    {
        TargetBody? tough = null, weak = null;
        using var world = WeaponWorld.Start(s =>
        {
            tough = TargetBody.Build(s, new Vector3(1f, 0f, 0f), hitPoints: 400f);
            // With 100 points against a damage of 150 the first hit kills, so a hit for a further
            // part would show up as a second death.
            weak = TargetBody.Build(s, new Vector3(-1f, 0f, 0f), hitPoints: 100f);
        });
        Blast(world, Centre);
        // 400 less a single 150; damage for each part reached would leave 100 or less.
        Assert.Equal(250f, tough!.HitPoints);
        Assert.Equal(1, weak!.Deaths);
        // Two bodies give four lines, so the log runs ahead of the damage, which is dealt once to
        // each body.
        Assert.Equal(4, world.LogCount("lNO==13"));
    }

    [Fact]
    public void Everything_reached_gets_the_damage_message_once_per_collider()
    {
        DamageRecorder? near = null, twoParts = null, far = null;
        using var world = WeaponWorld.Start(s =>
        {
            near = Recorder(s, new Vector3(3f, 0.5f, 0f), 1);
            twoParts = Recorder(s, new Vector3(0f, 0.5f, 3f), 2);
            // Eight metres off, well beyond the 5 m radius.
            far = Recorder(s, new Vector3(0f, 0.5f, -8f), 1);
        });
        Blast(world, Centre);
        Assert.Equal([150f], near!.Taken);
        // Unlike the enemies, a prop is not reduced to one hit: its two colliders bring its one
        // recorder two messages of 150.
        Assert.Equal([150f, 150f], twoParts!.Taken);
        Assert.Empty(far!.Taken);
    }

    [Fact]
    public void Rigid_bodies_in_reach_are_thrown_up_and_away_and_those_beyond_stay()
    {
        Rigidbody? near = null, far = null;
        using var world = WeaponWorld.Start(s =>
        {
            near = Crate(s, new Vector3(2f, 0.5f, 0f));
            far = Crate(s, new Vector3(-8f, 0.5f, 0f));
        });
        // Lets the crates settle first, because the far one must end slower than 0.05 m/s and a
        // leftover drop would spoil that.
        world.Step(10);
        // Lower than the crates' centres, 0.2 m against 0.5 m, so that the direction away from the
        // blast also points upwards.
        Blast(world, new Vector3(0f, 0.2f, 0f));
        world.Step();
        Assert.True(near!.Velocity.X > 0.5f && near.Velocity.Y > 0.5f, $"near crate moved at {near.Velocity}");
        Assert.True(far!.Velocity.Length() < 0.05f, $"far crate moved at {far.Velocity}");
    }

    [Fact]
    public void A_destructible_breaks_once_however_many_of_its_colliders_are_reached()
    {
        Destructible? truck = null;
        RadarMarker? marker = null;
        using var world = WeaponWorld.Start(s => (truck, marker) = Truck(s, new Vector3(3f, 0f, 0f)));
        var broken = 0;
        truck!.Broken.Add(() => broken++);
        // Two kinds of repeat are tried: both hull boxes lie in reach of the first blast, and the
        // second blast finds the truck already broken. The handler and the break sound must still
        // count one.
        Blast(world, Centre);
        Blast(world, Centre);
        Assert.True(truck.IsBroken);
        Assert.Equal(1, broken);
        Assert.False(truck.Intact!.ActiveSelf);
        Assert.False(marker!.Enabled);
        Assert.All(truck.Pieces, p => Assert.True(p.ActiveSelf));
        Assert.Single(world.Audio.TimesOf(truck.BreakSound));
        // The pieces only became active with the break, so they get a few steps to pick up speed.
        world.Step(5);
        Assert.All(truck.Pieces, p => Assert.True(p.GetComponent<Rigidbody>()!.Velocity.Length() > 1f));
    }

    [Fact]
    public void A_blast_never_plays_the_clip_in_entry_0_so_two_in_a_row_differ()
    {
        var clips = new List<AudioClip?> { Clip("a"), Clip("b"), Clip("c") };
        using var world = WeaponWorld.Start(_ => { });
        // Entry 0 stands for the clip played last, so at the start "a" is the one that may not
        // come.
        AudioClip? last = clips[0];
        for (var i = 0; i < 8; i++)
        {
            // All eight blasts share this one list, and each leaves the clip it played in entry 0.
            // If the first plays "b", "b" is then in entry 0 and the second must play another
            // clip.
            Blast(world, Centre, clips);
            var played = world.Audio.Played[^1].Clip;
            Assert.NotSame(last, played);
            Assert.Same(played, clips[0]);
            last = played;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_sounds_a_blast_still_hurts(int sounds)
    {
        TargetBody? target = null;
        using var world = WeaponWorld.Start(s => target = TargetBody.Build(s, new Vector3(1f, 0f, 0f), hitPoints: 400f));
        var clips = new List<AudioClip?>();
        for (var i = 0; i < sounds; i++) clips.Add(Clip("only"));
        Blast(world, Centre, clips);
        Assert.Equal(250f, target!.HitPoints);
        // One clip is played even though it sits in entry 0, as there is no other to choose; with
        // none there is silence. The damage is the same in both cases.
        Assert.Equal(sounds, world.Audio.Played.Count);
    }

    [Fact]
    public void The_explosion_removes_itself_after_its_wait()
    {
        using var world = WeaponWorld.Start(_ => { });
        var blast = Blast(world, Centre);
        // Looks 0.1 s before the wait is over and again about 0.1 s after it, which pins the
        // removal between the two.
        world.Seconds(blast.waitTime - 0.1f);
        Assert.False(blast.Owner.IsDestroyed);
        world.Seconds(0.2f);
        Assert.True(blast.Owner.IsDestroyed);
    }

    private static AudioClip Clip(string name) => new(name, new float[441]);

    /// <summary>
    /// The recorder sits on the root while the colliders sit on child boxes, so a message for a box
    /// has to reach its parent to be recorded. The boxes are set 0.3 m apart along X.
    /// </summary>
    private static DamageRecorder Recorder(Scene scene, Vector3 at, int colliders)
    {
        var root = scene.CreateObject("Prop");
        root.Transform.Position = at;
        for (var i = 0; i < colliders; i++)
            WeaponWorld.Box(scene, $"Part {i}", at + new Vector3(0.3f * i, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f), root);
        return root.Add(new DamageRecorder());
    }

    private static Rigidbody Crate(Scene scene, Vector3 at)
    {
        var crate = WeaponWorld.Box(scene, "Crate", at, Vector3.One);
        return crate.Add(new Rigidbody { Mass = 1f });
    }

    /// <summary>A truck of two tagged boxes that breaks into two pieces, with its radar marker.</summary>
    private static (Destructible, RadarMarker) Truck(Scene scene, Vector3 at)
    {
        var root = scene.CreateObject("Truck");
        root.Transform.Position = at;
        var intact = scene.CreateObject("Intact", root);
        for (var i = 0; i < 2; i++)
            WeaponWorld.Box(scene, $"Hull {i}", at + new Vector3(0f, 0.6f, i * 1.2f), new Vector3(1f, 1f, 1f), intact).Tag = Destructible.Tag;
        // The hull boxes hang under Intact and the pieces under the root, so switching Intact off
        // at the break hides the hull and leaves the pieces free to show.
        var truck = root.Add(new Destructible { Intact = intact, BreakAudio = root.Add(new AudioSource()), BreakSound = Clip("crash") });
        for (var i = 0; i < 2; i++)
        {
            var piece = WeaponWorld.Box(scene, $"Piece {i}", at + new Vector3(0f, 0.6f, i * 1.2f), new Vector3(0.8f, 0.8f, 0.8f), root);
            piece.Add(new Rigidbody { Mass = 50f });
            // Stays off until the break switches it on; the test takes an active piece as a sign
            // of breaking.
            piece.SetActive(false);
            truck.Pieces.Add(piece);
        }
        return (truck, root.Add(new RadarMarker()));
    }
}
