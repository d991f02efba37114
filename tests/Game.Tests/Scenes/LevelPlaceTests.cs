using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Scenes;

/// <summary>Every level's place: the player lands on open ground at the spawn, and the place is sound and cheap to draw.</summary>
public class LevelPlaceTests
{
    // Well above what a level's view holds; a place over it would drop the frame rate under the software GL.
    private const int TriangleBudget = 40_000;
    private const int MeshBudget = 250;
    // Less than this is a bare spawn pad, not a place.
    private const int SmallestPlace = 5_000;

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 15));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_player_lands_on_open_ground_at_the_spawn(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        var spawn = player.Transform.Position;
        level.Seconds(2f);

        var now = player.Transform.Position;
        Assert.Equal(0f, now.Y, 0.05f);
        Assert.True(Vector2.Distance(new Vector2(now.X, now.Z), new Vector2(spawn.X, spawn.Z)) < 0.2f, $"the player was pushed from {spawn} to {now}");
        // Room to turn and move: nothing solid higher than a kerb within 3 m of the spawn.
        var around = new Collider[16];
        var physics = level.Scene.GetSystem<PhysicsSystem>();
        var found = physics.OverlapSphere(spawn + new Vector3(0f, 3.3f, 0f), 3f, around);
        var blocking = around.Take(found).Where(c => c.Owner.GetComponentInParent<playercontroller>() is null).Select(c => c.Owner.Name).ToList();
        Assert.Empty(blocking);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_has_a_place_within_the_drawing_budget(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        var drawn = ShownRenderers(level).Where(r => r.Enabled && r.Owner.ActiveInHierarchy && r.Mesh is not null).ToList();

        Assert.InRange(drawn.Sum(r => r.Mesh!.TriangleCount), SmallestPlace, TriangleBudget);
        Assert.InRange(drawn.Count, 0, MeshBudget);
    }

    // One bad vertex gives a merged batch endless bounds, and culling then hides the whole batch.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mesh_of_the_place_has_finite_bounds(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        var broken = ShownRenderers(level).Where(r => r.Mesh is not null && !(Finite(r.Mesh.Bounds.Min) && Finite(r.Mesh.Bounds.Max))).Select(r => r.Owner.Name).ToList();
        Assert.Empty(broken);
    }

    /// <summary>The renderers of the level's place, once the briefing is confirmed: not its enemies and mission objects, which move.</summary>
    private static List<MeshRenderer> ShownRenderers(LevelHost level)
    {
        level.Begin();
        var content = level.Scene.FindObjectOfType<playerPositionHoldar>()!.LevelScontent.Single(c => c is { ActiveSelf: true })!;
        var renderers = new List<MeshRenderer>();
        content.GetComponentsInChildren(renderers);
        // Soldiers share their meshes and are drawn instanced; they and the mission's forces have budgets of their own.
        renderers.RemoveAll(r => r.Owner.GetComponentInParent<EnemyAI>() is not null || IsUnder(r.Owner, $"{content.Name} Forces"));
        return renderers;
    }

    private static bool IsUnder(Ridgeback.Engine.Scenes.SceneObject o, string ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.Name == ancestor) return true;
        return false;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
