using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Ray against a single shape. A ray that starts inside (or on the surface of) a shape does not hit it,
/// so a shot fired from inside the shooter's own capsule passes out of it.
/// </summary>
internal static class ShapeRaycast
{
    private const float Inside = 1e-4f;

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
        distance = 0f;
        normal = default;
        var o = Vector3.Transform(origin, s.WorldToLocal);
        var h = s.HalfExtents;
        if (Vector3.LessThanAll(Vector3.Abs(o) - h, new Vector3(Inside))) return false;
        var dir = Vector3.TransformNormal(direction, s.WorldToLocal);
        var inv = Inverse(dir);
        var t1 = (-h - o) * inv;
        var t2 = (h - o) * inv;
        var near = Vector3.MinNative(t1, t2);
        var far = Vector3.MaxNative(t1, t2);
        var tEnter = float.MaxNative(float.MaxNative(near.X, near.Y), near.Z);
        var tExit = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        if (!(tEnter <= float.MinNative(tExit, maxDistance)) | tEnter < 0f) return false;
        distance = tEnter;
        // Entering through the face of the axis whose slab is entered last.
        normal = near.X == tEnter ? s.AxisX * (dir.X > 0f ? -1f : 1f)
            : near.Y == tEnter ? s.AxisY * (dir.Y > 0f ? -1f : 1f)
            : s.AxisZ * (dir.Z > 0f ? -1f : 1f);
        return true;
    }

    /// <summary>1 / d per axis; a zero component becomes a huge finite value, since 0 × ∞ would give NaN in a slab test.</summary>
    internal static Vector3 Inverse(Vector3 d)
    {
        var tiny = Vector3.LessThan(Vector3.Abs(d), new Vector3(1e-20f));
        return Vector3.One / Vector3.ConditionalSelect(tiny, Vector3.CopySign(new Vector3(1e-20f), d), d);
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
