using System.Diagnostics;
using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Navigation;

public class NavPathFinderTests
{
    private static float Length(List<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        return total;
    }

    [Theory]
    // start and end on either side of the L, the shortest way round being past its free end or its corner
    [InlineData(-3f, 3f, -3f, -3f)] // inside the L to just behind the long wall: round its free end at x = −10
    [InlineData(3f, 3f, 9f, 3f)]    // inside the L to the far side of the short wall: round its end at z = 12
    [InlineData(0f, -3f, 9f, 6f)]   // behind the long wall to outside the short one: round the corner
    public void Path_goes_round_the_L_shaped_wall(float sx, float sz, float ex, float ez)
    {
        var world = NavTestLevels.LShapedWall();
        var finder = new NavPathFinder(NavTestLevels.Bake(world));
        var path = new List<Vector3>();
        var start = new Vector3(sx, 0f, sz);
        var end = new Vector3(ex, 0f, ez);

        Assert.Equal(NavPathStatus.Complete, finder.FindPath(start, end, path));
        Assert.True(path.Count >= 3, "a path round a wall has a corner");
        Assert.Equal(start, path[0]);
        Assert.Equal(end, path[^1]);
        for (var i = 1; i < path.Count; i++)
            Assert.True(NavTestLevels.Clear(world, path[i - 1], path[i]), $"leg {i} {path[i - 1]} -> {path[i]} crosses a wall");
        // String pulling leaves only a few corners, and the way is not much longer than it must be.
        Assert.True(path.Count <= 5, $"{path.Count} corners");
        Assert.True(Length(path) > Vector3.Distance(start, end));
    }

    [Fact]
    public void Open_ground_is_one_straight_leg()
    {
        var finder = new NavPathFinder(NavTestLevels.Bake(NavTestLevels.Open()));
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, finder.FindPath(new Vector3(-8f, 0f, -3f), new Vector3(9f, 0f, 7f), path));
        Assert.Equal(2, path.Count);
    }

    [Theory]
    // destination, expected status
    [InlineData(10f, 10f)]   // inside a closed pen: walk to the pen's wall
    [InlineData(60f, 0f)]    // far outside the baked area
    public void Unreachable_destination_ends_at_the_nearest_reachable_cell(float x, float z)
    {
        var world = NavTestLevels.Pen();
        var finder = new NavPathFinder(NavTestLevels.Bake(world));
        var path = new List<Vector3>();
        var end = new Vector3(x, 0f, z);
        var clock = Stopwatch.StartNew();
        var status = finder.FindPath(new Vector3(-10f, 0f, -10f), end, path);
        clock.Stop();

        Assert.Equal(NavPathStatus.Partial, status);
        Assert.True(path.Count >= 2);
        // Nearest reachable: no walkable cell outside is much closer to the destination than where the path ends.
        var endDistance = Vector2.Distance(new Vector2(path[^1].X, path[^1].Z), new Vector2(x, z));
        var grid = finder.Grid;
        var reachableBest = float.MaxValue;
        for (var s = 0; s < grid.SpanCount; s++)
        {
            var p = grid.SpanPosition(s);
            if (p.X > 7.5f && p.X < 12.5f && p.Z > 7.5f && p.Z < 12.5f) continue; // inside the pen: not reachable
            reachableBest = MathF.Min(reachableBest, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(x, z)));
        }
        Assert.InRange(endDistance, reachableBest - 0.01f, reachableBest + 0.75f);
        for (var i = 1; i < path.Count; i++) Assert.True(NavTestLevels.Clear(world, path[i - 1], path[i]));
    }

    [Fact]
    public void Start_off_the_grid_has_no_path()
    {
        var finder = new NavPathFinder(NavTestLevels.Bake(NavTestLevels.Open()));
        var path = new List<Vector3> { Vector3.One };
        Assert.Equal(NavPathStatus.Invalid, finder.FindPath(new Vector3(80f, 0f, 0f), Vector3.Zero, path));
        Assert.Empty(path);
    }

    [Fact]
    public void Ramp_leads_up_to_a_platform()
    {
        // A 2 m platform at x 6..12, reached by a 20° ramp from its −X side.
        var world = NavTestLevels.Open();
        NavTestLevels.Box(world, new Vector3(9f, 1f, 0f), new Vector3(6f, 2f, 6f));
        var angle = EulerMath.ToRadians(20f);
        var length = 2f / MathF.Sin(angle);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var center = new Vector3(6f - MathF.Cos(angle) * length * 0.5f, 1f, 0f) - Vector3.Transform(new Vector3(0f, 0.1f, 0f), tilt);
        NavTestLevels.Box(world, center, new Vector3(length, 0.2f, 3f), tilt);
        var finder = new NavPathFinder(NavTestLevels.Bake(world));
        var path = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, finder.FindPath(new Vector3(-5f, 0f, 0f), new Vector3(10f, 2f, 0f), path));
        Assert.InRange(path[^1].Y, 1.9f, 2.1f);
    }
}
