/*
 * Runs bodies through a PhysicsWorld and checks where they end up and how fast they move. A
 * typical test builds its own world, lets Body attach a shape and register the body, advances time
 * with Run or Step, then reads position, velocity or sleep state. Forces given as VelocityChange
 * alter the velocity at once, while explosions and default-mode forces are read only after a step
 * has applied them. Settled poses are checked against ranges, because contacts come to rest
 * slightly off the exact surface; closed-form results get tight tolerances.
 */
using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// The position is the body's centre, so a shape meant to start on ground at y = 0 needs half
    /// its height here. The shape is attached before the body joins the world.
    /// </summary>
    private static DynamicBody Body(PhysicsWorld world, PhysicsShape shape, Vector3 position, float mass = 1f)
    {
        var body = new DynamicBody(position) { Mass = mass };
        body.Attach(shape);
        world.AddBody(body);
        return body;
    }

    /// <summary>
    /// Time advances in equal frames of 1/fps, so the same duration can be tried at different frame
    /// lengths: 5 s is 300 steps of 1/60 at 60 fps, but 100 steps of 0.05 at 20 fps.
    /// </summary>
    private static void Run(PhysicsWorld world, float seconds, int fps = 60)
    {
        for (var i = 0; i < seconds * fps; i++) world.Step(1f / fps);
    }

    [Theory]
    [InlineData("box", 60)]
    [InlineData("sphere", 60)]
    [InlineData("capsule", 60)]
    [InlineData("box", 20)] // long frames are cut into sub-steps
    public void Dropped_body_comes_to_rest_on_the_ground_and_sleeps(string kind, int fps)
    {
        var world = new PhysicsWorld();
        world.Ground();
        var shape = kind switch
        {
            "box" => PhysicsShape.Box(new Vector3(1f, 0.6f, 1f)),
            "sphere" => PhysicsShape.Sphere(0.3f),
            _ => PhysicsShape.Capsule(1.5f, 0.3f),
        };
        var body = Body(world, shape, new Vector3(0f, 3f, 0f));
        Run(world, 5f, fps);

        // Sleep is checked first, with the leftover velocities in the message to show what kept
        // the body awake. The lowest point of the bounds is used instead of the centre height
        // because a capsule may end standing or lying. The range lets it sink 2 cm or hover 1 cm.
        Assert.True(body.IsSleeping, $"v {body.Velocity} w {body.AngularVelocity}");
        Assert.InRange(shape.Bounds.Min.Y, -0.02f, 0.01f);
        Assert.True(MathF.Abs(body.Position.X) < 0.3f && MathF.Abs(body.Position.Z) < 0.3f, $"wandered to {body.Position}");
    }

    [Theory]
    // bounciness, expected lowest and highest peak after the first bounce (dropped from 3 m, radius 0.25)
    [InlineData(0f, 0f, 0.05f)]  // dead: no bounce
    [InlineData(0.8f, 1f, 2.5f)] // lively: comes back up most of the way
    public void Bounce_follows_bounciness(float bounciness, float lowPeak, float highPeak)
    {
        var world = new PhysicsWorld();
        var ground = world.Ground();
        // Both surfaces get the same value, so the outcome does not hinge on which of the two
        // counts for more in the contact.
        ground.Bounciness = bounciness;
        var ball = PhysicsShape.Sphere(0.25f);
        ball.Bounciness = bounciness;
        var body = Body(world, ball, new Vector3(0f, 3.25f, 0f));

        // The peak is read at the first step where the ball stops rising after a bounce. Rising
        // faster than 0.5 m/s counts as a bounce, so small contact corrections do not. A dead ball
        // never sets the flag and its peak stays 0, inside 0 to 0.05. At 0.8 the ideal peak is
        // 0.8² × 3 = 1.92 m.
        var bounced = false;
        var peak = 0f;
        for (var i = 0; i < 240; i++)
        {
            world.Step(1f / 60f);
            if (body.Velocity.Y > 0.5f) bounced = true;
            if (bounced && body.Velocity.Y <= 0f)
            {
                peak = ball.Bounds.Min.Y;
                break;
            }
        }
        Assert.InRange(peak, lowPeak, highPeak);
    }

    [Theory]
    // friction of both surfaces, expected slide distance range for a box pushed at 5 m/s
    [InlineData(0.6f, 1.5f, 3f)]  // v²/(2μg) ≈ 2.1 m
    [InlineData(0f, 20f, 100f)]   // ice: keeps going
    public void Friction_stops_a_sliding_box(float friction, float min, float max)
    {
        var world = new PhysicsWorld();
        var ground = world.Ground();
        ground.Friction = friction;
        var box = PhysicsShape.Box(new Vector3(1f, 0.5f, 1f));
        box.Friction = friction;
        var body = Body(world, box, new Vector3(0f, 0.25f, 0f));
        // A short settling run puts the box in steady contact before the push, so friction acts
        // from the start of the slide. Without friction, 5 m/s for 5 s gives about 25 m, which is
        // why the lower bound there is 20.
        Run(world, 0.2f);
        body.AddForce(new Vector3(0f, 0f, 5f), ForceMode.VelocityChange);
        Run(world, 5f);
        Assert.InRange(body.Position.Z, min, max);
    }

    [Fact]
    public void Explosion_pushes_near_bodies_harder_than_far_ones_and_misses_those_outside()
    {
        // Gravity is off so that the velocities come from the blast alone and can be compared
        // exactly.
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var near = Body(world, PhysicsShape.Sphere(0.5f), new Vector3(2f, 0f, 0f));   // surface 1.5 from the blast
        var far = Body(world, PhysicsShape.Sphere(0.5f), new Vector3(0f, 0f, -4f));   // surface 3.5 from it
        var outside = Body(world, PhysicsShape.Sphere(0.5f), new Vector3(0f, 0f, 6f)); // surface 5.5: beyond 5
        foreach (var b in world.Bodies) b.AddExplosionForce(200f, Vector3.Zero, 5f, 0f);
        world.Step(1f / 60f);

        Assert.True(near.Velocity.X > 0f && far.Velocity.Z < 0f);
        // Linear fall-off measured to the nearest surface: (1 − 1.5/5) against (1 − 3.5/5).
        Assert.Equal(0.7f / 0.3f, near.Velocity.Length() / far.Velocity.Length(), 2);
        // The force acts for one step on 1 kg: 200 × 0.7 / 60 ≈ 2.33 m/s for the near body,
        // against 200 × 0.3 / 60 = 1 m/s for the far one.
        Assert.Equal(200f * 0.7f / 60f, near.Velocity.Length(), 2);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void Upward_modifier_lifts_what_the_blast_throws()
    {
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var level = Body(world, PhysicsShape.Sphere(0.5f), new Vector3(2f, 0f, 0f));
        // The body is level with the blast, so without the last argument the push would be purely
        // along X. Any rise must come from the modifier, as gravity is off.
        level.AddExplosionForce(200f, Vector3.Zero, 5f, 3f);
        world.Step(1f / 60f);
        Assert.True(level.Velocity.Y > level.Velocity.X * 0.5f, $"{level.Velocity}");
    }

    [Fact]
    public void Relative_force_and_torque_use_the_body_axes()
    {
        // Turned 90° to the right, the body's forward is world +X.
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var body = Body(world, PhysicsShape.Box(Vector3.One), Vector3.Zero);
        body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        body.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        body.AddRelativeTorque(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        // Read without a step in between: VelocityChange has to show in the velocities immediately
        // and ignore mass.
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), body.Velocity) < 1e-4f, $"{body.Velocity}");
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), body.AngularVelocity) < 1e-4f, $"{body.AngularVelocity}");

        // A continuous force acts over the step: 10 N for 1/60 s on 2 kg.
        body.Mass = 2f;
        // Clears the 3 m/s from before, so that only the new force is measured. The spin left over
        // is about world X, the body's own forward axis, and so does not turn the force away from
        // X.
        body.Velocity = Vector3.Zero;
        body.AddRelativeForce(new Vector3(0f, 0f, 10f));
        world.Step(1f / 60f);
        Assert.Equal(10f / 2f / 60f, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void Thrown_grenade_does_not_pass_through_a_thin_wall(int fps)
    {
        // At 30 m/s the grenade covers 0.5 m per frame at 60 fps and 1.5 m at 20 fps, more than
        // the 0.2 m wall plus its own 0.16 m diameter. Checking only the position at the end of a
        // frame could therefore miss the wall, whose near face is at z = 5.9.
        var world = new PhysicsWorld();
        world.Ground();
        world.Box(new Vector3(0f, 2f, 6f), new Vector3(10f, 4f, 0.2f));
        var grenade = Body(world, PhysicsShape.Sphere(0.08f), new Vector3(0f, 1.5f, 0f), 0.4f);
        grenade.AddForce(new Vector3(0f, 2f, 30f), ForceMode.VelocityChange);
        Run(world, 3f, fps);
        Assert.True(grenade.Position.Z < 5.9f, $"z {grenade.Position.Z}");
    }

    [Fact]
    public void Sleeping_body_wakes_and_falls_when_the_floor_goes()
    {
        var world = new PhysicsWorld();
        world.Ground(-5f);
        var shelf = world.Box(new Vector3(0f, -0.25f, 0f), new Vector3(2f, 0.5f, 2f));
        var body = Body(world, PhysicsShape.Box(new Vector3(0.5f, 0.5f, 0.5f)), new Vector3(0f, 0.25f, 0f));
        Run(world, 2f);
        // Proves the body really slept; otherwise the fall below would say nothing about waking.
        Assert.True(body.IsSleeping);

        world.Remove(shelf);
        Run(world, 2f);
        // On the lower ground the centre would rest at −5 + 0.25 = −4.75, so −4 separates a
        // completed fall from a body still hanging at 0.25.
        Assert.True(body.Position.Y < -4f, $"y {body.Position.Y}");
    }

    [Fact]
    public void Box_dropped_on_another_body_rests_on_it()
    {
        var world = new PhysicsWorld();
        world.Ground();
        var bottom = Body(world, PhysicsShape.Box(Vector3.One), new Vector3(0f, 0.5f, 0f), 5f);
        var top = Body(world, PhysicsShape.Box(new Vector3(0.6f, 0.6f, 0.6f)), new Vector3(0f, 2.5f, 0f));
        Run(world, 4f);
        // The lower box's top is at y = 1 and the upper one is 0.6 tall, so its centre should
        // settle at 1.3. The lower box must also stay at about 0.5 and not be pressed into the
        // ground.
        Assert.InRange(top.Position.Y, 1.25f, 1.35f);
        Assert.InRange(bottom.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void Paused_step_moves_nothing()
    {
        var world = new PhysicsWorld();
        var body = Body(world, PhysicsShape.Sphere(0.5f), new Vector3(0f, 5f, 0f));
        body.Velocity = new Vector3(1f, 0f, 0f);
        // Both the set velocity and gravity would move the body in a step of any length, so exact
        // equality shows that neither was applied.
        world.Step(0f);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
    }

    [Fact]
    public void Inertia_matrix_of_a_turned_long_box_matches_turning_into_its_axes()
    {
        // The solver's world-axes matrix must agree with rotating into the body's axes and back.
        var body = new DynamicBody { Mass = 3f };
        // Three different side lengths give three different moments of inertia. A cube would hide
        // a mistake in the axes, since its inertia is the same in any orientation.
        body.Attach(PhysicsShape.Box(new Vector3(0.3f, 0.5f, 2f)));
        body.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f);
        var matrix = body.WorldInverseInertia();
        // The unit vectors check the matrix one row at a time, and the last vector mixes the axes
        // with unequal, signed parts.
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.3f, -2f, 1.5f) })
            Assert.True(Vector3.Distance(body.ApplyInverseInertia(v), Vector3.TransformNormal(v, matrix)) < 1e-4f);
    }
}
