/*
 * Stores a local pose and derives the world matrix and rotation from it only when they are read.
 * Setters write local values and call MarkDirty, which spreads down to the children; world getters
 * call Refresh, which first brings the parents up to date. World setters convert through the
 * parent into local values, so the local pose is the one source of truth. SetParent relinks both
 * sides and then tells the owning object, which updates its active state.
 */
using System.Numerics;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent and in the world.
/// Left-handed, Y up, +Z forward; Euler angles in degrees, applied Z then X then Y, pitch positive looks down.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private readonly List<Transform> _children = new();

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped whenever this transform or an ancestor moves; lets caches see a change cheaply.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Kept at unit length, so that the matrix built from it adds no scaling of its own.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // The parent's inverse undoes its scale too: with an unrotated parent at x = 10 and scale
        // 2, a world x of 14 is stored as a local x of 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it ignores position and scale and keeps
    /// the vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 world) =>
        Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // Within about a millionth of a unit there is no usable direction, and normalising a zero
        // vector would give NaN.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    /// <summary>Moves this transform under a new parent; keeps the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so self-parenting throws as well. A cycle
        // would make Refresh recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Owner.Name} cannot be parented under its own child.");
        // Must be read before the link changes, while the old parent still defines the world pose.
        // Scale is not carried over: LocalScale stays, so the size in the world may change.
        var position = Position;
        var rotation = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }
        // Needed when the pose is not kept, since no setter has run then. The owner is told last,
        // so behaviours that wake see the new parent and pose.
        MarkDirty();
        Owner.OnParentChanged();
    }

    /// <summary>
    /// Children's versions rise only when this transform goes from clean to dirty. Reading a
    /// child's matrix cleans its ancestors too, so a cache should read the matrix along with
    /// Version to notice the next move.
    /// </summary>
    private void MarkDirty()
    {
        // A dirty transform's children are dirty already.
        if (_dirty) { Version++; return; }
        _dirty = true;
        Version++;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Matrices here apply left to right, local first, while the quaternion product below
            // applies its right operand first, hence the opposite order. Reading the parent
            // refreshes it, so a clean transform has clean ancestors.
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
