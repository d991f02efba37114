namespace Ridgeback.Engine.Physics;

/// <summary>A capsule collider along its object's local Y axis; <see cref="Height"/> is tip to tip.</summary>
public sealed class CapsuleCollider : Collider
{
    public CapsuleCollider() : base(PhysicsShape.Capsule(2f, 0.5f)) { }

    public float Height { get => Shape.Height; set => Shape.Height = value; }
    public float Radius { get => Shape.Radius; set => Shape.Radius = value; }
}
