/*
 * Carries the nearest hit from the search of the static shapes into that of the moving shapes,
 * which starts with its distance as the limit.
 */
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

    public float OnHit(PhysicsShape shape, float distance, Vector3 normal, float maxDistance)
    {
        // The unchanged limit keeps a skipped trigger from hiding shapes behind it.
        if (shape.IsTrigger && !_includeTriggers) return maxDistance;
        // Overwrites without comparing, so callers must report only hits within the last returned
        // limit.
        Hit = new RaycastHit { Point = _origin + _direction * distance, Normal = normal, Distance = distance, Shape = shape };
        Found = true;
        return distance;
    }
}
