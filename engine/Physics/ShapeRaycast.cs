using System.Numerics;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Ray against a single shape. A ray that starts inside (or on the surface of) a shape does not hit it,
/// so a shot fired from inside the shooter's own capsule passes out of it. Boxes go through <see cref="WideBoxes"/>,
/// the test the tree runs eight at a time.
/// </summary>
internal static class ShapeRaycast
{
    internal const float Inside = 1e-4f; // how close to a surface counts as starting on it

    /// <param name="direction">Unit direction.</param>
    public static bool Cast(PhysicsShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return Sphere(s.WorldCenter, s.WorldRadius, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Capsule:
                return Capsule(s, origin, direction, maxDistance, out distance, out normal);
            default:
                return Box(s, origin, direction, maxDistance, out distance, out normal);
        }
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= Inside * radius) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
        return true;
    }

    private static bool Box(PhysicsShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var box = new WideBoxes();
        box.Set(0, s);
        var hit = box.Raycast(new WideRay(origin, direction), maxDistance, 1u, out var distances, out var faces) != 0;
        distance = hit ? distances.ToScalar() : 0f;
        normal = hit ? box.Normal(0, faces.ToScalar()) : default;
        return hit;
    }

    private static bool Capsule(PhysicsShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var a = s.SegmentA;
        var b = s.SegmentB;
        var r = s.WorldRadius;
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, a, b)) <= r * r + Inside * r) return false;
        var best = float.MaxValue;
        var ba = b - a;
        var oa = origin - a;
        var baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            // Doubles: a ray nearly parallel to the axis makes this quadratic cancel badly in floats.
            double bard = Vector3.Dot(ba, direction);
            double baoa = Vector3.Dot(ba, oa);
            double rdoa = Vector3.Dot(direction, oa);
            double oaoa = oa.LengthSquared();
            double bb = baba;
            var qa = bb - bard * bard;
            var qb = bb * rdoa - baoa * bard;
            var qc = bb * oaoa - baoa * baoa - (double)r * r * bb;
            var disc = qb * qb - qa * qc;
            if (qa > 1e-12 * bb && disc >= 0.0)
            {
                var t = (-qb - Math.Sqrt(disc)) / qa;
                var y = baoa + t * bard;
                if (t >= 0.0 && y > 0.0 && y < bb) best = (float)t;
            }
        }
        if (Sphere(a, r, origin, direction, maxDistance, out var ta, out _) && ta < best) best = ta;
        if (Sphere(b, r, origin, direction, maxDistance, out var tb, out _) && tb < best) best = tb;
        if (best > maxDistance) return false;
        distance = best;
        var p = origin + direction * best;
        normal = Vector3.Normalize(p - ClosestPoints.OnSegment(p, a, b));
        return true;
    }
}
