/*
 * Runs the exact contact test on shapes found by a box query, adding up results as one visitor
 * passes by ref through the static and then the moving shapes.
 */
using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Collects the shapes touching a sphere (a == b) or capsule into the caller's buffer.</summary>
internal ref struct OverlapVisitor : IShapeVisitor
{
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly float _radius;
    private readonly bool _includeTriggers;
    private readonly Span<PhysicsShape> _results;
    public int Count;
    public bool Any;

    public OverlapVisitor(Vector3 a, Vector3 b, float radius, bool includeTriggers, Span<PhysicsShape> results)
    {
        _a = a;
        _b = b;
        _radius = radius;
        _includeTriggers = includeTriggers;
        _results = results;
        Count = 0;
        Any = false;
    }

    public void Visit(PhysicsShape shape)
    {
        if (shape.IsTrigger && !_includeTriggers) return;
        var touches = _a == _b
            ? ShapeContacts.SphereVsShape(_a, _radius, shape, 0f, out _)
            : ShapeContacts.CapsuleVsShape(_a, _b, _radius, shape, 0f, out _);
        if (!touches) return;
        // Set even when nothing can be stored: CheckCapsule passes an empty span and reads only
        // this. With two slots and three touching shapes, Count stays 2.
        Any = true;
        if (Count < _results.Length) _results[Count++] = shape;
    }
}
