/*
 * Checks for levels 1 to 15 that enemies and mission objects can be reached on foot. It waits for
 * the navigation grid, finds a path from the player's spawn to each position, and compares the
 * path's end with that position. It also checks that the level's counters agree with what is
 * placed.
 */
using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Missions;

/// <summary>Where each level's enemies and mission objects stand: on walkable ground the player can reach from the spawn.</summary>
public class PlacementTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 15));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Enemies_and_mission_objects_stand_where_the_player_can_reach_them(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var navigation = level.Scene.GetSystem<NavigationSystem>();
        // The grid is not ready as soon as the level begins, so the test steps for up to 10
        // seconds before building a path finder on it.
        Assert.True(level.Host.StepUntil(() => navigation.Grid is not null, 10f), "the level's grid was never baked");
        var finder = new NavPathFinder(navigation.Grid!) { MaxExpansions = 400_000 };
        var spawn = level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position;
        var corners = new List<Vector3>();

        var enemies = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies;
        Assert.Equal(level.Counter.TotalEnemies, enemies.Count);
        var markers = new List<RadarMarker>();
        // Inactive markers are included because some mission objects stay hidden until an earlier
        // task is done.
        level.Scene.FindObjectsOfType(markers, includeInactive: true);
        var objects = markers.Where(m => m.Kind != RadarMarkerKind.Enemy && IsIn(m.Owner, $"Level {levelNumber} Forces")).Select(m => m.Owner).ToList();
        // At most two tasks are expected: three objects give 2, one gives 1 and none gives 0.
        Assert.Equal(level.Counter.TaskTotal, Math.Min(2, objects.Count));

        // Misplaced objects are collected first, so one failure names them all.
        var stranded = new List<string>();
        // An enemy must stand on the grid; a pickup may lie on a table beside it; a target is shot from its side.
        foreach (var (name, at, near) in enemies.Select(e => (e.Owner.Name, e.Transform.Position, 1f))
                     .Concat(objects.Select(o => (o.Name, o.Transform.Position, o.GetComponent<Destructible>() is null ? 2f : 9f))))
        {
            var status = finder.FindPath(spawn, at, corners);
            // An invalid path has no corner to read, so the spawn stands in as its end, and the
            // object fails unless it is close to the spawn.
            var end = status == NavPathStatus.Invalid ? spawn : corners[^1];
            if (Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(at.X, at.Z)) > near || MathF.Abs(end.Y - at.Y) > 1.5f)
                stranded.Add($"{name} at {at} (the way ends at {end})");
        }
        Assert.True(stranded.Count == 0, string.Join("; ", stranded));
    }

    private static bool IsIn(Ridgeback.Engine.Scenes.SceneObject o, string ancestor)
    {
        // The walk starts at the object itself, so an object bearing the ancestor's name counts as
        // inside it.
        for (var p = o; p is not null; p = p.Parent)
            if (p.Name == ancestor) return true;
        return false;
    }
}
