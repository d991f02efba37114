using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Base of the scene's collision components. While enabled, its shape is in the scene's physics world on
/// its object's layer and follows its object's transform; a collider on or under an object with a
/// <see cref="Rigidbody"/> moves with that body, any other is static (its pose cached, refreshed when the
/// object moves). A trigger reports colliders of moving bodies entering and leaving it through the
/// contact steps of its object's behaviours, and the moving body's object hears of the trigger too.
/// </summary>
public abstract class Collider : Behaviour
{
    private int _poseVersion = -1;

    protected Collider(PhysicsShape shape) => Bind(shape);

    public PhysicsShape Shape { get; private set; } = null!;

    public bool IsTrigger { get => Shape.IsTrigger; set => Shape.IsTrigger = value; }

    /// <summary>Centre of the shape in its object's local space (for a character mover: its capsule centre).</summary>
    public Vector3 Center { get => Shape.Center; set => Shape.Center = value; }

    public float Friction { get => Shape.Friction; set => Shape.Friction = value; }
    public float Bounciness { get => Shape.Bounciness; set => Shape.Bounciness = value; }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => Shape.Body?.Rigidbody;

    /// <summary>World bounds as the physics world last saw them.</summary>
    public Aabb Bounds => Shape.Bounds;

    protected override void OnEnable() => Scene.GetSystem<PhysicsSystem>().Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<PhysicsSystem>()?.Remove(this);

    protected override void OnCloned() => Bind(CopyShape());

    /// <summary>A fresh shape for a spawned copy, so the copy and its template never share one.</summary>
    private protected virtual PhysicsShape CopyShape() => Shape.Copy();

    private protected void Bind(PhysicsShape shape)
    {
        Shape = shape;
        shape.Collider = this;
        _poseVersion = -1;
    }

    /// <summary>Copies the object's pose and layer to a free (not body-attached) shape when they changed.</summary>
    internal virtual void SyncPose()
    {
        var t = Transform;
        if (Shape.Layer != Owner.Layer) Shape.Layer = Owner.Layer;
        if (t.Version == _poseVersion) return;
        Shape.SetPose(t.Position, t.Rotation, LossyScale(t));
        _poseVersion = t.Version;
    }

    internal virtual void ForgetPose() => _poseVersion = -1;

    internal static Vector3 LossyScale(Transform t)
    {
        var m = t.LocalToWorld;
        return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
    }
}
