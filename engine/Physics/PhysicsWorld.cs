using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// The collision world: static, kinematic and dynamic shapes in two trees (the level's static tree and a
/// small tree of moving shapes), ray and overlap queries that allocate nothing, rigid-body steps and the
/// trigger enter/exit events. Usable on its own with shapes made in code.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly ShapeSet _statics = new();
    private readonly ShapeSet _moving = new();
    private readonly List<DynamicBody> _bodies = new();
    private readonly int[] _layerCollisions = new int[Layers.Count];
    private readonly TriggerTracker _triggers = new();
    private readonly BodySolver _solver;
    // reuse: shapes by id, and the free ids to hand out again.
    private PhysicsShape?[] _byId = new PhysicsShape?[64];
    private int[] _freeIds = new int[64];
    private int _freeCount;
    private int _nextId;
    private readonly PhysicsShape[] _wakeScratch = new PhysicsShape[64]; // reuse: bodies near a moved shape

    public PhysicsWorld()
    {
        Array.Fill(_layerCollisions, Layers.All);
        _solver = new BodySolver(this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Longest sub-step of <see cref="Step"/>; a longer frame is cut into equal sub-steps.</summary>
    public float MaxSubStep { get; set; } = 1f / 60f;

    public IReadOnlyList<DynamicBody> Bodies => _bodies;

    /// <summary>Trigger entries and exits found by the last <see cref="UpdateTriggers"/>.</summary>
    public ReadOnlySpan<ContactEvent> ContactEvents => _triggers.Events;

    // ---- shapes, bodies, movers

    public void Add(PhysicsShape shape)
    {
        if (shape.World == this) return;
        if (shape.World != null) throw new InvalidOperationException("The shape belongs to another world.");
        shape.World = this;
        shape.Id = TakeId(shape);
        SetOf(shape).Add(shape);
        if (!shape.IsMoving) WakeBodiesIn(shape.WorldBounds);
    }

    public void Remove(PhysicsShape shape)
    {
        if (shape.World != this) return;
        SetOf(shape).Remove(shape);
        _triggers.Forget(shape);
        _byId[shape.Id] = null;
        if (_freeCount == _freeIds.Length) Array.Resize(ref _freeIds, _freeIds.Length * 2);
        _freeIds[_freeCount++] = shape.Id;
        shape.Id = -1;
        shape.World = null;
        WakeBodiesIn(shape.WorldBounds);
    }

    public void AddBody(DynamicBody body)
    {
        if (body.World == this) return;
        if (body.World != null) throw new InvalidOperationException("The body belongs to another world.");
        body.World = this;
        body.Index = _bodies.Count;
        _bodies.Add(body);
        foreach (var s in body.Shapes) Add(s);
    }

    public void RemoveBody(DynamicBody body)
    {
        if (body.World != this) return;
        foreach (var s in body.Shapes) Remove(s);
        var last = _bodies[^1];
        _bodies[body.Index] = last;
        last.Index = body.Index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Index = -1;
        body.World = null;
    }

    /// <summary>Puts a mover's capsule in the world, where its moves collide and triggers sense it.</summary>
    public void AddMover(CapsuleMover mover) => Add(mover.Shape);

    public void RemoveMover(CapsuleMover mover) => Remove(mover.Shape);

    /// <summary>Whether shapes on the two layers collide and sense each other's triggers (all pairs do by default).</summary>
    public bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1 << b)) != 0;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore)
        {
            _layerCollisions[a] &= ~(1 << b);
            _layerCollisions[b] &= ~(1 << a);
        }
        else
        {
            _layerCollisions[a] |= 1 << b;
            _layerCollisions[b] |= 1 << a;
        }
    }

    // ---- queries

    /// <summary>The nearest shape along the ray. Shapes the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!Normalize(direction, maxDistance, out var dir)) return false;
        var visitor = new NearestHitVisitor(origin, dir, includeTriggers);
        _statics.Raycast(origin, dir, maxDistance, layerMask, ref visitor);
        _moving.Raycast(origin, dir, visitor.Found ? visitor.Hit.Distance : maxDistance, layerMask, ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers = false) =>
        Raycast(origin, direction, maxDistance, layerMask, out _, includeTriggers);

    /// <summary>Every shape along the ray into <paramref name="results"/>, nearest first; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, Span<RaycastHit> results, int layerMask, bool includeTriggers = false)
    {
        if (!Normalize(direction, maxDistance, out var dir)) return 0;
        var visitor = new AllHitsVisitor(origin, dir, includeTriggers, results);
        _statics.Raycast(origin, dir, maxDistance, layerMask, ref visitor);
        _moving.Raycast(origin, dir, maxDistance, layerMask, ref visitor);
        return visitor.Count;
    }

    /// <summary>Shapes touching the sphere (touching the edge counts) into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<PhysicsShape> results, int layerMask, bool includeTriggers = false) =>
        OverlapCapsule(center, center, radius, results, layerMask, includeTriggers);

    /// <summary>Shapes touching the capsule around segment ab into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapCapsule(Vector3 a, Vector3 b, float radius, Span<PhysicsShape> results, int layerMask, bool includeTriggers = false)
    {
        var visitor = new OverlapVisitor(a, b, radius, includeTriggers, results);
        var box = new Aabb(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        _statics.Query(box, layerMask, ref visitor);
        _moving.Query(box, layerMask, ref visitor);
        return visitor.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, bool includeTriggers = false) =>
        CheckCapsule(center, center, radius, layerMask, includeTriggers);

    public bool CheckCapsule(Vector3 a, Vector3 b, float radius, int layerMask, bool includeTriggers = false)
    {
        var visitor = new OverlapVisitor(a, b, radius, includeTriggers, Span<PhysicsShape>.Empty);
        var box = new Aabb(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        _statics.Query(box, layerMask, ref visitor);
        if (!visitor.Any) _moving.Query(box, layerMask, ref visitor);
        return visitor.Any;
    }

    /// <summary>Bounds of all static shapes on the masked layers (navigation bakes inside them).</summary>
    public Aabb StaticBounds(int layerMask = Layers.All)
    {
        var box = Aabb.Empty;
        for (var i = 0; i < _statics.Count; i++)
        {
            var s = _statics[i];
            if (!s.IsTrigger && (layerMask & (1 << s.Layer)) != 0) box.Encapsulate(s.WorldBounds);
        }
        return box;
    }

    // ---- stepping

    /// <summary>
    /// Advances rigid bodies by <paramref name="dt"/> in equal sub-steps no longer than <see cref="MaxSubStep"/>,
    /// then refreshes the trigger events. A dt of 0 (a paused game) moves nothing and reports nothing.
    /// </summary>
    public void Step(float dt)
    {
        if (!(dt > 0f))
        {
            _triggers.ClearEvents();
            return;
        }
        _moving.Rebuild();
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxSubStep - 1e-4f));
        var h = dt / steps;
        for (var i = 0; i < steps; i++) _solver.Step(_bodies, h, Gravity);
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].AccumulatedForce = Vector3.Zero;
            _bodies[i].AccumulatedTorque = Vector3.Zero;
        }
        UpdateTriggers();
    }

    /// <summary>Compares trigger overlaps with the previous call and fills <see cref="ContactEvents"/>.</summary>
    public void UpdateTriggers() => _triggers.Update(this, _moving, _statics);

    // ---- internals used by shapes, movers, the solver and navigation baking

    internal int RaycastAllStatic(Vector3 origin, Vector3 direction, float maxDistance, Span<RaycastHit> results, int layerMask)
    {
        if (!Normalize(direction, maxDistance, out var dir)) return 0;
        var visitor = new AllHitsVisitor(origin, dir, false, results);
        _statics.Raycast(origin, dir, maxDistance, layerMask, ref visitor);
        return visitor.Count;
    }

    internal bool CheckCapsuleStatic(Vector3 a, Vector3 b, float radius, int layerMask)
    {
        var visitor = new OverlapVisitor(a, b, radius, false, Span<PhysicsShape>.Empty);
        _statics.Query(new Aabb(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)), layerMask, ref visitor);
        return visitor.Any;
    }

    internal PhysicsShape ShapeById(int id) => _byId[id]!;

    internal int CollectSolids(in Aabb box, int layerMask, PhysicsShape self, Span<PhysicsShape> buffer)
    {
        var visitor = new SolidCollector(this, self, layerMask, buffer);
        _statics.Query(box, layerMask, ref visitor);
        _moving.Query(box, layerMask, ref visitor);
        return visitor.Count;
    }

    internal void OnShapeMoved(PhysicsShape shape, in Aabb before)
    {
        SetOf(shape).Moved(shape);
        if (shape.Body != null) return;
        // Something moved away from under a resting body, or into it: let the body notice.
        WakeBodiesIn(before);
        WakeBodiesIn(shape.WorldBounds);
    }

    internal void OnShapeMovedByBody(PhysicsShape shape) => _moving.Moved(shape);

    internal void OnShapeLayerChanged(PhysicsShape shape) => SetOf(shape).Moved(shape);

    internal void OnShapeTriggerChanged(PhysicsShape shape) => _triggers.Forget(shape);

    internal void OnShapeMotionChanged(PhysicsShape shape, MotionType before)
    {
        var wasMoving = before != MotionType.Static;
        if (wasMoving == shape.IsMoving) return;
        (wasMoving ? _moving : _statics).Remove(shape);
        SetOf(shape).Add(shape);
    }

    private ShapeSet SetOf(PhysicsShape shape) => shape.IsMoving ? _moving : _statics;

    private int TakeId(PhysicsShape shape)
    {
        var id = _freeCount > 0 ? _freeIds[--_freeCount] : _nextId++;
        if (id >= _byId.Length) Array.Resize(ref _byId, _byId.Length * 2);
        _byId[id] = shape;
        return id;
    }

    private void WakeBodiesIn(in Aabb box)
    {
        if (_bodies.Count == 0 || box.IsEmpty) return;
        var collector = new BoundsCollector(_wakeScratch);
        _moving.Query(box.Expanded(0.05f), Layers.All, ref collector);
        for (var i = 0; i < collector.Count; i++)
            if (_wakeScratch[i].Body is { IsSleeping: true } b) b.WakeUp();
    }

    private static bool Normalize(Vector3 direction, float maxDistance, out Vector3 dir)
    {
        var len = direction.Length();
        dir = len > 1e-12f ? direction / len : Vector3.Zero;
        return len > 1e-12f && maxDistance > 0f;
    }
}
