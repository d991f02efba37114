using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// A rigid body: pose, velocities, mass and the shapes that move with it. Forces added between steps act
/// over the next step; impulses change the velocity at once. A body at rest falls asleep and costs nothing
/// until something wakes it.
/// </summary>
public sealed class DynamicBody
{
    private readonly List<PhysicsShape> _shapes = new();
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;

    internal Vector3 LocalCenterOfMass;
    internal Vector3 InverseInertia = Vector3.One;
    internal Vector3 AccumulatedForce;
    internal Vector3 AccumulatedTorque;
    internal float SleepTimer;
    internal float SmallestExtent = 0.5f;
    internal int Index = -1;

    public DynamicBody(Vector3 position = default, Quaternion? rotation = null)
    {
        _position = position;
        _rotation = rotation ?? Quaternion.Identity;
    }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>The scene component this body stands for (null for bodies made directly in code).</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>A new body with this one's settings (mass, drag, gravity, kinematic flag), without shapes or motion.</summary>
    public DynamicBody CopySettings() => new()
    {
        _mass = _mass, _isKinematic = _isKinematic, UseGravity = UseGravity, Drag = Drag,
        AngularDrag = AngularDrag, RollingResistance = RollingResistance,
    };

    public IReadOnlyList<PhysicsShape> Shapes => _shapes;

    public bool UseGravity { get; set; } = true;
    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }
    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Extra spin damping per second while touching something, so balls stop rolling.</summary>
    public float RollingResistance { get; set; } = 1f;
    public bool IsSleeping { get; private set; }

    public Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            SyncShapes();
            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => _rotation;
        set
        {
            _rotation = Quaternion.Normalize(value);
            SyncShapes();
            WakeUp();
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>World-space angular velocity, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            WakeUp();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            _mass = value;
            UpdateMassProperties();
        }
    }

    /// <summary>A kinematic body is moved only by setting its pose; forces do nothing and it pushes others.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            foreach (var s in _shapes) s.Motion = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            WakeUp();
        }
    }

    public Vector3 WorldCenterOfMass => _position + Vector3.Transform(LocalCenterOfMass, _rotation);

    /// <summary>Adds a shape placed at a pose relative to the body.</summary>
    public void Attach(PhysicsShape shape, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        if (shape.Body != null) throw new InvalidOperationException("The shape already belongs to a body.");
        shape.Body = this;
        shape.BodyLocalPosition = localPosition;
        shape.BodyLocalRotation = localRotation ?? Quaternion.Identity;
        shape.SetMotionSilently(_isKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        _shapes.Add(shape);
        SyncShape(shape);
        if (World != null && shape.World == null) World.Add(shape);
        UpdateMassProperties();
    }

    public void Detach(PhysicsShape shape)
    {
        if (shape.Body != this) return;
        World?.Remove(shape);
        _shapes.Remove(shape);
        shape.Body = null;
        shape.SetMotionSilently(MotionType.Static);
        UpdateMassProperties();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: AccumulatedForce += force; break;
            case ForceMode.Acceleration: AccumulatedForce += force * _mass; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, _rotation), mode);

    /// <summary>A world-space torque (axis × newton-metres).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: AccumulatedTorque += torque; break;
            case ForceMode.Acceleration: AccumulatedTorque += ApplyInertia(torque); break;
            case ForceMode.Impulse: _angularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: _angularVelocity += torque; break;
        }
        WakeUp();
    }

    /// <summary>A torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, _rotation), mode);

    /// <summary>A force at a world point: it also spins the body when the point is off its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        // The mass-independent modes act as the same push scaled by the mass.
        if (mode == ForceMode.Acceleration) (force, mode) = (force * _mass, ForceMode.Force);
        else if (mode == ForceMode.VelocityChange) (force, mode) = (force * _mass, ForceMode.Impulse);
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>. The force falls off linearly from full strength
    /// at the explosion to nothing at <paramref name="radius"/>, measured to the nearest point of the body's
    /// shapes; the direction is taken from a point <paramref name="upwardsModifier"/> below the explosion,
    /// which lifts what it throws. A radius of 0 means no fall-off.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var nearest = ClosestSurfacePoint(position);
        var distance = Vector3.Distance(nearest, position);
        if (radius > 0f && distance > radius) return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var from = position - Vector3.UnitY * upwardsModifier;
        var target = distance > 1e-4f ? nearest : WorldCenterOfMass;
        var dir = target - from;
        dir = dir.LengthSquared() > 1e-10f ? Vector3.Normalize(dir) : Vector3.UnitY;
        AddForceAtPosition(dir * (force * falloff), nearest, mode);
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => _velocity + Vector3.Cross(_angularVelocity, point - WorldCenterOfMass);

    public void WakeUp()
    {
        IsSleeping = false;
        SleepTimer = 0f;
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    /// <summary>The inverse inertia in world axes as a symmetric 3×3 (in a 4×4) for <see cref="Vector3.TransformNormal(Vector3, Matrix4x4)"/>.</summary>
    internal Matrix4x4 WorldInverseInertia()
    {
        var r = Matrix4x4.CreateFromQuaternion(_rotation);
        return Matrix4x4.Transpose(r) * Matrix4x4.CreateScale(InverseInertia) * r;
    }

    internal Vector3 ApplyInverseInertia(Vector3 v)
    {
        var inv = Quaternion.Conjugate(_rotation);
        return Vector3.Transform(Vector3.Transform(v, inv) * InverseInertia, _rotation);
    }

    private Vector3 ApplyInertia(Vector3 v)
    {
        var inv = Quaternion.Conjugate(_rotation);
        return Vector3.Transform(Vector3.Transform(v, inv) / InverseInertia, _rotation);
    }

    /// <summary>Velocities set by the solver: no wake-up side effects.</summary>
    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    /// <summary>Moves the centre of mass and turns the body during a step.</summary>
    internal void Integrate(Vector3 move, Vector3 angularVelocity, float dt)
    {
        var com = WorldCenterOfMass + move;
        var w = angularVelocity;
        var angle = w.Length() * dt;
        if (angle > 1e-7f)
            _rotation = Quaternion.Normalize(Quaternion.Concatenate(_rotation, Quaternion.CreateFromAxisAngle(w / w.Length(), angle)));
        _position = com - Vector3.Transform(LocalCenterOfMass, _rotation);
        SyncShapes();
    }

    internal void Translate(Vector3 offset)
    {
        _position += offset;
        SyncShapes();
    }

    private void SyncShapes()
    {
        foreach (var s in _shapes) SyncShape(s);
    }

    private void SyncShape(PhysicsShape s) =>
        s.SetPoseFromBody(_position + Vector3.Transform(s.BodyLocalPosition, _rotation), Quaternion.Concatenate(s.BodyLocalRotation, _rotation));

    private Vector3 ClosestSurfacePoint(Vector3 p)
    {
        var best = WorldCenterOfMass;
        var bestDist = float.MaxValue;
        foreach (var s in _shapes)
        {
            if (s.IsTrigger) continue;
            var q = s.Kind switch
            {
                ShapeKind.Box => ClosestPoints.OnBox(p, s),
                ShapeKind.Sphere => SurfaceTowards(p, s.WorldCenter, s.WorldRadius),
                _ => SurfaceTowards(p, ClosestPoints.OnSegment(p, s.SegmentA, s.SegmentB), s.WorldRadius),
            };
            var d = Vector3.DistanceSquared(p, q);
            if (d < bestDist)
            {
                bestDist = d;
                best = q;
            }
        }
        return best;
    }

    private static Vector3 SurfaceTowards(Vector3 p, Vector3 center, float radius)
    {
        var d = p - center;
        var len = d.Length();
        return len <= radius ? p : center + d * (radius / len);
    }

    internal void UpdateMassProperties()
    {
        var count = 0;
        var com = Vector3.Zero;
        var bounds = Aabb.Empty;
        var smallest = float.MaxValue;
        foreach (var s in _shapes)
        {
            if (s.IsTrigger) continue;
            var local = s.BodyLocalPosition + Vector3.Transform(s.Center * s.Scale, s.BodyLocalRotation);
            var half = LocalHalfExtents(s);
            com += local;
            bounds.Encapsulate(Aabb.FromCenter(local, half));
            smallest = MathF.Min(smallest, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
            count++;
        }
        if (count == 0)
        {
            LocalCenterOfMass = Vector3.Zero;
            InverseInertia = new Vector3(1f / (0.4f * _mass * 0.25f));
            SmallestExtent = 0.5f;
            return;
        }
        LocalCenterOfMass = com / count;
        SmallestExtent = MathF.Max(smallest, 0.01f);
        if (count == 1 && SolidShape() is { Kind: ShapeKind.Sphere } sphere)
        {
            var r = sphere.WorldRadius;
            InverseInertia = new Vector3(1f / (0.4f * _mass * r * r));
            return;
        }
        var size = Vector3.Max(bounds.Size, new Vector3(0.02f));
        var k = _mass / 12f;
        InverseInertia = new Vector3(
            1f / (k * (size.Y * size.Y + size.Z * size.Z)),
            1f / (k * (size.X * size.X + size.Z * size.Z)),
            1f / (k * (size.X * size.X + size.Y * size.Y)));
    }

    private PhysicsShape? SolidShape()
    {
        foreach (var s in _shapes)
            if (!s.IsTrigger) return s;
        return null;
    }

    private static Vector3 LocalHalfExtents(PhysicsShape s)
    {
        var scale = Vector3.Abs(s.Scale);
        var half = s.Kind switch
        {
            ShapeKind.Box => Vector3.Abs(s.Size) * 0.5f * scale,
            ShapeKind.Sphere => new Vector3(s.WorldRadius),
            _ => new Vector3(s.WorldRadius, MathF.Max(s.WorldRadius, MathF.Abs(s.Height) * scale.Y * 0.5f), s.WorldRadius),
        };
        var m = Matrix4x4.CreateFromQuaternion(s.BodyLocalRotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }
}
