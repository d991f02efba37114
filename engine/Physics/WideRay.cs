using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ridgeback.Engine.Physics;

/// <summary>One ray copied into every lane, with what slab tests need worked out once per cast.</summary>
internal readonly struct WideRay
{
    public readonly Wide3 Origin;
    public readonly Wide3 Direction;
    public readonly Wide3 InverseDirection;
    /// <summary>−origin / direction: a plane p across an axis is crossed at t = p / direction + offset, one multiply-add.</summary>
    public readonly Wide3 PlaneOffset;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public WideRay(Vector3 origin, Vector3 direction)
    {
        Origin = Wide3.Broadcast(origin);
        Direction = Wide3.Broadcast(direction);
        InverseDirection = Direction.Reciprocal();
        PlaneOffset = new Wide3(-Origin.X * InverseDirection.X, -Origin.Y * InverseDirection.Y, -Origin.Z * InverseDirection.Z);
    }
}
