using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>An oriented box collider; <see cref="Size"/> is its full size in its object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public BoxCollider() : base(PhysicsShape.Box(Vector3.One)) { }

    public Vector3 Size { get => Shape.Size; set => Shape.Size = value; }
}
