/*
 * Describes a box by its two extreme corners and offers the operations for growing, measuring and
 * testing it. A bound over many items starts from Empty and takes in each one through Encapsulate,
 * which changes the box in place; Expanded returns a new one. Overlaps and IntersectRay only read.
 */
using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>An axis-aligned box in world space, the unit of the broad phase.</summary>
public struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// The corners are inverted, so the first Encapsulate yields exactly the box or point added.
    /// </summary>
    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;
    public readonly bool IsEmpty => Min.X > Max.X;

    public readonly float SurfaceArea
    {
        get
        {
            // Without this, the extents of Empty overflow to infinity and so does the area.
            if (IsEmpty) return 0f;
            var d = Max - Min;
            return 2f * (d.X * d.Y + d.Y * d.Z + d.Z * d.X);
        }
    }

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public void Encapsulate(in Aabb other)
    {
        Min = Vector3.MinNative(Min, other.Min);
        Max = Vector3.MaxNative(Max, other.Max);
    }

    public void Encapsulate(Vector3 point)
    {
        Min = Vector3.MinNative(Min, point);
        Max = Vector3.MaxNative(Max, point);
    }

    public readonly Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    /// <summary>
    /// Bounds are inclusive, so boxes that merely touch overlap.
    /// </summary>
    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    // Plain comparisons: the inputs are never NaN, and MathF's NaN handling costs time in the hot loops.
    private static float Larger(float a, float b) => a > b ? a : b;
    private static float Smaller(float a, float b) => a < b ? a : b;

    /// <summary>Slab test; <paramref name="inverseDirection"/> is 1/direction per axis (infinities allowed).</summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float entry)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        // A negative direction swaps near and far, so each axis is sorted again.
        var tMin = Vector3.MinNative(t1, t2);
        var tMax = Vector3.MaxNative(t1, t2);
        // Entry is the latest near crossing, clamped to 0 for an origin inside the box. A box
        // behind the origin has a negative exit and misses.
        entry = Larger(Larger(tMin.X, tMin.Y), Larger(tMin.Z, 0f));
        var exit = Smaller(Smaller(tMax.X, tMax.Y), Smaller(tMax.Z, maxDistance));
        return entry <= exit;
    }
}
