using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// Makes its object a simulated rigid body: the colliders on it and below it (down to another rigid body)
/// move with it under gravity, forces and contacts, and the physics step writes the pose back to the
/// transform. Moving the transform from a script teleports the body.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private readonly List<Collider> _scratch = new();
    private int _poseVersion = -1;

    public Rigidbody() => Body = NewBody(new DynamicBody());

    public DynamicBody Body { get; private set; }

    public float Mass { get => Body.Mass; set => Body.Mass = value; }
    public float Drag { get => Body.Drag; set => Body.Drag = value; }
    public float AngularDrag { get => Body.AngularDrag; set => Body.AngularDrag = value; }
    public bool UseGravity { get => Body.UseGravity; set => Body.UseGravity = value; }
    public bool IsKinematic { get => Body.IsKinematic; set => Body.IsKinematic = value; }
    public Vector3 Velocity { get => Body.Velocity; set => Body.Velocity = value; }
    /// <summary>Radians per second, world axes.</summary>
    public Vector3 AngularVelocity { get => Body.AngularVelocity; set => Body.AngularVelocity = value; }
    public bool IsSleeping => Body.IsSleeping;
    public Vector3 WorldCenterOfMass => Body.WorldCenterOfMass;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body.AddForce(force, mode);
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body.AddRelativeForce(force, mode);
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Body.AddTorque(torque, mode);
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Body.AddRelativeTorque(torque, mode);
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => Body.AddForceAtPosition(force, position, mode);

    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force) =>
        Body.AddExplosionForce(force, position, radius, upwardsModifier, mode);

    public void WakeUp() => Body.WakeUp();
    public void Sleep() => Body.Sleep();

    protected override void OnEnable() => Scene.GetSystem<PhysicsSystem>().Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<PhysicsSystem>()?.Remove(this);

    protected override void OnCloned() => Body = NewBody(Body.CopySettings());

    private DynamicBody NewBody(DynamicBody body)
    {
        body.Rigidbody = this;
        return body;
    }

    /// <summary>The enabled colliders this body carries: its own and its children's, not those under another body.</summary>
    internal List<Collider> CollectColliders()
    {
        _scratch.Clear();
        Gather(Owner);
        return _scratch;
    }

    private void Gather(SceneObject obj)
    {
        if (obj != Owner && obj.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true }) return;
        foreach (var b in obj.Behaviours)
            if (b is Collider c && c is not CharacterMover && c.IsActiveAndEnabled) _scratch.Add(c);
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveInHierarchy) Gather(child);
        }
    }

    /// <summary>Local pose of a collider's object relative to this body's object.</summary>
    internal (Vector3 Position, Quaternion Rotation) LocalPoseOf(Collider c)
    {
        if (c.Owner == Owner) return (Vector3.Zero, Quaternion.Identity);
        var inverse = Quaternion.Inverse(Transform.Rotation);
        return (Vector3.Transform(c.Transform.Position - Transform.Position, inverse), Quaternion.Normalize(inverse * c.Transform.Rotation));
    }

    /// <summary>Before a step: a transform moved by a script teleports the body.</summary>
    internal void PullPose()
    {
        var t = Transform;
        if (t.Version == _poseVersion) return;
        Body.Position = t.Position;
        Body.Rotation = t.Rotation;
        _poseVersion = t.Version;
    }

    /// <summary>After a step: the simulated pose goes back to the transform.</summary>
    internal void PushPose()
    {
        if (Body.IsKinematic || (Body.IsSleeping && Transform.Version == _poseVersion)) return;
        Transform.SetPositionAndRotation(Body.Position, Body.Rotation);
        _poseVersion = Transform.Version;
    }

    internal void ForgetPose() => _poseVersion = -1;
}
