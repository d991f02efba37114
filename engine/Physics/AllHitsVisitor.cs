using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Collects ray hits nearest first into the caller's buffer; when it is full the farthest hit gives way.</summary>
internal ref struct AllHitsVisitor : IRayVisitor
{
    private readonly Vector3 _origin;
    private readonly Vector3 _direction;
    private readonly bool _includeTriggers;
    private readonly Span<RaycastHit> _results;
    public int Count;

    public AllHitsVisitor(Vector3 origin, Vector3 direction, bool includeTriggers, Span<RaycastHit> results)
    {
        _origin = origin;
        _direction = direction;
        _includeTriggers = includeTriggers;
        _results = results;
        Count = 0;
    }

    public float OnHit(PhysicsShape shape, float distance, Vector3 normal, float maxDistance)
    {
        if (_results.Length == 0 || (shape.IsTrigger && !_includeTriggers)) return maxDistance;
        var full = Count == _results.Length;
        if (full && distance >= _results[Count - 1].Distance) return maxDistance;
        var i = full ? Count - 1 : Count++;
        while (i > 0 && _results[i - 1].Distance > distance)
        {
            _results[i] = _results[i - 1];
            i--;
        }
        _results[i] = new RaycastHit { Point = _origin + _direction * distance, Normal = normal, Distance = distance, Shape = shape };
        // Once full, nothing beyond the farthest kept hit can get in.
        return Count == _results.Length ? _results[Count - 1].Distance : maxDistance;
    }
}
