using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>Eight points or directions side by side, one per lane; its small members are inlined so the ray loops keep lanes in registers.</summary>
internal struct Wide3
{
    public Vector256<float> X, Y, Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Wide3(Vector256<float> x, Vector256<float> y, Vector256<float> z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide3 Broadcast(Vector3 v) => new(Vector256.Create(v.X), Vector256.Create(v.Y), Vector256.Create(v.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide3 operator -(in Wide3 a, in Wide3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector256<float> Dot(in Wide3 b) => Vector256.FusedMultiplyAdd(X, b.X, Vector256.FusedMultiplyAdd(Y, b.Y, Z * b.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Wide3 Reciprocal() => new(Reciprocal(X), Reciprocal(Y), Reciprocal(Z));

    public readonly Vector3 Lane(int i) => new(X.GetElement(i), Y.GetElement(i), Z.GetElement(i));

    /// <summary>1 / each lane; a zero becomes a huge finite value, since 0 × ∞ would give NaN in a slab test.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Reciprocal(Vector256<float> v)
    {
        var tiny = Vector256.LessThan(Vector256.Abs(v), Vector256.Create(1e-20f));
        return Vector256<float>.One / Vector256.ConditionalSelect(tiny, Vector256.CopySign(Vector256.Create(1e-20f), v), v);
    }

    public void SetLane(int i, Vector3 v)
    {
        X = X.WithElement(i, v.X);
        Y = Y.WithElement(i, v.Y);
        Z = Z.WithElement(i, v.Z);
    }
}
