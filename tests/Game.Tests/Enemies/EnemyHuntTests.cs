/*
 * Tests the order to hunt the player in two settings. The first uses the real level 3, raises the
 * alarm through the registry, and compares each soldier's distance before and after. The second
 * uses the flat test ground with one soldier behind a long wall, and follows its path step by step
 * until it can see the player within firing range.
 */
using System.Numerics;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>Telling enemies to hunt the player: who comes, and how they get there.</summary>
public class EnemyHuntTests
{
    [Fact]
    public void A_pickup_alarm_brings_every_living_enemy_and_none_of_the_dead()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        var registry = level.Scene.FindObjectOfType<EnemyRegistry>()!;
        var soldiers = registry.Enemies.Cast<SoldierAI>().ToList();
        var player = level.Scene.Find(PlayerRig.PlayerName)!.Transform;
        var dead = soldiers[1];
        // One soldier is killed before the alarm, so the order meets both living and dead enemies.
        dead.Receiver!.ApplyDamage(500f, Vector3.UnitZ, player.Position, null, true, false, null, 0f);
        var deadAt = dead.Transform.Position;
        // Distances are taken before the alarm and share their index with the soldiers list, which
        // the loop below depends on.
        var before = soldiers.Select(s => Vector3.Distance(s.Transform.Position, player.Position)).ToList();

        // What a pickup, the documents or the prisoner do when the player comes too early.
        registry.HuntPlayer();
        level.Seconds(12f);

        Assert.Equal(3, registry.LivingCount);
        for (var i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s == dead) continue;
            var now = Vector3.Distance(s.Transform.Position, player.Position);
            // Either outcome proves a response: the soldier is already fighting, or it came more
            // than 10 m closer, such as from 60 m to under 50 m.
            Assert.True(s.State == SoldierState.Engage || now < before[i] - 10f, $"{s.Owner.Name} is {s.State} at {now:0} m (was {before[i]:0} m)");
        }
        Assert.Equal(SoldierState.Dead, dead.State);
        Assert.False(dead.IsHunting);
        Assert.Equal(deadAt, dead.Transform.Position);
    }

    [Fact]
    public void A_hunter_from_across_the_place_walks_round_a_wall_to_firing_range()
    {
        // A long wall between the soldier and the player, open only at its east end.
        var wallCentre = new Vector3(-9f, 2f, 15f);
        // Centred at X -9 and 62 long, the wall runs from -40 to 22. Its west end meets the edge
        // of the navigation grid, so the way round is past X 22 in the east.
        var wallSize = new Vector3(62f, 4f, 0.4f);
        // Yaw 0 faces +Z, away from the player at the origin, so the soldier does not start out
        // looking at its target.
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(new Vector3(0f, 0f, 30f), Yaw: 0f)],
            scene => EnemyFixture.Wall(scene, wallCentre, wallSize));
        f.Soldier.HuntPlayer();

        var farthestEast = float.MinValue;
        var reached = f.StepUntil(() =>
        {
            var p = f.Soldier.Transform.Position;
            farthestEast = MathF.Max(farthestEast, p.X);
            // Checked at each step. The full thickness is used as the distance from the centre
            // line, which keeps the soldier's centre 0.2 m clear of the wall's face.
            Assert.False(MathF.Abs(p.Z - wallCentre.Z) < wallSize.Z && MathF.Abs(p.X - wallCentre.X) < wallSize.X / 2f, $"the soldier walked into the wall at {p}");
            return f.Soldier.CanSeePlayer && Vector3.Distance(p, f.Player.Position) <= f.Soldier.Tuning.FireRange;
        }, 40f);

        Assert.True(reached, $"the soldier stopped at {f.Soldier.Transform.Position} ({f.Soldier.State})");
        // Reaching firing range is not enough by itself; passing X 20 shows that the soldier went
        // towards the gap at 22.
        Assert.True(farthestEast > 20f, "the soldier did not go round by the gap");
    }
}
