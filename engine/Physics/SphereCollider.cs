namespace Ridgeback.Engine.Physics;

/// <summary>A sphere collider (radius scaled by the object's largest scale axis).</summary>
public sealed class SphereCollider : Collider
{
    public SphereCollider() : base(PhysicsShape.Sphere(0.5f)) { }

    public float Radius { get => Shape.Radius; set => Shape.Radius = value; }
}
