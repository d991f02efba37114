using System.Numerics;
using Ridgeback.Engine.Navigation;

namespace Ridgeback.Engine.Tests.Navigation;

public class NavGridTests
{
    [Theory]
    // point, expected walkable (open ground with the L-shaped wall; agent radius 0.4)
    [InlineData(-5f, 5f, true)]    // open ground
    [InlineData(-5f, 0f, false)]   // on the wall
    [InlineData(-5f, 0.45f, false)] // its cell centre is 0.05 from the face: inside the radius
    [InlineData(-5f, 0.55f, true)]  // next cell: centre 0.55 from the face
    [InlineData(30f, 0f, false)]   // off the baked area
    public void Walls_are_kept_at_the_agent_radius(float x, float z, bool walkable)
    {
        var grid = NavTestLevels.Bake(NavTestLevels.LShapedWall());
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void Floors_get_a_span_each_where_the_agent_fits()
    {
        var world = NavTestLevels.Open();
        NavTestLevels.Box(world, new Vector3(-5f, 3.1f, 0f), new Vector3(4f, 0.2f, 4f)); // a roof 3 m up: room under it
        NavTestLevels.Box(world, new Vector3(5f, 0.9f, 0f), new Vector3(4f, 0.2f, 4f));  // a table 0.8 m up: none
        var grid = NavTestLevels.Bake(world);

        Assert.True(grid.IsWalkable(new Vector3(-5f, 0f, 0f)));  // under the roof
        Assert.True(grid.IsWalkable(new Vector3(-5f, 3.2f, 0f))); // on the roof
        Assert.False(grid.IsWalkable(new Vector3(5f, 0f, 0f)));  // under the table
        Assert.True(grid.IsWalkable(new Vector3(5f, 1f, 0f)));   // on the table top
    }

    [Fact]
    public void Step_by_step_bake_reports_progress_and_gives_the_same_grid()
    {
        var world = NavTestLevels.LShapedWall();
        var whole = NavTestLevels.Bake(world);
        var builder = new NavGridBuilder(world, new Ridgeback.Engine.Physics.Aabb(new Vector3(-20f, -1f, -20f), new Vector3(20f, 6f, 20f)));
        var last = -1f;
        var steps = 0;
        while (!builder.Step(500))
        {
            Assert.True(builder.Progress > last && builder.Progress < 1f);
            last = builder.Progress;
            steps++;
        }
        Assert.Equal(1f, builder.Progress);
        Assert.True(steps > 5);
        Assert.Equal(whole.SpanCount, builder.Result!.SpanCount);
        Assert.Equal(whole.Links, builder.Result.Links);
    }

    [Fact]
    public void Moving_shapes_are_not_baked()
    {
        // A character standing on the ground must not punch a hole in the grid.
        var world = NavTestLevels.Open();
        var mover = new Ridgeback.Engine.Physics.CapsuleMover { Position = new Vector3(3f, 0f, 3f) };
        world.AddMover(mover);
        Assert.True(NavTestLevels.Bake(world).IsWalkable(new Vector3(3f, 0f, 3f)));
    }
}
