using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>Orders the eight lanes of a vector without branches.</summary>
internal static class LaneSort
{
    /// <summary>Lanes sorted largest first, by a bitonic network of six compare-exchange steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Descending(Vector256<int> v)
    {
        // Each step pairs lane i with lane i ^ j; the mask marks the lanes that keep the larger of the pair.
        v = Exchange(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6), Vector256.Create(-1, 0, 0, -1, -1, 0, 0, -1));
        v = Exchange(v, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5), Vector256.Create(-1, -1, 0, 0, 0, 0, -1, -1));
        v = Exchange(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6), Vector256.Create(-1, 0, -1, 0, 0, -1, 0, -1));
        v = Exchange(v, Vector256.Create(4, 5, 6, 7, 0, 1, 2, 3), Vector256.Create(-1, -1, -1, -1, 0, 0, 0, 0));
        v = Exchange(v, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5), Vector256.Create(-1, -1, 0, 0, -1, -1, 0, 0));
        return Exchange(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6), Vector256.Create(-1, 0, -1, 0, -1, 0, -1, 0));
    }

    /// <summary>The smallest lane, copied into every lane: three steps, each halving the lanes in play.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<int> Smallest(Vector256<int> v)
    {
        v = Vector256.Min(v, Vector256.Shuffle(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6)));
        v = Vector256.Min(v, Vector256.Shuffle(v, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5)));
        return Vector256.Min(v, Vector256.Shuffle(v, Vector256.Create(4, 5, 6, 7, 0, 1, 2, 3)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Exchange(Vector256<int> v, Vector256<int> partner, Vector256<int> keepLarger)
    {
        var other = Vector256.Shuffle(v, partner);
        return Vector256.ConditionalSelect(keepLarger, Vector256.Max(v, other), Vector256.Min(v, other));
    }
}
