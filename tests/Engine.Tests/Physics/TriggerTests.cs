using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

public class TriggerTests
{
    private static PhysicsShape Trigger(PhysicsWorld world, Vector3 center, float radius)
    {
        var t = PhysicsShape.Sphere(radius);
        t.IsTrigger = true;
        t.SetPose(center, Quaternion.Identity);
        world.Add(t);
        return t;
    }

    /// <summary>Steps the world a frame at a time and records (trigger, other, entered) for each event.</summary>
    private static List<(PhysicsShape Trigger, PhysicsShape Other, bool Entered)> Run(PhysicsWorld world, int frames, Action<int>? beforeStep = null)
    {
        var events = new List<(PhysicsShape, PhysicsShape, bool)>();
        for (var i = 0; i < frames; i++)
        {
            beforeStep?.Invoke(i);
            world.Step(1f / 60f);
            foreach (var e in world.ContactEvents) events.Add((e.Trigger, e.Other, e.Entered));
        }
        return events;
    }

    [Fact]
    public void Walking_through_a_trigger_enters_once_and_exits_once()
    {
        var world = new PhysicsWorld();
        world.Ground();
        var trigger = Trigger(world, new Vector3(0f, 1f, 10f), 3f);
        var mover = world.Mover(Vector3.Zero);
        // 20 m at 4 m/s: through the 6 m sphere and out the far side, with frames spent inside.
        var events = Run(world, 300, _ => mover.Move(new Vector3(0f, -1f, 4f) / 60f, 1f / 60f));

        Assert.Equal(2, events.Count);
        Assert.Equal((trigger, mover.Shape, true), events[0]);
        Assert.Equal((trigger, mover.Shape, false), events[1]);
    }

    [Fact]
    public void Standing_still_inside_reports_nothing_more()
    {
        var world = new PhysicsWorld();
        world.Ground();
        Trigger(world, new Vector3(0f, 1f, 0f), 3f);
        var mover = world.Mover(Vector3.Zero);
        var events = Run(world, 120, _ => mover.Move(new Vector3(0f, -0.01f, 0f), 1f / 60f));
        Assert.Single(events);
        Assert.True(events[0].Entered);
    }

    [Fact]
    public void Static_solids_do_not_trigger_static_triggers()
    {
        var world = new PhysicsWorld();
        world.Ground();
        Trigger(world, new Vector3(0f, 1f, 0f), 3f);
        world.Box(new Vector3(1f, 1f, 0f), Vector3.One);
        Assert.Empty(Run(world, 10));
    }

    [Fact]
    public void Falling_body_enters_a_trigger_and_its_own_trigger_stays_silent()
    {
        // A grenade: a solid sphere and its wide warning trigger on one body, dropped into a volume.
        var world = new PhysicsWorld();
        world.Ground();
        var volume = Trigger(world, new Vector3(0f, 0.5f, 0f), 1f);
        var body = new DynamicBody(new Vector3(0f, 4f, 0f));
        var solid = PhysicsShape.Sphere(0.1f);
        var warning = PhysicsShape.Sphere(7f);
        warning.IsTrigger = true;
        body.Attach(solid);
        body.Attach(warning);
        world.AddBody(body);

        var events = Run(world, 120);

        // The volume sees the grenade once; the warning trigger sees the ground (a static solid) once.
        Assert.Equal(2, events.Count);
        Assert.Contains((volume, solid, true), events);
        Assert.Contains(events, e => e.Trigger == warning && e.Entered && e.Other != solid);
        Assert.DoesNotContain(events, e => e.Trigger == warning && e.Other == solid);
    }

    [Fact]
    public void Removing_a_shape_leaves_silently_and_a_new_one_enters_fresh()
    {
        var world = new PhysicsWorld();
        world.Ground();
        var trigger = Trigger(world, new Vector3(0f, 1f, 0f), 3f);
        var mover = world.Mover(Vector3.Zero);
        Assert.Single(Run(world, 2));

        world.Remove(trigger);
        Assert.Empty(Run(world, 2));

        // Another trigger that happens to get the same id is entered, not taken as old news.
        var again = Trigger(world, new Vector3(0f, 1f, 0f), 3f);
        var events = Run(world, 2);
        Assert.Equal(new[] { (again, mover.Shape, true) }, events);
    }

    [Fact]
    public void Paused_world_reports_nothing()
    {
        var world = new PhysicsWorld();
        world.Ground();
        var trigger = Trigger(world, new Vector3(0f, 1f, 0f), 3f);
        world.Mover(Vector3.Zero);
        world.Step(0f);
        Assert.Equal(0, world.ContactEvents.Length);
        world.Step(1f / 60f);
        Assert.Equal(1, world.ContactEvents.Length);
        Assert.Same(trigger, world.ContactEvents[0].Trigger);
        // Pausing again must not hand the same entry out a second time.
        world.Step(0f);
        Assert.Equal(0, world.ContactEvents.Length);
    }
}
