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
}
