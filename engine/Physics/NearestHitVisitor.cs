using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Keeps the nearest ray hit; every hit shortens the rest of the search.</summary>
internal struct NearestHitVisitor : IRayVisitor
{
    private readonly Vector3 _origin;
    private readonly Vector3 _direction;
    private readonly bool _includeTriggers;
    public RaycastHit Hit;
    public bool Found;

    public NearestHitVisitor(Vector3 origin, Vector3 direction, bool includeTriggers)
    {
        _origin = origin;
        _direction = direction;
        _includeTriggers = includeTriggers;
        Hit = default;
        Found = false;
    }

    public float Visit(PhysicsShape shape, float maxDistance)
    {
        if (shape.IsTrigger && !_includeTriggers) return maxDistance;
        if (!ShapeRaycast.Cast(shape, _origin, _direction, maxDistance, out var t, out var n)) return maxDistance;
        Hit = new RaycastHit { Point = _origin + _direction * t, Normal = n, Distance = t, Shape = shape };
        Found = true;
        return t;
    }
}
