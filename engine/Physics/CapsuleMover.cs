using System.Numerics;
using Ridgeback.Engine.Scenes;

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
    private float _slopeLimit = 45f;
    private float _minWalkableNormalY = MathF.Cos(EulerMath.ToRadians(45f));

    public CapsuleMover(float height = 2f, float radius = 0.5f, Vector3? center = null)
    {
        Shape = PhysicsShape.Capsule(height, radius, center ?? new Vector3(0f, height * 0.5f, 0f));
        Shape.Motion = MotionType.Kinematic;
        Shape.Mover = this;
    }

    /// <summary>A new mover with this one's size and walking settings, at the same place, in no world.</summary>
    public CapsuleMover Copy() => new(Height, Radius, Center)
    {
        StepOffset = StepOffset, SlopeLimit = SlopeLimit, GroundProbe = GroundProbe, CollisionMask = CollisionMask, Position = _position,
    };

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

    public float Height { get => Shape.Height; set => Shape.Height = value; }
    public float Radius { get => Shape.Radius; set => Shape.Radius = value; }
    /// <summary>Capsule centre relative to <see cref="Position"/>, in world axes (the capsule stays upright).</summary>
    public Vector3 Center { get => Shape.Center; set => Shape.Center = value; }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope, degrees.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            _slopeLimit = Math.Clamp(value, 0f, 90f);
            _minWalkableNormalY = MathF.Cos(EulerMath.ToRadians(_slopeLimit));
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
        // Ledges up to the step offset above the feet are stepped onto, only from the ground as a walker
        // would; in the air they are edges.
        var stepTop = IsGrounded && StepOffset > 0f ? start.Y + Shape.Center.Y - Shape.Height * 0.5f + StepOffset : float.NegativeInfinity;
        var flags = Slide(ref pos, displacement, stepTop);

        _position = pos;
        Shape.SetPose(pos, Quaternion.Identity);
        if ((flags & CollisionFlags.Below) == 0 && displacement.Y <= 0f && GroundProbe > 0f && TouchesGround(pos))
            flags |= CollisionFlags.Below;
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return flags;
    }

    private CollisionFlags Slide(ref Vector3 pos, Vector3 displacement, float stepTop)
    {
        var length = displacement.Length();
        var maxStep = MathF.Max(0.05f, Shape.Radius * 0.5f);
        var steps = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, MaxSubSteps);
        var step = displacement / steps;
        var flags = CollisionFlags.None;
        for (var i = 0; i < steps; i++)
        {
            pos += step;
            flags |= Resolve(ref pos, ref step, stepTop);
            if (step.LengthSquared() < 1e-14f) break; // fully blocked
        }
        return flags;
    }

    /// <summary>Pushes the capsule out of what it overlaps and clips the step against the surfaces met.</summary>
    private CollisionFlags Resolve(ref Vector3 pos, ref Vector3 step, float stepTop)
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
                var walkable = n.Y >= _minWalkableNormalY;
                // An edge low enough on the round bottom is a step: ride up over it like a slope.
                var ledge = !walkable && n.Y > 0.2f && c.Point.Y <= stepTop && IsLedge(world, c, stepTop);
                flags |= walkable || ledge ? CollisionFlags.Below : n.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
                if (c.Depth <= 0f) continue;
                Vector3 dir;
                float amount;
                if (walkable || ledge)
                {
                    // Lift straight up, so standing or walking on a slope never slides sideways.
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

    /// <summary>Whether a low, steep contact is the edge of something with walkable ground on top (not a steep slope).</summary>
    private bool IsLedge(PhysicsWorld world, in Contact c, float stepTop)
    {
        var inward = new Vector3(-c.Normal.X, 0f, -c.Normal.Z);
        var len = inward.Length();
        if (len < 1e-4f) return false;
        var origin = new Vector3(c.Point.X, stepTop + 0.01f, c.Point.Z) + inward * (0.02f / len);
        return world.Raycast(origin, -Vector3.UnitY, stepTop - c.Point.Y + 0.03f, CollisionMask, out var hit)
               && hit.Normal.Y >= _minWalkableNormalY
               && hit.Point.Y >= c.Point.Y - 0.01f;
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
        r = Shape.Radius;
        var half = MathF.Max(0f, Shape.Height * 0.5f - r);
        var c = pos + Shape.Center;
        a = c - new Vector3(0f, half, 0f);
        b = c + new Vector3(0f, half, 0f);
    }
}
