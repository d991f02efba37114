/*
 * Runs colliders, triggers, rigid bodies and character movers through live scene objects rather
 * than through a bare physics world. Each test builds its scene in the callback given to
 * SceneFixture.HostWith, keeps the objects it needs in captured locals, advances time with Step or
 * StepSeconds, then checks transforms, contacts or queries on PhysicsSystem. Walker supplies the
 * per-frame movement and ContactJournal writes contact callbacks to a list, so the tests call
 * neither themselves. Expected positions follow from speed times stepped time and from a floor
 * whose top is at y = 0.
 */
using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Physics;

public class PhysicsSceneTests
{
    /// <summary>Writes the contact steps it receives as "object: enter other".</summary>
    private sealed class ContactJournal : Behaviour
    {
        /// <summary>
        /// Two objects can share one list, which then shows the order of callbacks across both of
        /// them, not just within each.
        /// </summary>
        public required List<string> Journal;
        protected override void OnContactEnter(Collider other) => Journal.Add($"{Owner.Name}: enter {other.Owner.Name}");
        protected override void OnContactExit(Collider other) => Journal.Add($"{Owner.Name}: exit {other.Owner.Name}");
    }

    /// <summary>Walks its character mover at a velocity, gravity pressing down, as a player controller does.</summary>
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// In metres per second. Left at zero, the walker only presses down at 2 m/s, which is
        /// enough to land it and keep it grounded.
        /// </summary>
        public Vector3 Velocity;
        /// <summary>
        /// The object must also carry a CharacterMover: the null-forgiving lookup throws on the
        /// first frame without one. Move takes a displacement, hence the multiplication by the
        /// frame time.
        /// </summary>
        protected override void OnFrame() => Owner.GetComponent<CharacterMover>()!.Move((Velocity + new Vector3(0f, -2f, 0f)) * Clock.DeltaTime);
    }

    private static SceneObject Ground(Scene s)
    {
        // Centre at -0.5 with a height of 1 puts the top face at y = 0, the level the resting
        // heights below are measured from.
        var ground = s.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f) });
        return ground;
    }

    [Fact]
    public void Static_collider_follows_its_object_and_leaves_with_it()
    {
        // Assigned inside the callback, which has to run before HostWith returns, since the test
        // uses the object straight afterwards.
        SceneObject crate = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            crate = s.CreateObject("Crate");
            crate.Layer = 5;
            crate.Transform.Position = new Vector3(0f, 0f, 5f);
            crate.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            crate.Add(new BoxCollider());
        });
        var physics = host.Scene.GetSystem<PhysicsSystem>();

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Mask(5), out var hit));
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.Collider);
        // The object's scale reaches the shape: half of 1 × 2 is 1, so the near face is at 5 − 1 =
        // 4.
        Assert.Equal(4f, hit.Distance, 3); // unit box scaled by 2

        crate.Transform.Position = new Vector3(0f, 0f, 8f);
        crate.Layer = 6;
        // The new position and layer are checked only after a step. The old layer must then miss
        // and the new one hit at 8 − 1 = 7.
        host.Step();
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Mask(5)));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Mask(6), out hit));
        Assert.Equal(7f, hit.Distance, 3);

        // Unlike the move above, switching the object off and on is expected to show in queries at
        // once, with no step in between.
        crate.SetActive(false);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All));
        crate.SetActive(true);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All));
    }

    [Fact]
    public void Trigger_tells_both_objects_once_per_entry()
    {
        var journal = new List<string>();
        SceneObject player = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            var bomb = s.CreateObject("Bomb");
            bomb.Transform.Position = new Vector3(0f, 0f, 10f);
            bomb.Add(new SphereCollider { Radius = 3f, IsTrigger = true });
            bomb.Add(new ContactJournal { Journal = journal });
            player = s.CreateObject("Runner");
            player.Add(new CharacterMover());
            player.Add(new ContactJournal { Journal = journal });
            player.Add(new Walker { Velocity = new Vector3(0f, 0f, 4f) });
        });
        host.StepSeconds(5f); // 20 m: in at about z = 6.5, out at about z = 13.5

        // The whole list is compared, so a repeated enter while the runner is inside would fail,
        // as would the runner being told before the bomb.
        Assert.Equal(["Bomb: enter Runner", "Runner: enter Bomb", "Bomb: exit Runner", "Runner: exit Bomb"], journal);
        // 5 s at 4 m/s is 20 m, so the trigger did not hold the runner up.
        Assert.InRange(player.Transform.Position.Z, 19f, 20.1f);
    }

    [Fact]
    public void Rigid_body_falls_onto_the_floor_and_a_pause_freezes_it()
    {
        SceneObject ball = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            ball = s.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0f, 5f, 0f);
            ball.Add(new SphereCollider { Radius = 0.25f });
            ball.Add(new Rigidbody { Mass = 0.5f });
        });
        host.StepSeconds(0.5f);
        var falling = ball.Transform.Position.Y;
        Assert.InRange(falling, 3.5f, 4.2f); // about 5 − ½·9.81·0.5²

        // The host goes on stepping for a second with the clock stopped. The height is then
        // compared exactly, so not even one small physics step may slip through.
        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(falling, ball.Transform.Position.Y);

        host.Runtime.Clock.Scale = 1f;
        host.StepSeconds(3f);
        // At rest the centre sits one radius, 0.25, above the floor.
        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.26f);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping);
    }

    [Fact]
    public void Colliders_join_the_body_above_them_whatever_the_order()
    {
        // A collider added before its rigid body, and one on a child object.
        SceneObject cart = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            cart = s.CreateObject("Cart");
            cart.Transform.Position = new Vector3(0f, 3f, 0f);
            cart.Add(new BoxCollider { Size = new Vector3(2f, 0.5f, 1f) });
            var wheel = s.CreateObject("Wheel", cart);
            wheel.Transform.LocalPosition = new Vector3(0.8f, -0.5f, 0f);
            wheel.Add(new SphereCollider { Radius = 0.25f });
            // Added last on purpose: the box and the wheel's sphere already exist and must still
            // end up on this body, giving the two shapes counted below.
            cart.Add(new Rigidbody());
        });
        var body = cart.GetComponent<Rigidbody>()!;
        Assert.Equal(2, body.Body.Shapes.Count);
        // Checks the link the other way too, from shape to collider to body, including the
        // collider on the child.
        Assert.All(body.Body.Shapes, shape => Assert.Same(body, shape.Collider!.AttachedRigidbody));

        host.StepSeconds(3f);
        // It fell and rests (tilted on its wheel or flat), and the child moved with it.
        Assert.True(cart.Transform.Position.Y < 1.2f);
        // The wheel's local offset, taken through the cart's final pose, must match the wheel's
        // world position, so it has not drifted from its parent.
        Assert.True(Vector3.Distance(cart.Transform.TransformPoint(new Vector3(0.8f, -0.5f, 0f)), cart.GetChild(0).Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Spawned_copies_get_their_own_shapes_and_bodies()
    {
        SceneObject template = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            template = s.CreateObject("Grenade");
            template.Add(new SphereCollider { Radius = 0.1f });
            template.Add(new Rigidbody { Mass = 0.4f });
            template.SetActive(false);
        });
        var a = host.Scene.Spawn(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var b = host.Scene.Spawn(template, new Vector3(0f, 2f, 5f), Quaternion.Identity);
        a.SetActive(true);
        b.SetActive(true);
        var ra = a.GetComponent<Rigidbody>()!;
        var rb = b.GetComponent<Rigidbody>()!;
        Assert.NotSame(ra.Body, rb.Body);
        // A copy sharing the template's body would pass the check above if only the other copy had
        // its own.
        Assert.NotSame(template.GetComponent<Rigidbody>()!.Body, ra.Body);
        Assert.Equal(0.4f, rb.Mass);
        Assert.Same(a.GetComponent<SphereCollider>(), ra.Body.Shapes[0].Collider);

        // 10 m/s for half a second is roughly 5 m. Both copies start 2 m up and fall only about
        // 1.2 m in that time, so the floor does not disturb the result.
        ra.AddForce(new Vector3(10f, 0f, 0f), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);
        Assert.True(a.Transform.Position.X > 2f);
        Assert.InRange(b.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Overlap_sphere_answers_with_colliders()
    {
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            for (var i = 0; i < 3; i++)
            {
                var o = s.CreateObject($"Barrel{i}");
                o.Transform.Position = new Vector3(i * 3f, 0.5f, 0f);
                o.Add(new CapsuleCollider { Height = 1f, Radius = 0.4f });
            }
        });
        var found = new Collider[8];
        var n = host.Scene.GetSystem<PhysicsSystem>().OverlapSphere(new Vector3(0f, 0.5f, 0f), 3f, found);
        // The nearest sides of the barrels are 0, 2.6 and 5.6 m away along X, so a radius of 3
        // takes two of them plus the floor 0.5 m below. Names are sorted because the order of
        // results is not under test.
        Assert.Equal(["Barrel0", "Barrel1", "Ground"], found.Take(n).Select(c => c.Owner.Name).Order());
    }

    [Fact]
    public void Mover_follows_a_teleport_of_its_object()
    {
        SceneObject player = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            player = s.CreateObject("Runner");
            player.Add(new CharacterMover { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0f, 0.9f, 0f) });
            player.Add(new Walker());
        });
        host.Step(10);
        var mover = player.GetComponent<CharacterMover>()!;
        Assert.True(mover.IsGrounded);
        // The mover has already settled at the origin. If it kept its own position, the next move
        // would drag the object back to x = 0.
        player.Transform.Position = new Vector3(20f, 5f, 0f);
        // Pressing down at 2 m/s covers 6 m in 3 s, enough for the 5 m drop.
        host.StepSeconds(3f);
        Assert.InRange(player.Transform.Position.Y, -0.01f, 0.01f);
        Assert.InRange(player.Transform.Position.X, 19.99f, 20.01f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Character_is_not_blocked_by_its_own_hit_zones()
    {
        // An enemy: a mover with hit-zone boxes on child objects inside and around its capsule.
        var journal = new List<string>();
        SceneObject soldier = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Ground(s);
            soldier = s.CreateObject("Soldier");
            soldier.Add(new ContactJournal { Journal = journal });
            var chest = s.CreateObject("Chest", soldier);
            chest.Layer = 13;
            chest.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.2f);
            chest.Add(new BoxCollider { Size = new Vector3(0.8f, 0.6f, 0.5f) });
            var alarm = s.CreateObject("Alarm", soldier);
            alarm.Add(new SphereCollider { Radius = 2f, IsTrigger = true });
            soldier.Add(new CharacterMover());
            soldier.Add(new Walker { Velocity = new Vector3(0f, 0f, 3f) });
        });
        host.StepSeconds(1f);

        // Full speed for one second gives 3 m; a chest box that blocked its own mover would leave
        // the soldier short of that.
        Assert.InRange(soldier.Transform.Position.Z, 2.9f, 3.01f);
        Assert.InRange(soldier.Transform.Position.Y, -0.01f, 0.01f);
        Assert.Empty(journal); // its own trigger does not see it
        // Shots still find the hit zone.
        Assert.True(host.Scene.GetSystem<PhysicsSystem>().Raycast(new Vector3(0f, 1.3f, -5f), Vector3.UnitZ, 20f, Layers.Mask(13), out var hit));
        Assert.Equal("Chest", hit.Collider!.Owner.Name);
    }
}
