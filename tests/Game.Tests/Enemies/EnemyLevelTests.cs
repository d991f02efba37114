/*
 * Prints how the soldiers of level 3 behave over twenty seconds, for reading in the test output.
 * It first steps the level until the navigation grid exists, then lists where each soldier stands,
 * and then samples the player and the soldiers once a second. It asserts nothing, so it fails only
 * when something throws.
 */
using System.Diagnostics;
using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;
using Xunit.Abstractions;

namespace Ridgeback.Game.Tests.Enemies;

public class EnemyLevelTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        var registry = level.Scene.FindObjectOfType<EnemyRegistry>()!;
        output.WriteLine($"enemies {registry.Enemies.Count} living {registry.LivingCount}");
        var nav = level.Scene.GetSystem<NavigationSystem>();
        var sw = Stopwatch.StartNew();
        var frames = 0;
        // The grid may take several frames to appear. The limit of 200 keeps the loop from running
        // on for ever, and the walkability lines below need the grid.
        while (nav.Grid is null && frames < 200) { level.Step(); frames++; }
        output.WriteLine($"baked in {frames} frames {sw.ElapsedMilliseconds} ms, spans {nav.Grid?.SpanCount}");
        foreach (var e in registry.Enemies)
        {
            var ai = (SoldierAI)e;
            output.WriteLine($"{ai.Owner.Name} at {ai.Transform.Position} walkable {nav.Grid!.IsWalkable(ai.Transform.Position)} state {ai.State}");
        }
        for (var s = 0; s < 20; s++)
        {
            level.Seconds(1f);
            var p = level.Scene.Find("Player")!.Transform.Position;
            output.WriteLine($"t{s} player {p} hp {level.Scene.FindObjectOfType<Ridgeback.Game.player.playercontroller>()!.hitpoints}");
            foreach (var e in registry.Enemies)
            {
                var ai = (SoldierAI)e;
                output.WriteLine($"  {ai.Owner.Name} at {ai.Transform.Position} {ai.State} sees {ai.CanSeePlayer} shots {ai.ShotsFired} hits {ai.HitsOnPlayer}");
            }
        }
    }
}
