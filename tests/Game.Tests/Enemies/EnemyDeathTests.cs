/*
 * Kills the first soldier of level 1 and checks what its death changes. Each test starts the real
 * level, begins play and takes the soldier from the enemy registry through the Soldiers helper.
 * Damage goes either to the body zones, as shots and explosions do, or straight to the damage
 * receiver, and the level then runs on so that delayed effects such as the sinking body can be
 * seen.
 */
using System.Numerics;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>An enemy's death on the real level scene: counted once, whatever kills it, and its body goes.</summary>
public class EnemyDeathTests
{
    // Ways to kill the first soldier of level 1, each with hits that go on past the lethal one.
    public static TheoryData<string> Killings() => new() { "burst", "grenade", "headshot then corpse" };

    [Theory]
    [MemberData(nameof(Killings))]
    public void The_counter_counts_a_kill_once_whatever_kills_the_enemy(string killing)
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        var soldier = Soldiers(level)[0];
        var zones = new List<LocationDamage>();
        soldier.Owner.GetComponentsInChildren(zones);
        var from = soldier.Transform.Position + new Vector3(0f, 1f, -10f);

        switch (killing)
        {
            case "burst":
                var torso = zones.First(z => z.Owner.Name == "Torso");
                // Ten hits of 30 deal far more than is needed to kill, so the later ones strike a
                // soldier who is already dead.
                for (var i = 0; i < 10; i++) torso.ApplyDamage(30f, Vector3.UnitZ, from, null, true, false);
                break;
            case "grenade":
                // An explosion treats every body part in its radius, as it finds each collider.
                foreach (var zone in zones) zone.ApplyDamage(150f, Vector3.Zero, from, null, false, true);
                break;
            default:
                // One head hit of 40 has to kill, since the second that follows is meant to let
                // the soldier become a corpse before every zone is hit again.
                zones.First(z => z.Owner.Name == "Head").ApplyDamage(40f, Vector3.UnitZ, from, null, true, false);
                level.Seconds(1f);
                foreach (var zone in zones) zone.ApplyDamage(30f, Vector3.UnitZ, from, null, true, false);
                break;
        }
        level.Seconds(1f);

        Assert.True(soldier.IsDead);
        // A kill counted twice would leave one enemy fewer here and add to the score beyond the
        // 100 of a single kill.
        Assert.Equal(1, level.Counter.EnemiesLeft);
        Assert.Equal(100f, level.Store.GetFloat(ProgressKeys.TotalScore));
    }

    [Fact]
    public void A_dead_soldier_stops_fighting_leaves_the_radar_and_its_body_sinks_away()
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        var soldier = Soldiers(level)[0];
        var marker = soldier.Owner.GetComponent<RadarMarker>()!;
        // The soldier is set hunting first, so the test shows that death interrupts active
        // behaviour and not just an idle guard.
        soldier.HuntPlayer();
        level.Seconds(2f);
        soldier.Receiver!.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 0f);
        // Shots and position are recorded straight after the lethal hit; over the next three
        // seconds neither may change.
        var shots = soldier.ShotsFired;
        var where = soldier.Transform.Position;

        level.Seconds(3f);
        Assert.Equal(SoldierState.Dead, soldier.State);
        Assert.Equal(shots, soldier.ShotsFired);
        Assert.Equal(where, soldier.Transform.Position);
        Assert.False(marker.IsShown);
        Assert.True(soldier.Owner.ActiveSelf, "the body went at once");
        // A hunt order given to a dead soldier must be ignored, as an alarm may reach the whole
        // registry.
        soldier.HuntPlayer();
        Assert.False(soldier.IsHunting);

        // Three seconds have already passed since the death, so waiting the full stay and sink
        // times again goes past the end of both.
        level.Seconds(soldier.Tuning.BodyStayTime + soldier.Tuning.SinkTime);
        Assert.False(soldier.Owner.ActiveSelf);
        Assert.Equal(1, level.Counter.EnemiesLeft);
    }

    /// <summary>
    /// Keeps the registry's order, so index 0 is its first enemy. The cast throws if an enemy is
    /// not a SoldierAI.
    /// </summary>
    private static List<SoldierAI> Soldiers(LevelHost level) =>
        level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies.Cast<SoldierAI>().ToList();
}
