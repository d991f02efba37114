using System.Numerics;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Up to eight oriented boxes side by side, tested against one ray in a single vector pass: each lane turns the
/// ray into its box's frame, where the box is axis-aligned, and runs the slab test there. A ray that starts
/// inside (or on the surface of) a box does not hit it, so a shot fired from inside a box passes out of it.
/// </summary>
internal struct WideBoxes
{
    private Wide3 _center;
    private Wide3 _axisX, _axisY, _axisZ;
    private Wide3 _halfExtents;

    public void Set(int lane, PhysicsShape box)
    {
        _center.SetLane(lane, box.WorldCenter);
        _axisX.SetLane(lane, box.AxisX);
        _axisY.SetLane(lane, box.AxisY);
        _axisZ.SetLane(lane, box.AxisZ);
        _halfExtents.SetLane(lane, box.HalfExtents);
    }

    /// <summary>
    /// The lanes among <paramref name="lanes"/> whose box the ray hits within <paramref name="maxDistance"/>, as bits;
    /// each lane's entry distance and the world normal of the face it enters through.
    /// </summary>
    public readonly uint Raycast(in WideRay ray, float maxDistance, uint lanes, out Vector256<float> distance, out Wide3 normal)
    {
        var rel = ray.Origin - _center;
        var o = new Wide3(_axisX.Dot(rel), _axisY.Dot(rel), _axisZ.Dot(rel));
        var d = new Wide3(_axisX.Dot(ray.Direction), _axisY.Dot(ray.Direction), _axisZ.Dot(ray.Direction));
        var h = _halfExtents;
        var inside = Vector256.LessThan(Vector256.Abs(o.X) - h.X, Vector256.Create(ShapeRaycast.Inside))
                     & Vector256.LessThan(Vector256.Abs(o.Y) - h.Y, Vector256.Create(ShapeRaycast.Inside))
                     & Vector256.LessThan(Vector256.Abs(o.Z) - h.Z, Vector256.Create(ShapeRaycast.Inside));
        var inv = d.Reciprocal();
        var x1 = (-h.X - o.X) * inv.X;
        var x2 = (h.X - o.X) * inv.X;
        var y1 = (-h.Y - o.Y) * inv.Y;
        var y2 = (h.Y - o.Y) * inv.Y;
        var z1 = (-h.Z - o.Z) * inv.Z;
        var z2 = (h.Z - o.Z) * inv.Z;
        var nearX = Vector256.MinNative(x1, x2);
        var nearY = Vector256.MinNative(y1, y2);
        var nearZ = Vector256.MinNative(z1, z2);
        var enter = Vector256.MaxNative(Vector256.MaxNative(nearX, nearY), nearZ);
        var exit = Vector256.MinNative(Vector256.MinNative(Vector256.MaxNative(x1, x2), Vector256.MaxNative(y1, y2)), Vector256.MaxNative(z1, z2));
        var hit = Vector256.LessThanOrEqual(enter, Vector256.MinNative(exit, Vector256.Create(maxDistance)))
                  & Vector256.GreaterThanOrEqual(enter, Vector256<float>.Zero) & ~inside;
        distance = enter;

        // Entering through the face of the axis whose slab is entered last, facing against the ray.
        var onX = Vector256.Equals(nearX, enter);
        var onY = Vector256.Equals(nearY, enter);
        normal = Wide3.Select(onX, _axisX * Against(d.X), Wide3.Select(onY, _axisY * Against(d.Y), _axisZ * Against(d.Z)));
        return hit.ExtractMostSignificantBits() & lanes;
    }

    /// <summary>−1 where the ray runs along the axis, 1 where it runs against it.</summary>
    private static Vector256<float> Against(Vector256<float> d) =>
        Vector256.ConditionalSelect(Vector256.GreaterThan(d, Vector256<float>.Zero), Vector256.Create(-1f), Vector256<float>.One);
}
