using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Where a ray met a shape.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    /// <summary>Surface normal at <see cref="Point"/>, facing the ray's origin side.</summary>
    public Vector3 Normal;
    public float Distance;
    public PhysicsShape Shape;

    /// <summary>The rigid body of the shape hit, if it has one.</summary>
    public readonly DynamicBody? Body => Shape?.Body;

    /// <summary>The scene collider hit (null for shapes made directly in code).</summary>
    public readonly Collider? Collider => Shape?.Collider;

    /// <summary>The scene rigid body of the shape hit, if it has one.</summary>
    public readonly Rigidbody? Rigidbody => Shape?.Body?.Rigidbody;
}
