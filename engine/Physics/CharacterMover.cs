using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// The capsule character mover of a scene object: <see cref="Move"/> slides it through the level
/// (see <see cref="CapsuleMover"/>) and puts the object where it ended. It is a collider too: rays hit it,
/// bodies bounce off it and triggers sense it. The capsule stays upright whatever the object's rotation.
/// </summary>
public sealed class CharacterMover : Collider
{
    private int _poseVersion = -1;

    public CharacterMover() : this(new CapsuleMover()) { }

    private CharacterMover(CapsuleMover mover) : base(mover.Shape) => Mover = mover;

    public CapsuleMover Mover { get; private set; }

    public float Height { get => Mover.Height; set => Mover.Height = value; }
    public float Radius { get => Mover.Radius; set => Mover.Radius = value; }
    public float StepOffset { get => Mover.StepOffset; set => Mover.StepOffset = value; }
    /// <summary>Steepest walkable slope, degrees.</summary>
    public float SlopeLimit { get => Mover.SlopeLimit; set => Mover.SlopeLimit = value; }
    public int CollisionMask { get => Mover.CollisionMask; set => Mover.CollisionMask = value; }

    /// <summary>Grounded as left by the last move.</summary>
    public bool IsGrounded => Mover.IsGrounded;
    /// <summary>What the last move really did, per second of game time.</summary>
    public Vector3 Velocity => Mover.Velocity;
    public CollisionFlags Flags => Mover.Flags;

    /// <summary>Moves by a displacement (already multiplied by the frame time) and returns what it touched.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        SyncPose();
        var flags = Mover.Move(displacement, Clock.DeltaTime);
        Transform.Position = Mover.Position;
        _poseVersion = Transform.Version;
        return flags;
    }

    private protected override PhysicsShape CopyShape()
    {
        Mover = Mover.Copy();
        return Mover.Shape;
    }

    /// <summary>Follows the object when a script put it somewhere (a teleport, not a move).</summary>
    internal override void SyncPose()
    {
        if (Shape.Layer != Owner.Layer) Shape.Layer = Owner.Layer;
        if (Transform.Version == _poseVersion) return;
        Mover.Position = Transform.Position;
        _poseVersion = Transform.Version;
    }

    internal override void ForgetPose() => _poseVersion = -1;
}
