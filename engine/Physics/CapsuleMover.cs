using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// An upright capsule moved by displacements with collide-and-slide: walls stop and deflect it, walkable
/// ground holds it without sliding, small ledges up to <see cref="StepOffset"/> are stepped onto, slopes
/// steeper than <see cref="SlopeLimit"/> act as walls. Large moves are cut into sub-steps shorter than half
/// the radius, so neither a fast run nor a long frame carries it through a wall or the ground.
/// </summary>
public sealed class CapsuleMover
{
    private const float ContactOffset = 0.001f;
    private const float Separation = 1e-4f;
    private const int MaxSubSteps = 512;
    private const int Iterations = 4;

    private readonly PhysicsShape[] _candidates = new PhysicsShape[64]; // reuse: narrow-phase scratch
    private Vector3 _position;
    private float _height;
    private float _radius;
    private Vector3 _center;
    private float _slopeLimit = 45f;
    private float _minWalkableNormalY = MathF.Cos(45f * MathF.PI / 180f);

    public CapsuleMover(float height = 2f, float radius = 0.5f, Vector3? center = null)
    {
        _height = height;
        _radius = radius;
        _center = center ?? new Vector3(0f, height * 0.5f, 0f);
        Shape = PhysicsShape.Capsule(height, radius, _center);
        Shape.Motion = MotionType.Kinematic;
        Shape.Mover = this;
    }

    /// <summary>The capsule as the world sees it (kinematic; bodies collide with it and triggers sense it).</summary>
    public PhysicsShape Shape { get; }

    public PhysicsWorld? World => Shape.World;

    /// <summary>The mover's origin (its object's position); setting it teleports without collision.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            Shape.SetPose(value, Quaternion.Identity);
        }
    }

    public float Height { get => _height; set { _height = value; Shape.Height = value; } }
    public float Radius { get => _radius; set { _radius = value; Shape.Radius = value; } }
    /// <summary>Capsule centre relative to <see cref="Position"/>, in world axes (the capsule stays upright).</summary>
    public Vector3 Center { get => _center; set { _center = value; Shape.Center = value; } }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope, degrees.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = Math.Clamp(value, 0f, 90f);
            _minWalkableNormalY = MathF.Cos(_slopeLimit * MathF.PI / 180f);
        }
    }

    /// <summary>How far below the capsule ground still counts as under it when the move itself did not press on it.</summary>
    public float GroundProbe { get; set; } = 0.02f;

    /// <summary>Layers the mover collides with (on top of the world's layer rules).</summary>
    public int CollisionMask { get; set; } = Layers.All;

    public bool IsGrounded { get; private set; }
    public Vector3 Velocity { get; private set; }
    public CollisionFlags Flags { get; private set; }

    /// <summary>Moves by <paramref name="displacement"/>; <paramref name="dt"/> only turns the result into <see cref="Velocity"/>.</summary>
    public CollisionFlags Move(Vector3 displacement, float dt)
    {
        var start = _position;
        var pos = start;
        var flags = Slide(ref pos, displacement);

        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        if (IsGrounded && StepOffset > 0f && (flags & CollisionFlags.Sides) != 0 && horizontal.LengthSquared() > 1e-10f)
        {
            // Blocked while walking: try climbing the obstacle by the step offset.
            var stepped = start;
            var upFlags = Slide(ref stepped, new Vector3(0f, StepOffset, 0f));
            var raised = stepped.Y - start.Y;
            var sideFlags = Slide(ref stepped, horizontal);
            var downFlags = Slide(ref stepped, new Vector3(0f, -(raised + MathF.Max(0f, -displacement.Y)), 0f));
            var dir = Vector3.Normalize(horizontal);
            if ((downFlags & CollisionFlags.Below) != 0 &&
                Vector3.Dot(stepped - start, dir) > Vector3.Dot(pos - start, dir) + 1e-3f)
            {
                pos = stepped;
                flags = (upFlags & CollisionFlags.Above) | (sideFlags & CollisionFlags.Sides) | downFlags;
            }
        }

        _position = pos;
        Shape.SetPose(pos, Quaternion.Identity);
        if ((flags & CollisionFlags.Below) == 0 && displacement.Y <= 0f && GroundProbe > 0f && TouchesGround(pos))
            flags |= CollisionFlags.Below;
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return flags;
    }

    private CollisionFlags Slide(ref Vector3 pos, Vector3 displacement)
    {
        var length = displacement.Length();
        var maxStep = MathF.Max(0.05f, _radius * 0.5f);
        var steps = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, MaxSubSteps);
        var step = displacement / steps;
        var flags = CollisionFlags.None;
        for (var i = 0; i < steps; i++)
        {
            pos += step;
            flags |= Resolve(ref pos, ref step);
            if (step.LengthSquared() < 1e-14f) break; // fully blocked
        }
        return flags;
    }

    /// <summary>Pushes the capsule out of what it overlaps and clips the step against the surfaces met.</summary>
    private CollisionFlags Resolve(ref Vector3 pos, ref Vector3 step)
    {
        var world = Shape.World;
        if (world == null) return CollisionFlags.None;
        var flags = CollisionFlags.None;
        for (var iter = 0; iter < Iterations; iter++)
        {
            Segment(pos, out var a, out var b, out var r);
            var reach = new Vector3(r + ContactOffset);
            var box = new Aabb(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
            var count = world.CollectSolids(box, CollisionMask, Shape, _candidates);
            var pushed = false;
            for (var i = 0; i < count; i++)
            {
                if (!ShapeContacts.CapsuleVsShape(a, b, r, _candidates[i], ContactOffset, out var c)) continue;
                var n = c.Normal;
                flags |= n.Y >= _minWalkableNormalY ? CollisionFlags.Below : n.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
                if (c.Depth <= 0f) continue;
                Vector3 dir;
                float amount;
                if (n.Y >= _minWalkableNormalY)
                {
                    // Walkable: lift straight up so standing or walking on a slope never slides sideways.
                    dir = Vector3.UnitY;
                    amount = c.Depth / n.Y;
                }
                else if (n.Y > -0.3f)
                {
                    // Too steep: a wall, pushed out horizontally so it cannot be climbed.
                    var flat = new Vector3(n.X, 0f, n.Z);
                    var len = flat.Length();
                    if (len < 1e-4f) { dir = n; amount = c.Depth; }
                    else { dir = flat / len; amount = c.Depth * MathF.Min(1f / len, 4f); }
                }
                else
                {
                    dir = n;
                    amount = c.Depth;
                }
                pos += dir * (amount + Separation);
                a += dir * (amount + Separation);
                b += dir * (amount + Separation);
                var into = Vector3.Dot(step, dir);
                if (into < 0f) step -= dir * into;
                pushed = true;
            }
            if (!pushed) break;
        }
        return flags;
    }

    private bool TouchesGround(Vector3 pos)
    {
        var world = Shape.World;
        if (world == null) return false;
        Segment(pos - new Vector3(0f, GroundProbe, 0f), out var a, out var b, out var r);
        var reach = new Vector3(r);
        var count = world.CollectSolids(new Aabb(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach), CollisionMask, Shape, _candidates);
        for (var i = 0; i < count; i++)
            if (ShapeContacts.CapsuleVsShape(a, b, r, _candidates[i], 0f, out var c) && c.Depth > 0f && c.Normal.Y >= _minWalkableNormalY)
                return true;
        return false;
    }

    private void Segment(Vector3 pos, out Vector3 a, out Vector3 b, out float r)
    {
        r = _radius;
        var half = MathF.Max(0f, _height * 0.5f - _radius);
        var c = pos + _center;
        a = c - new Vector3(0f, half, 0f);
        b = c + new Vector3(0f, half, 0f);
    }
}
