using System.Numerics;
using System.Runtime.CompilerServices;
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
    private Axes _axes; // each box's own X, Y and Z axes in world space
    private Wide3 _halfExtents;

    [InlineArray(3)]
    private struct Axes
    {
        private Wide3 _x;
    }

    public void Set(int lane, PhysicsShape box)
    {
        _center.SetLane(lane, box.WorldCenter);
        _axes[0].SetLane(lane, box.AxisX);
        _axes[1].SetLane(lane, box.AxisY);
        _axes[2].SetLane(lane, box.AxisZ);
        _halfExtents.SetLane(lane, box.HalfExtents);
    }

    /// <summary>
    /// The lanes among <paramref name="lanes"/> whose box the ray hits within <paramref name="maxDistance"/>, as bits;
    /// each lane's entry distance and the face it enters through, for <see cref="Normal"/>.
    /// </summary>
    public readonly uint Raycast(in WideRay ray, float maxDistance, uint lanes, out Vector256<float> distance, out Vector256<int> face)
    {
        var rel = ray.Origin - _center;
        var o = new Wide3(_axes[0].Dot(rel), _axes[1].Dot(rel), _axes[2].Dot(rel));
        var d = new Wide3(_axes[0].Dot(ray.Direction), _axes[1].Dot(ray.Direction), _axes[2].Dot(ray.Direction));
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

        // The face of the axis whose slab is entered last: that axis (0, 1, 2), plus 4 where the ray runs along it.
        var onX = Vector256.Equals(nearX, enter);
        var onY = Vector256.Equals(nearY, enter);
        var axis = Vector256.ConditionalSelect(onX.AsInt32(), Vector256<int>.Zero, Vector256.ConditionalSelect(onY.AsInt32(), Vector256<int>.One, Vector256.Create(2)));
        var along = Vector256.GreaterThan(Vector256.ConditionalSelect(onX, d.X, Vector256.ConditionalSelect(onY, d.Y, d.Z)), Vector256<float>.Zero);
        face = axis | (along.AsInt32() & Vector256.Create(4));
        return hit.ExtractMostSignificantBits() & lanes;
    }

    /// <summary>The world normal of a box's face as <see cref="Raycast"/> names it, facing against the ray.</summary>
    public readonly Vector3 Normal(int lane, int face) => _axes[face & 3].Lane(lane) * (1 - 2 * (face >> 2)); // no branch on the sign
}
