using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Shooting;

namespace Ridgeback.Game.Tests.Weapons;

public class ShooterTests
{
    /// <summary>A shooter at eye height at the origin, looking along +Z, without spread unless told.</summary>
    private static HitscanShooter Shooter(Scene scene, float height = 1.6f, float inaccuracy = 0f)
    {
        var obj = scene.CreateObject("Ray Firer");
        obj.Transform.Position = new Vector3(0f, height, 0f);
        return obj.Add(new HitscanShooter { Inaccuracy = inaccuracy, Damage = 10f, Range = 50f, Force = 500f });
    }

    [Theory]
    // height of the ray, distance of the target -> hit points lost
    [InlineData(1.6f, 10f, 30f)]  // head: three times
    [InlineData(0.8f, 10f, 10f)]  // torso: once
    [InlineData(0.8f, 60f, 0f)]   // beyond the range: nothing
    public void A_ray_hurts_the_part_it_meets_within_its_range(float height, float distance, float lost)
    {
        TargetBody? target = null;
        HitscanShooter? shooter = null;
        using var world = WeaponWorld.Start(s =>
        {
            // The torso spans heights 0 to 1.4 and the head is centred at 1.6, so a level ray at
            // 0.8 meets the torso for 10 x 1 and one at 1.6 the head for 10 x 3.
            target = TargetBody.Build(s, new Vector3(0f, 0f, distance));
            shooter = Shooter(s, height);
        }, ground: false);
        Assert.Equal(lost > 0f, shooter!.FireOne());
        Assert.Equal(100f - lost, target!.HitPoints);
        Assert.True(target.Receiver.LastHitByPlayer || lost == 0f);
    }

    [Theory]
    // height of the rays, pellets -> shots counted, on target, headshots
    [InlineData(1.6f, 1, 1, 1, 1)]  // one bullet in the head
    [InlineData(0.8f, 8, 1, 1, 0)]  // a charge of pellets in the torso is one shot
    [InlineData(3.5f, 8, 1, 0, 0)]  // over the head: a miss
    public void A_volley_counts_as_one_shot_for_the_debrief(float height, int pellets, int shots, int onTarget, int headshots)
    {
        HitscanShooter? shooter = null;
        using var world = WeaponWorld.Start(s =>
        {
            TargetBody.Build(s, new Vector3(0f, 0f, 10f));
            shooter = Shooter(s, height);
        }, ground: false);
        shooter!.Fire(pellets);
        var tally = shooter.Scene.GetSystem<ShotTally>();
        Assert.Equal((shots, onTarget, headshots), (tally.Shots, tally.OnTarget, tally.Headshots));
    }

    [Fact]
    public void A_ray_pushes_the_rigid_body_it_hits_and_sends_damage_to_things_that_are_not_enemies()
    {
        HitscanShooter? shooter = null;
        Rigidbody? crate = null;
        DamageRecorder? recorder = null;
        using var world = WeaponWorld.Start(s =>
        {
            var box = WeaponWorld.Box(s, "Crate", new Vector3(0f, 1.6f, 5f), Vector3.One);
            crate = box.Add(new Rigidbody { Mass = 1f, UseGravity = false });
            recorder = box.Add(new DamageRecorder());
            shooter = Shooter(s);
        }, ground: false);
        shooter!.FireOne();
        // The push shows in the crate's velocity only after a physics step has run.
        world.Step();
        Assert.True(crate!.Velocity.Z > 1f, $"the crate moved at {crate.Velocity}");
        Assert.Equal([10f], recorder!.Taken);
    }

    [Fact]
    public void Rays_spread_within_the_inaccuracy_and_all_of_a_volley_fly()
    {
        HitscanShooter? shooter = null;
        using var world = WeaponWorld.Start(s =>
        {
            // The wall is 1 m thick and centred at 10.5, which puts its near face exactly 10 m
            // from the shooter.
            WeaponWorld.Box(s, "Wall", new Vector3(0f, 1.6f, 10.5f), new Vector3(20f, 20f, 1f));
            shooter = Shooter(s, inaccuracy: 0.1f);
        }, ground: false);
        // Every ray lands within 10 m x 0.1 of the aim point on the wall 10 m ahead, and they do not all agree.
        var farthest = 0f;
        for (var i = 0; i < 100; i++)
        {
            Assert.True(shooter!.FireOne());
            var point = shooter.LastHit.Point;
            farthest = MathF.Max(farthest, new Vector2(point.X, point.Y - 1.6f).Length());
        }
        // The lower bound fails if the rays barely spread; the upper one is 10 x 0.1 with a little
        // room for float rounding.
        Assert.InRange(farthest, 0.5f, 1.0001f);
        shooter!.ProjectileCount = 8;
        shooter.FireAll();
        // 100 single rays plus a volley of 8, as Hits keeps adding up across calls.
        Assert.Equal(108, shooter.Hits);
    }
}
