/*
 * Reduces each pair of shapes to a simpler test: a capsule becomes a sphere at the nearest point
 * of its segment, so pairs of round shapes end in SphereVsSphere, while boxes use clamping, a push
 * through a face, or corner tests. The normal of a contact points from the tested shape towards
 * the query shape, and its last value is the penetration depth, negative when only the margin
 * brings the two within reach. BoxVsShape fills the caller's buffer, and Overlaps keeps just the
 * yes or no. Nothing is stored between calls.
 */
using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Narrow phase: penetration contacts between a query primitive (sphere, capsule, box) and a shape.
/// A contact is reported when the gap is at most <c>margin</c>.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>
    /// A separation at or below this length gives no usable direction, so the code picks a normal
    /// another way instead of dividing by it.
    /// </summary>
    private const float Tiny = 1e-6f;

    public static bool SphereVsShape(Vector3 c, float r, PhysicsShape s, float margin, out Contact contact)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return SphereVsSphere(c, r, s.WorldCenter, s.WorldRadius, margin, out contact);
            case ShapeKind.Capsule:
                // A capsule is the set of points within WorldRadius of its segment, so the segment
                // point nearest to c stands in for the whole shape.
                return SphereVsSphere(c, r, ClosestPoints.OnSegment(c, s.SegmentA, s.SegmentB), s.WorldRadius, margin, out contact);
            default:
                return SphereVsBox(c, r, s, margin, out contact);
        }
    }

    public static bool CapsuleVsShape(Vector3 a, Vector3 b, float r, PhysicsShape s, float margin, out Contact contact)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return SphereVsSphere(ClosestPoints.OnSegment(s.WorldCenter, a, b), r, s.WorldCenter, s.WorldRadius, margin, out contact);
            case ShapeKind.Capsule:
                ClosestPoints.SegmentSegment(a, b, s.SegmentA, s.SegmentB, out var c1, out var c2);
                return SphereVsSphere(c1, r, c2, s.WorldRadius, margin, out contact);
            default:
                return CapsuleVsBox(a, b, r, s, margin, out contact);
        }
    }

    /// <summary>Contacts of a dynamic box against a shape: its corners inside the other and, for box pairs, the reverse.</summary>
    public static int BoxVsShape(PhysicsShape box, PhysicsShape other, Span<Contact> contacts)
    {
        // A round shape gives one contact at most. The tests take the round shape as the query, so
        // their result describes pushing it out of the box, and Flipped turns that round to the
        // box's side.
        if (other.Kind == ShapeKind.Sphere || other.Kind == ShapeKind.Capsule)
        {
            var hit = other.Kind == ShapeKind.Sphere
                ? SphereVsBox(other.WorldCenter, other.WorldRadius, box, 0f, out var c)
                : CapsuleVsBox(other.SegmentA, other.SegmentB, other.WorldRadius, box, 0f, out c);
            if (!hit || contacts.Length == 0) return 0;
            contacts[0] = c.Flipped;
            return 1;
        }
        var n = 0;
        n = CornersInside(box, other, false, contacts, n);
        // The second pass appends after the first, starting at n. Here the normals come from the
        // moving box's own faces and would push the other box, so reverse negates them.
        n = CornersInside(other, box, true, contacts, n);
        return n;
    }

    /// <summary>Whether two shapes touch or overlap (trigger tests).</summary>
    public static bool Overlaps(PhysicsShape a, PhysicsShape b)
    {
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                return SphereVsShape(a.WorldCenter, a.WorldRadius, b, 0f, out _);
            case ShapeKind.Capsule:
                return CapsuleVsShape(a.SegmentA, a.SegmentB, a.WorldRadius, b, 0f, out _);
        }
        // Here a is a box. Overlap is symmetric, so a round b can be the query against a, which
        // leaves only box against box for the axis test.
        switch (b.Kind)
        {
            case ShapeKind.Sphere:
                return SphereVsBox(b.WorldCenter, b.WorldRadius, a, 0f, out _);
            case ShapeKind.Capsule:
                return CapsuleVsBox(b.SegmentA, b.SegmentB, b.WorldRadius, a, 0f, out _);
            default:
                return BoxesOverlap(a, b);
        }
    }

    private static bool SphereVsSphere(Vector3 c, float r, Vector3 other, float otherRadius, float margin, out Contact contact)
    {
        var d = c - other;
        var dist2 = d.LengthSquared();
        var reach = r + otherRadius + margin;
        // Comparing squares avoids a square root for pairs that miss.
        if (dist2 > reach * reach)
        {
            contact = default;
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        // Coincident centres have no direction between them, so up is used and the normal stays
        // unit length rather than NaN.
        var normal = dist > Tiny ? d / dist : Vector3.UnitY;
        // The point lies on the other sphere's surface. With radii 0.5 and 1 and centres 1.2
        // apart, the depth is 0.3; at 1.6 apart with a margin of 0.2 it is -0.1, a gap still
        // reported.
        contact = new Contact(other + normal * otherRadius, normal, r + otherRadius - dist);
        return true;
    }

    private static bool SphereVsBox(Vector3 c, float r, PhysicsShape box, float margin, out Contact contact)
    {
        var d = c - box.WorldCenter;
        var h = box.HalfExtents;
        // These dot products give the centre in the box's own frame, where the box is
        // axis-aligned.
        var lx = Vector3.Dot(d, box.AxisX);
        var ly = Vector3.Dot(d, box.AxisY);
        var lz = Vector3.Dot(d, box.AxisZ);
        var inside = MathF.Abs(lx) <= h.X && MathF.Abs(ly) <= h.Y && MathF.Abs(lz) <= h.Z;
        if (inside)
        {
            // Centre inside: leave through the nearest face.
            var gx = h.X - MathF.Abs(lx);
            var gy = h.Y - MathF.Abs(ly);
            var gz = h.Z - MathF.Abs(lz);
            Vector3 normal;
            float gap;
            // The smallest gap wins, with ties going to X, then Y. With a half extent of 1, lx of
            // 0.75 and r of 0.5, the gap is 0.25 and the depth 0.75: the centre must first reach
            // the face, then clear it by the radius.
            if (gx <= gy && gx <= gz) { normal = box.AxisX * (lx < 0f ? -1f : 1f); gap = gx; }
            else if (gy <= gz) { normal = box.AxisY * (ly < 0f ? -1f : 1f); gap = gy; }
            else { normal = box.AxisZ * (lz < 0f ? -1f : 1f); gap = gz; }
            contact = new Contact(c + normal * gap, normal, r + gap);
            return true;
        }
        // Clamping the local coordinates to the half extents gives the box point nearest to the
        // centre, be it on a face, edge or corner.
        var q = box.WorldCenter
                + box.AxisX * Math.Clamp(lx, -h.X, h.X)
                + box.AxisY * Math.Clamp(ly, -h.Y, h.Y)
                + box.AxisZ * Math.Clamp(lz, -h.Z, h.Z);
        var dq = c - q;
        var dist2 = dq.LengthSquared();
        var reach = r + margin;
        if (dist2 > reach * reach)
        {
            contact = default;
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        contact = new Contact(q, dist > Tiny ? dq / dist : Vector3.UnitY, r - dist);
        return true;
    }

    private static bool CapsuleVsBox(Vector3 a, Vector3 b, float r, PhysicsShape box, float margin, out Contact contact)
    {
        var reach = r + margin;
        // A cheap bounds test, grown by the reach on every side, skips the closest-point search
        // for distant pairs.
        if (!box.WorldBounds.Overlaps(new Aabb(Vector3.Min(a, b) - new Vector3(reach), Vector3.Max(a, b) + new Vector3(reach))))
        {
            contact = default;
            return false;
        }
        var dist2 = ClosestPoints.SegmentBox(a, b, box, out var p, out var q);
        if (dist2 > reach * reach)
        {
            contact = default;
            return false;
        }
        // Outside the box, the line from q on the box to p on the segment gives the normal. Once
        // the segment touches or enters the box that line shrinks to nothing, and the face search
        // below takes over. The compared value is a squared distance, hence Tiny squared.
        if (dist2 > Tiny * Tiny)
        {
            var dist = MathF.Sqrt(dist2);
            contact = new Contact(q, (p - q) / dist, r - dist);
            return true;
        }
        // The core segment enters the box: push out along the box face that needs the least travel.
        var best = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        TryFace(a, b, r, box, box.AxisX, box.HalfExtents.X, ref best, ref bestNormal);
        TryFace(a, b, r, box, box.AxisY, box.HalfExtents.Y, ref best, ref bestNormal);
        TryFace(a, b, r, box, box.AxisZ, box.HalfExtents.Z, ref best, ref bestNormal);
        contact = new Contact(p, bestNormal, best);
        return true;
    }

    /// <summary>
    /// Measures the travel that takes the whole capsule past the box's two faces on this axis, and
    /// keeps it if shorter than the best so far. With half 1, r 0.5 and ends at 0.5 and 2, up is 1
    /// - 0.5 + 0.5 = 1 and down is 2 + 0.5 + 1 = 3.5. The strict comparisons let the earlier
    /// candidate win a tie.
    /// </summary>
    private static void TryFace(Vector3 a, Vector3 b, float r, PhysicsShape box, Vector3 axis, float half, ref float best, ref Vector3 normal)
    {
        var pa = Vector3.Dot(a - box.WorldCenter, axis);
        var pb = Vector3.Dot(b - box.WorldCenter, axis);
        var up = half - MathF.Min(pa, pb) + r;
        var down = MathF.Max(pa, pb) + r + half;
        if (up < best) { best = up; normal = axis; }
        if (down < best) { best = down; normal = -axis; }
    }

    /// <summary>Corners of <paramref name="source"/> inside <paramref name="target"/>; normals push the first box of the pair out.</summary>
    private static int CornersInside(PhysicsShape source, PhysicsShape target, bool reverse, Span<Contact> contacts, int n)
    {
        var h = source.HalfExtents;
        var th = target.HalfExtents;
        // The low three bits of i choose the signs, so i = 5 is the +X, -Y, +Z corner. A full
        // buffer ends the loop, and later corners are dropped.
        for (var i = 0; i < 8 && n < contacts.Length; i++)
        {
            var corner = source.WorldCenter
                         + source.AxisX * ((i & 1) == 0 ? -h.X : h.X)
                         + source.AxisY * ((i & 2) == 0 ? -h.Y : h.Y)
                         + source.AxisZ * ((i & 4) == 0 ? -h.Z : h.Z);
            var d = corner - target.WorldCenter;
            var lx = Vector3.Dot(d, target.AxisX);
            var ly = Vector3.Dot(d, target.AxisY);
            var lz = Vector3.Dot(d, target.AxisZ);
            var gx = th.X - MathF.Abs(lx);
            var gy = th.Y - MathF.Abs(ly);
            var gz = th.Z - MathF.Abs(lz);
            // A negative gap on one axis puts the corner outside; a corner exactly on a face
            // stays, with depth 0.
            if (gx < 0f || gy < 0f || gz < 0f) continue;
            Vector3 normal;
            float depth;
            if (gx <= gy && gx <= gz) { normal = target.AxisX * (lx < 0f ? -1f : 1f); depth = gx; }
            else if (gy <= gz) { normal = target.AxisY * (ly < 0f ? -1f : 1f); depth = gy; }
            else { normal = target.AxisZ * (lz < 0f ? -1f : 1f); depth = gz; }
            contacts[n++] = new Contact(corner, reverse ? -normal : normal, depth);
        }
        return n;
    }

    /// <summary>Separating-axis test of two oriented boxes (15 axes).</summary>
    private static bool BoxesOverlap(PhysicsShape a, PhysicsShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        var t = b.WorldCenter - a.WorldCenter;
        // One axis with a gap proves the boxes apart, so the six face axes run first and may spare
        // the nine cross products.
        for (var i = 0; i < 3; i++)
            if (!OverlapOnAxis(axesA[i], t, axesA, ea, axesB, eb)) return false;
        for (var i = 0; i < 3; i++)
            if (!OverlapOnAxis(axesB[i], t, axesA, ea, axesB, eb)) return false;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            // The axis is not normalised because its length scales both sides of the comparison in
            // OverlapOnAxis equally. For unit axes, the cut-off below means a sine under 0.0001,
            // where rounding could fake a gap.
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            if (axis.LengthSquared() < 1e-8f) continue; // parallel edges: covered by the face axes
            if (!OverlapOnAxis(axis, t, axesA, ea, axesB, eb)) return false;
        }
        return true;
    }

    /// <summary>
    /// Compares the distance between centres along the axis with the sum of both boxes' projected
    /// half-lengths. Two aligned boxes with half extents of 1, centred 2 apart, give 2 &lt;= 1 + 1,
    /// so touching counts as overlap.
    /// </summary>
    private static bool OverlapOnAxis(Vector3 axis, Vector3 t, ReadOnlySpan<Vector3> axesA, Vector3 ea, ReadOnlySpan<Vector3> axesB, Vector3 eb)
    {
        var ra = ea.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + ea.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + ea.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var rb = eb.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + eb.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + eb.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(t, axis)) <= ra + rb;
    }
}
