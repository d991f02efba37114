using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// The scene's physics: one <see cref="PhysicsWorld"/> holding the enabled colliders, rigid bodies and
/// character movers. Before the per-frame steps it brings moved objects into the world, steps the bodies
/// by the frame's scaled time (nothing moves while the game is paused), writes their poses back and
/// delivers the trigger contact steps. Queries answer with the scene's components.
/// </summary>
public sealed class PhysicsSystem : SceneSystem
{
    private readonly List<Collider> _free = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<PhysicsShape> _detaching = new();
    private readonly List<Collider> _scratch = new();
    private PhysicsShape[] _overlapScratch = new PhysicsShape[32]; // reuse: grown to the largest caller buffer

    public PhysicsWorld World { get; } = new();

    public override void BeforeFrame(float dt)
    {
        for (var i = 0; i < _free.Count; i++) _free[i].SyncPose();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PullPose();
        World.Step(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PushPose();
        DeliverContacts();
    }

    // ---- queries

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, bool includeTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out _, includeTriggers);

    /// <summary>Every hit along the ray into the caller's buffer, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, Span<RaycastHit> results, int layerMask = Layers.All, bool includeTriggers = false) =>
        World.RaycastAll(origin, direction, maxDistance, results, layerMask, includeTriggers);

    /// <summary>Colliders touching the sphere into the caller's buffer; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.All, bool includeTriggers = false)
    {
        if (_overlapScratch.Length < results.Length) _overlapScratch = new PhysicsShape[results.Length];
        var count = World.OverlapSphere(center, radius, _overlapScratch.AsSpan(0, results.Length), layerMask, includeTriggers);
        var n = 0;
        for (var i = 0; i < count; i++)
            if (_overlapScratch[i].Collider is { } c) results[n++] = c;
        return n;
    }

    // ---- registration, from the components' enable and disable steps

    internal void Add(Collider c)
    {
        c.ForgetPose();
        c.SyncPose();
        if (c is CharacterMover m)
        {
            // The character's own colliders (hit zones, a held gun) neither block nor trigger it.
            _scratch.Clear();
            m.Owner.GetComponentsInChildren(_scratch, includeInactive: true);
            foreach (var own in _scratch) own.Shape.Group = m;
            World.AddMover(m.Mover);
            _free.Add(c);
            return;
        }
        c.Shape.Group = c.Owner.GetComponentInParent<CharacterMover>();
        var body = BodyFor(c);
        if (body != null)
        {
            Attach(body, c);
            return;
        }
        c.Shape.Motion = MotionType.Static;
        World.Add(c.Shape);
        _free.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (c is CharacterMover m)
        {
            World.RemoveMover(m.Mover);
            _scratch.Clear();
            m.Owner.GetComponentsInChildren(_scratch, includeInactive: true);
            foreach (var own in _scratch) own.Shape.Group = null;
        }
        else if (c.Shape.Body is { } body) body.Detach(c.Shape);
        else World.Remove(c.Shape);
        _free.Remove(c);
    }

    internal void Add(Rigidbody rb)
    {
        rb.ForgetPose();
        rb.PullPose();
        World.AddBody(rb.Body);
        _bodies.Add(rb);
        // Colliders already enabled on or under the body now move with it.
        foreach (var c in rb.CollectColliders())
        {
            if (c.Shape.Body == rb.Body) continue;
            Remove(c);
            Attach(rb, c);
        }
    }

    internal void Remove(Rigidbody rb)
    {
        _detaching.Clear();
        _detaching.AddRange(rb.Body.Shapes);
        World.RemoveBody(rb.Body);
        _bodies.Remove(rb);
        // Its colliders stay: as static shapes, or with a body further up.
        foreach (var shape in _detaching)
        {
            rb.Body.Detach(shape);
            if (shape.Collider is { IsActiveAndEnabled: true } c) Add(c);
        }
    }

    private void Attach(Rigidbody rb, Collider c)
    {
        var (position, rotation) = rb.LocalPoseOf(c);
        c.Shape.SetPose(c.Shape.Position, c.Shape.Rotation, Collider.LossyScale(c.Transform));
        rb.Body.Attach(c.Shape, position, rotation);
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    private Rigidbody? BodyFor(Collider c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
            if (o.GetComponent<Rigidbody>() is { } rb)
                return rb.Body.World == World ? rb : null;
        return null;
    }

    private void DeliverContacts()
    {
        var events = World.ContactEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Trigger.Collider is not { } trigger || e.Other.Collider is not { } other) continue;
            if (e.Entered)
            {
                trigger.Owner.SendContactEnter(other);
                other.Owner.SendContactEnter(trigger);
            }
            else
            {
                trigger.Owner.SendContactExit(other);
                other.Owner.SendContactExit(trigger);
            }
        }
    }
}
