/*
 * Starts each level from 1 to 15, takes the one active child of the level container, and lists the
 * owners of meshes whose bounds hold an infinite or NaN coordinate. The list must be empty, and a
 * failure then names the broken objects.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Scenes;

/// <summary>Every level's merged scenery is made of real numbers: one bad vertex makes a whole batch vanish.</summary>
public class LevelGeometryTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 15));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mesh_of_the_place_has_finite_bounds(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var container = level.Flow.LevelContainer!;
        // Single also fails the test when no place, or more than one, is active.
        var content = Enumerable.Range(0, container.ChildCount).Select(container.GetChild).Single(c => c.ActiveSelf);
        var renderers = new List<MeshRenderer>();
        content.GetComponentsInChildren(renderers);

        var broken = renderers.Where(r => r.Mesh is not null && !(Finite(r.Mesh.Bounds.Min) && Finite(r.Mesh.Bounds.Max))).Select(r => r.Owner.Name).ToList();
        Assert.Empty(broken);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
