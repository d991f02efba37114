/*
 * Finds nearest points between points, segments and oriented boxes, working on centre lines only,
 * so a caller with a sphere or capsule must apply the radius itself. The segment queries solve for
 * a parameter from 0 to 1 and turn it back into a point. The segment-box query has no closed form
 * here: it samples the point-box query along the segment and narrows in on the minimum. Nothing is
 * stored between calls.
 */
using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Closest-point helpers on segments and oriented boxes.</summary>
internal static class ClosestPoints
{
    /// <summary>
    /// Projects p onto the line and clamps to the ends; a segment shorter than about 1e-6 returns
    /// a, which avoids dividing by a near-zero length.
    /// </summary>
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1q1 and p2q2.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // For (nearly) parallel segments denom vanishes and many pairs tie, so s starts at
                // 0 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t invalidates the s it came from, so s is solved again for that end of
                // the second segment.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Closest point of an oriented box to <paramref name="p"/>; p itself when it lies inside.</summary>
    public static Vector3 OnBox(Vector3 p, PhysicsShape box)
    {
        // Clamps the offset along each box axis, which must be unit length; inside the box nothing
        // clamps, so p comes back.
        var d = p - box.WorldCenter;
        var h = box.HalfExtents;
        var x = Math.Clamp(Vector3.Dot(d, box.AxisX), -h.X, h.X);
        var y = Math.Clamp(Vector3.Dot(d, box.AxisY), -h.Y, h.Y);
        var z = Math.Clamp(Vector3.Dot(d, box.AxisZ), -h.Z, h.Z);
        return box.WorldCenter + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }

    /// <summary>
    /// Closest points of segment ab and an oriented box. The squared distance along the segment is convex,
    /// so a golden-section search finds its minimum; returns that squared distance.
    /// </summary>
    public static float SegmentBox(Vector3 a, Vector3 b, PhysicsShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        var ab = b - a;
        var t1 = hi - invPhi * (hi - lo);
        var t2 = lo + invPhi * (hi - lo);
        var f1 = DistanceSquared(a + ab * t1, box);
        var f2 = DistanceSquared(a + ab * t2, box);
        // Each pass keeps 0.618 of the bracket and reuses one sample, so 24 passes leave about
        // 1e-5 of the segment.
        for (var i = 0; i < 24; i++)
        {
            if (f1 < f2)
            {
                hi = t2;
                t2 = t1;
                f2 = f1;
                t1 = hi - invPhi * (hi - lo);
                f1 = DistanceSquared(a + ab * t1, box);
            }
            else
            {
                lo = t1;
                t1 = t2;
                f1 = f2;
                t2 = lo + invPhi * (hi - lo);
                f2 = DistanceSquared(a + ab * t2, box);
            }
        }
        // The midpoint never quite reaches 0 or 1, so both ends are tested separately.
        var best = (lo + hi) * 0.5f;
        var fBest = DistanceSquared(a + ab * best, box);
        var fa = DistanceSquared(a, box);
        if (fa < fBest) { best = 0f; fBest = fa; }
        var fb = DistanceSquared(b, box);
        if (fb < fBest) { best = 1f; fBest = fb; }
        onSegment = a + ab * best;
        onBox = OnBox(onSegment, box);
        return fBest;
    }

    private static float DistanceSquared(Vector3 p, PhysicsShape box) => Vector3.DistanceSquared(p, OnBox(p, box));
}
