using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Physics;

public class CapsuleMoverTests
{
    [Fact]
    public void Slides_along_a_wall_it_runs_into_at_an_angle()
    {
        // Wall face at x = 2; running diagonally into it keeps the along-wall speed and never enters it.
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(6f, -2f, 6f), 60);

        Assert.InRange(mover.Position.X, 1.45f, 1.51f);
        Assert.InRange(mover.Position.Z, 5.5f, 6.01f);
        Assert.InRange(mover.Position.Y, -0.01f, 0.01f);
        Assert.True(mover.IsGrounded);
        Assert.True((mover.Flags & CollisionFlags.Sides) != 0);
        // Velocity is what the last move really did: no speed into the wall.
        Assert.InRange(mover.Velocity.X, -0.01f, 0.01f);
        Assert.InRange(mover.Velocity.Z, 5.5f, 6.01f);
    }

    [Theory]
    // obstacle height, expected to end on top
    [InlineData(0.1f, true)]   // a kerb the capsule's round bottom rides over
    [InlineData(0.25f, true)]  // a stair step, climbed by the step offset (0.3)
    [InlineData(0.29f, true)]  // just under the step offset
    [InlineData(0.45f, false)] // higher than the step offset: a wall
    [InlineData(3f, false)]    // a real wall
    public void Steps_onto_low_ledges_but_not_walls(float height, bool climbs)
    {
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, height * 0.5f, 5f), new Vector3(10f, height, 6f)); // front face at z = 2
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(0f, -2f, 4f), 90);

        if (climbs)
        {
            Assert.InRange(mover.Position.Y, height - 0.01f, height + 0.01f);
            Assert.True(mover.Position.Z > 4f, $"z {mover.Position.Z}");
        }
        else
        {
            Assert.InRange(mover.Position.Y, -0.01f, 0.01f);
            Assert.InRange(mover.Position.Z, 1.4f, 1.51f);
        }
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    // ramp angle in degrees, expected to get up
    [InlineData(20f, true)]
    [InlineData(40f, true)]  // under the 45° limit
    [InlineData(55f, false)] // over it: acts as a wall
    public void Slope_limit(float degrees, bool climbs)
    {
        var world = new PhysicsWorld();
        world.Ground();
        // A long ramp rising towards +Z, its foot at z = 2.
        var angle = EulerMath.ToRadians(degrees);
        var length = 20f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var center = new Vector3(0f, MathF.Sin(angle) * length * 0.5f, 2f + MathF.Cos(angle) * length * 0.5f)
                     - Vector3.Transform(new Vector3(0f, 0.5f, 0f), tilt);
        world.Box(center, new Vector3(10f, 1f, length), rotation: tilt);
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(0f, -2f, 3f), 120);

        if (climbs) Assert.True(mover.Position.Y > 1f, $"y {mover.Position.Y}");
        else Assert.True(mover.Position.Y < 0.5f && mover.Position.Z < 2.5f, $"at {mover.Position}");
    }

    [Fact]
    public void Standing_on_a_walkable_slope_does_not_slide()
    {
        var world = new PhysicsWorld();
        world.Box(Vector3.Zero, new Vector3(20f, 1f, 20f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, EulerMath.ToRadians(30f)));
        var mover = world.Mover(new Vector3(0f, 3f, 0f));
        mover.Walk(new Vector3(0f, -5f, 0f), 120);
        var rest = mover.Position;
        mover.Walk(new Vector3(0f, -5f, 0f), 120);
        Assert.True(mover.IsGrounded);
        Assert.True(Vector3.Distance(rest, mover.Position) < 1e-3f, $"{rest} -> {mover.Position}");
    }

    [Theory]
    [InlineData(60)] // a normal frame rate
    [InlineData(20)] // a slow machine: long frames, long moves
    public void Lands_once_and_stays_grounded(int fps)
    {
        // The player controller's fall: gravity 20, starting 3 m up.
        var world = new PhysicsWorld();
        world.Ground();
        var mover = world.Mover(new Vector3(0f, 3f, 0f));
        var dt = 1f / fps;
        var vy = 0f;
        var changes = 0;
        var was = false;
        for (var i = 0; i < fps * 3; i++)
        {
            if (!mover.IsGrounded) vy -= 20f * dt;
            mover.Move(new Vector3(0f, vy, 0f) * dt, dt);
            if (mover.IsGrounded != was) changes++;
            was = mover.IsGrounded;
        }
        Assert.Equal(1, changes);
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Position.Y, -0.01f, 0.01f);
    }

    [Theory]
    // speed (m/s), frames per second, wall thickness
    [InlineData(8f, 60, 0.2f)]   // running
    [InlineData(8f, 20, 0.2f)]   // running at 20 fps
    [InlineData(60f, 20, 0.1f)]  // far faster than anyone runs, into a thin wall
    [InlineData(200f, 10, 0.05f)] // absurd: 20 m in one frame
    public void Never_tunnels_through_a_thin_wall(float speed, int fps, float thickness)
    {
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, 2f, 10f), new Vector3(20f, 4f, thickness));
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(0f, -1f, speed), fps, 1f / fps);
        Assert.True(mover.Position.Z < 10f - thickness * 0.5f - 0.49f, $"z {mover.Position.Z}");
    }

    [Theory]
    // fall speed (m/s), frames per second, ground thickness
    [InlineData(30f, 20, 0.1f)]
    [InlineData(80f, 20, 0.05f)]
    [InlineData(30f, 60, 0.05f)]
    public void Never_falls_through_thin_ground(float speed, int fps, float thickness)
    {
        var world = new PhysicsWorld();
        world.Box(new Vector3(0f, -thickness * 0.5f, 0f), new Vector3(20f, thickness, 20f));
        var mover = world.Mover(new Vector3(0f, 10f, 0f));
        mover.Walk(new Vector3(0f, -speed, 0f), fps * 2, 1f / fps);
        Assert.InRange(mover.Position.Y, -0.01f, 0.01f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Ceiling_stops_a_jump()
    {
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, 2.75f, 0f), new Vector3(10f, 0.5f, 10f)); // underside at 2.5
        var mover = world.Mover(Vector3.Zero);
        var flags = mover.Move(new Vector3(0f, 2f, 0f), 1f / 60f);
        Assert.True((flags & CollisionFlags.Above) != 0);
        Assert.InRange(mover.Position.Y, 0.49f, 0.51f);
        Assert.False(mover.IsGrounded);
    }

    [Fact]
    public void Shorter_capsule_fits_under_a_low_ceiling()
    {
        // Crouching: height 1 with its centre at 0.5 passes under a beam at 1.5 that stops the 2 m capsule.
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, 2f, 5f), new Vector3(10f, 1f, 1f)); // underside at 1.5
        var standing = world.Mover(Vector3.Zero);
        standing.Walk(new Vector3(0f, -1f, 4f), 120);
        Assert.True(standing.Position.Z < 4.5f);

        var crouched = world.Mover(new Vector3(3f, 0f, 0f));
        crouched.Height = 1f;
        crouched.Center = new Vector3(0f, 0.5f, 0f);
        crouched.Walk(new Vector3(0f, -1f, 4f), 120);
        Assert.True(crouched.Position.Z > 7f);
    }

    [Fact]
    public void Climbs_a_flight_of_stairs_and_walks_down_it_again()
    {
        // Five steps of 0.2 m, each 0.4 m deep, from z = 2; a landing at 1 m on top.
        var world = new PhysicsWorld();
        world.Ground();
        for (var i = 0; i < 5; i++)
        {
            var top = 0.2f * (i + 1);
            var depth = i == 4 ? 6f : 0.4f;
            world.Box(new Vector3(0f, top * 0.5f, 2f + i * 0.4f + depth * 0.5f), new Vector3(4f, top, depth));
        }
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(0f, -3f, 3f), 120);
        Assert.InRange(mover.Position.Y, 0.99f, 1.01f);
        Assert.True(mover.Position.Z > 4.5f);

        mover.Walk(new Vector3(0f, -3f, -3f), 150);
        Assert.InRange(mover.Position.Y, -0.01f, 0.01f);
        Assert.True(mover.Position.Z < 1f);
    }

    [Fact]
    public void Pushing_into_a_corner_stays_in_it()
    {
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, 1.5f, 5.5f), new Vector3(10f, 3f, 1f)); // face at z = 5
        world.Box(new Vector3(3.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f)); // face at x = 3
        var mover = world.Mover(Vector3.Zero);
        mover.Walk(new Vector3(5f, -2f, 5f), 180);
        Assert.InRange(mover.Position.X, 2.45f, 2.51f);
        Assert.InRange(mover.Position.Z, 4.45f, 4.51f);
        var held = mover.Position;
        mover.Walk(new Vector3(5f, -2f, 5f), 60);
        Assert.True(Vector3.Distance(held, mover.Position) < 0.01f);
    }
}
