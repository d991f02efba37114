/*
 * Checks how damage to a body part reaches the hit points its parts share. Each test builds a
 * TargetBody in the scene callback of WeaponWorld.Start, so target is filled before the first
 * ApplyDamage, and then strikes a zone directly instead of firing a weapon. The outcome is read
 * from the body's hit points, its receiver and its death count.
 */
using System.Numerics;
using Ridgeback.Game.player;

namespace Ridgeback.Game.Tests.Weapons;

public class HitZoneTests
{
    [Theory]
    // damage, player's hit, explosion, on the head -> hit points lost
    [InlineData(10f, true, false, true, 30f)]    // the player's shot on the head counts three times
    [InlineData(10f, true, false, false, 10f)]   // on the torso once
    [InlineData(150f, false, true, true, 150f)]  // a blast is never scaled
    [InlineData(20f, false, false, true, 20f)]   // nor anyone else's hit
    public void A_hit_zone_scales_only_the_players_hits(float damage, bool isPlayer, bool isExplosion, bool head, float lost)
    {
        TargetBody? target = null;
        // 500 hit points let the body outlive the largest case, the 150-point blast, so the whole
        // loss can be read.
        using var world = WeaponWorld.Start(s => target = TargetBody.Build(s, Vector3.Zero, hitPoints: 500f));
        var zone = head ? target!.Head : target!.Torso;
        zone.ApplyDamage(damage, Vector3.UnitZ, new Vector3(0f, 1f, -5f), null, isPlayer, isExplosion);
        Assert.Equal(500f - lost, target.HitPoints, 3);
        Assert.Equal(isPlayer, target.Receiver.LastHitByPlayer);
    }

    [Fact]
    public void A_part_without_its_mind_logs_each_hit_and_passes_nothing_on()
    {
        TargetBody? target = null;
        using var world = WeaponWorld.Start(s => target = TargetBody.Build(s, Vector3.Zero, withAi: false));
        target!.Head.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false);
        target.Head.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(2, world.LogCount(LocationDamage.MissingAiMessage));
        Assert.Equal(100f, target.HitPoints);
    }

    [Fact]
    public void The_lethal_hit_reports_one_death_and_later_hits_none()
    {
        TargetBody? target = null;
        using var world = WeaponWorld.Start(s => target = TargetBody.Build(s, Vector3.Zero));
        // A head hit of 20 costs 60, so 100 hit points fall to 40, the second hit kills, and the
        // third and fourth strike a dead body.
        for (var i = 0; i < 4; i++) target!.Head.ApplyDamage(20f, Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.True(target!.Receiver.IsDead);
        Assert.Equal(1, target.Deaths);
    }
}
