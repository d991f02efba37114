using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// One collision shape of a <see cref="PhysicsWorld"/>: its local geometry (an oriented box, a sphere or a
/// Y-axis capsule, each with a centre offset), its pose, layer and trigger flag. World-space geometry is
/// cached whenever the pose or geometry changes, so queries never recompute it.
/// </summary>
public sealed class PhysicsShape
{
    private Vector3 _center;
    private Vector3 _size;
    private float _radius;
    private float _height;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private int _layer;
    private bool _isTrigger;
    private MotionType _motion;

    // World-space geometry, read directly by the narrow phase.
    internal Vector3 WorldCenter;
    internal Vector3 AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ;
    internal Vector3 HalfExtents;
    internal float WorldRadius;
    internal Vector3 SegmentA, SegmentB;
    internal Aabb WorldBounds;

    // Bookkeeping of the world that holds the shape.
    internal int Id = -1;
    internal int SetIndex = -1;
    /// <summary>Shapes of one character (its mover and the colliders under it) share a group and never collide.</summary>
    internal object? Group;
    internal Vector3 BodyLocalPosition;
    internal Quaternion BodyLocalRotation = Quaternion.Identity;

    private PhysicsShape(ShapeKind kind) => Kind = kind;

    public static PhysicsShape Box(Vector3 size, Vector3 center = default)
    {
        var s = new PhysicsShape(ShapeKind.Box) { _size = size, _center = center };
        s.Refresh();
        return s;
    }

    public static PhysicsShape Sphere(float radius, Vector3 center = default)
    {
        var s = new PhysicsShape(ShapeKind.Sphere) { _radius = radius, _center = center };
        s.Refresh();
        return s;
    }

    /// <summary>A capsule along the local Y axis; <paramref name="height"/> is tip to tip.</summary>
    public static PhysicsShape Capsule(float height, float radius, Vector3 center = default)
    {
        var s = new PhysicsShape(ShapeKind.Capsule) { _height = height, _radius = radius, _center = center };
        s.Refresh();
        return s;
    }

    /// <summary>A new shape with this one's geometry, scale and settings, belonging to no world, body or component.</summary>
    public PhysicsShape Copy()
    {
        var s = new PhysicsShape(Kind)
        {
            _center = _center, _size = _size, _radius = _radius, _height = _height,
            _position = _position, _rotation = _rotation, _scale = _scale,
            _layer = _layer, _isTrigger = _isTrigger, Friction = Friction, Bounciness = Bounciness,
            _motion = Body != null ? MotionType.Static : _motion,
        };
        s.UpdateWorldGeometry();
        return s;
    }

    public ShapeKind Kind { get; }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>The rigid body this shape moves with, if any.</summary>
    public DynamicBody? Body { get; internal set; }

    /// <summary>The character mover this shape is the capsule of, if any.</summary>
    public CapsuleMover? Mover { get; internal set; }

    /// <summary>The scene component this shape stands for (null for shapes made directly in code).</summary>
    public Collider? Collider { get; internal set; }

    public float Friction { get; set; } = 0.6f;
    public float Bounciness { get; set; }

    public Vector3 Center { get => _center; set { _center = value; Refresh(); } }
    public Vector3 Size { get => _size; set { _size = value; Refresh(); } }
    public float Radius { get => _radius; set { _radius = value; Refresh(); } }
    public float Height { get => _height; set { _height = value; Refresh(); } }

    public Vector3 Position => _position;
    public Quaternion Rotation => _rotation;
    public Vector3 Scale => _scale;

    /// <summary>World-space bounds of the shape as the broad phase sees it.</summary>
    public Aabb Bounds => WorldBounds;

    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            _layer = value;
            World?.OnShapeLayerChanged(this);
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Body?.UpdateMassProperties();
            World?.OnShapeTriggerChanged(this);
        }
    }

    /// <summary>Static or kinematic for free shapes; shapes of a body take the body's motion.</summary>
    public MotionType Motion
    {
        get => _motion;
        set
        {
            if (_motion == value) return;
            var before = _motion;
            _motion = value;
            World?.OnShapeMotionChanged(this, before);
        }
    }

    internal bool IsMoving => _motion != MotionType.Static;

    public void SetPose(Vector3 position, Quaternion rotation) => SetPose(position, rotation, _scale);

    public void SetPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == _position && rotation == _rotation && scale == _scale) return;
        _position = position;
        _rotation = rotation;
        _scale = scale;
        Refresh();
    }

    /// <summary>Pose set by the owning body during a step: no change checks, no wake-ups.</summary>
    internal void SetPoseFromBody(Vector3 position, Quaternion rotation)
    {
        _position = position;
        _rotation = rotation;
        UpdateWorldGeometry();
        World?.OnShapeMovedByBody(this);
    }

    internal void SetMotionSilently(MotionType motion) => _motion = motion;

    private void Refresh()
    {
        var before = WorldBounds;
        UpdateWorldGeometry();
        Body?.UpdateMassProperties();
        World?.OnShapeMoved(this, before);
    }

    private void UpdateWorldGeometry()
    {
        var scale = Vector3.Abs(_scale);
        WorldCenter = _position + Vector3.Transform(_center * _scale, _rotation);
        AxisX = Vector3.Transform(Vector3.UnitX, _rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, _rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, _rotation);
        switch (Kind)
        {
            case ShapeKind.Box:
            {
                HalfExtents = Vector3.Abs(_size) * 0.5f * scale;
                var e = new Vector3(
                    MathF.Abs(AxisX.X) * HalfExtents.X + MathF.Abs(AxisY.X) * HalfExtents.Y + MathF.Abs(AxisZ.X) * HalfExtents.Z,
                    MathF.Abs(AxisX.Y) * HalfExtents.X + MathF.Abs(AxisY.Y) * HalfExtents.Y + MathF.Abs(AxisZ.Y) * HalfExtents.Z,
                    MathF.Abs(AxisX.Z) * HalfExtents.X + MathF.Abs(AxisY.Z) * HalfExtents.Y + MathF.Abs(AxisZ.Z) * HalfExtents.Z);
                WorldBounds = Aabb.FromCenter(WorldCenter, e);
                break;
            }
            case ShapeKind.Sphere:
                WorldRadius = MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                WorldBounds = Aabb.FromCenter(WorldCenter, new Vector3(WorldRadius));
                break;
            case ShapeKind.Capsule:
            {
                WorldRadius = MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z);
                var half = MathF.Max(0f, MathF.Abs(_height) * scale.Y * 0.5f - WorldRadius);
                SegmentA = WorldCenter - AxisY * half;
                SegmentB = WorldCenter + AxisY * half;
                var r = new Vector3(WorldRadius);
                WorldBounds = new Aabb(Vector3.Min(SegmentA, SegmentB) - r, Vector3.Max(SegmentA, SegmentB) + r);
                break;
            }
        }
    }
}
