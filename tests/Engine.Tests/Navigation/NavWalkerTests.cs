using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Navigation;

public class NavWalkerTests
{
    private static (PhysicsWorld World, NavWalker Walker) WalkerIn(PhysicsWorld world, Vector3 start)
    {
        var walker = new NavWalker(new NavPathFinder(NavTestLevels.Bake(world)));
        walker.Warp(start);
        return (world, walker);
    }

    /// <summary>Runs frames at 60 fps, failing if any frame's step passes through a wall.</summary>
    private static void Run(PhysicsWorld world, NavWalker walker, int frames, Action<int>? each = null)
    {
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            var before = walker.Position;
            walker.Update(1f / 60f);
            Assert.True(NavTestLevels.Clear(world, before, walker.Position), $"frame {i} walked through a wall at {walker.Position}");
        }
    }

    [Fact]
    public void Walks_round_the_wall_and_stops_at_the_stopping_distance()
    {
        var (world, walker) = WalkerIn(NavTestLevels.LShapedWall(), new Vector3(-3f, 0f, 3f));
        walker.StoppingDistance = 1.5f;
        Assert.True(walker.SetDestination(new Vector3(-3f, 0f, -3f)));
        Assert.True(walker.HasPath);
        Assert.True(walker.RemainingDistance > 14f); // round the free end at x = −10, not 6 m through the wall

        Run(world, walker, 60 * 15);
        Assert.InRange(walker.RemainingDistance, 1.2f, 1.51f);
        Assert.True(walker.Velocity.Length() < 0.01f);
        Assert.InRange(Vector3.Distance(walker.Position, new Vector3(-3f, 0f, -3f)), 1.2f, 1.6f);
    }

    [Fact]
    public void Speed_and_acceleration_shape_the_walk()
    {
        var (world, walker) = WalkerIn(NavTestLevels.Open(), new Vector3(-10f, 0f, 0f));
        walker.Speed = 4f;
        walker.Acceleration = 8f;
        walker.SetDestination(new Vector3(10f, 0f, 0f));
        Run(world, walker, 15); // a quarter second: 2 m/s
        Assert.InRange(walker.Velocity.Length(), 1.9f, 2.1f);
        Run(world, walker, 60);
        Assert.InRange(walker.Velocity.Length(), 3.99f, 4.01f);
        // It faces the way it walks once it had time to turn.
        Assert.True(Vector3.Transform(Vector3.UnitZ, walker.Rotation).X > 0.99f);
        Run(world, walker, 600);
        Assert.False(walker.HasPath); // arrived
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), walker.Position) < 0.05f);
    }

    [Fact]
    public void Follows_a_moving_destination_across_the_wall()
    {
        var (world, walker) = WalkerIn(NavTestLevels.LShapedWall(), new Vector3(-3f, 0f, 3f));
        var route = new[] { new Vector3(-3f, 0f, 8f), new Vector3(-12f, 0f, 8f), new Vector3(-12f, 0f, -4f), new Vector3(-3f, 0f, -4f) };
        var target = route[0];
        var leg = 1;
        walker.StoppingDistance = 1f;
        // The target waits inside the L for two seconds, then walks round the free end to behind the long wall.
        Run(world, walker, 60 * 20, frame =>
        {
            if (frame > 120 && leg < route.Length)
            {
                var toward = route[leg] - target;
                var step = 4f / 60f;
                if (toward.Length() <= step) target = route[leg++];
                else target += Vector3.Normalize(toward) * step;
            }
            walker.SetDestination(target);
        });
        Assert.Equal(route[^1], target);
        Assert.True(walker.Position.Z < -2f, $"ended at {walker.Position}");
        // Stopping distance plus the move a destination may make before a new search.
        Assert.InRange(Vector3.Distance(walker.Position, target), 0.9f, 1.55f);
    }

    [Fact]
    public void Stopped_walker_brakes_and_keeps_its_path()
    {
        var (world, walker) = WalkerIn(NavTestLevels.Open(), new Vector3(-10f, 0f, 0f));
        walker.SetDestination(new Vector3(10f, 0f, 0f));
        Run(world, walker, 60);
        walker.IsStopped = true;
        Run(world, walker, 60);
        var held = walker.Position;
        Run(world, walker, 60);
        Assert.Equal(held, walker.Position);
        Assert.True(walker.HasPath);
        walker.IsStopped = false;
        Run(world, walker, 60);
        Assert.True(walker.Position.X > held.X + 1f);
    }

    [Fact]
    public void Unreachable_destination_walks_to_the_pen_wall_without_hanging()
    {
        var (world, walker) = WalkerIn(NavTestLevels.Pen(), new Vector3(-5f, 0f, 10f));
        Assert.True(walker.SetDestination(new Vector3(10f, 0f, 10f)));
        Assert.Equal(NavPathStatus.Partial, walker.PathStatus);
        // Asking again every frame for the same place must stay cheap and change nothing.
        Run(world, walker, 60 * 10, _ => walker.SetDestination(new Vector3(10f, 0f, 10f)));
        // Stands outside the pen, as close as the walls and the agent radius allow (2.75 m from its centre).
        var p = walker.Position;
        Assert.False(p.X > 7.5f && p.X < 12.5f && p.Z > 7.5f && p.Z < 12.5f, $"inside the pen at {p}");
        Assert.InRange(Vector3.Distance(p, new Vector3(10f, 0f, 10f)), 2.5f, 3f);
    }

    [Fact]
    public void Off_the_grid_there_is_no_path()
    {
        var (_, walker) = WalkerIn(NavTestLevels.Open(), new Vector3(80f, 0f, 0f));
        Assert.False(walker.SetDestination(Vector3.Zero));
        Assert.False(walker.HasPath);
        walker.Update(1f / 60f);
        Assert.Equal(new Vector3(80f, 0f, 0f), walker.Position);
    }
}
