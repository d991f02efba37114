using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// Walks a point along paths of a <see cref="NavPathFinder"/>: speeds up and brakes with
/// <see cref="Acceleration"/>, stops <see cref="StoppingDistance"/> short of the destination and turns
/// towards where it walks at <see cref="AngularSpeed"/>. A destination that moves more than
/// <see cref="RepathDistance"/> is searched for again; small moves keep the current path.
/// </summary>
public sealed class NavWalker
{
    private readonly List<Vector3> _corners = new(); // reuse: refilled by every search
    private int _next;
    private Vector3 _pathTarget;
    private float _speed;

    public NavWalker(NavPathFinder? pathFinder = null) => PathFinder = pathFinder;

    /// <summary>Takes speed, acceleration, turning, stopping and braking settings from another walker.</summary>
    public void CopySettingsFrom(NavWalker other)
    {
        Speed = other.Speed;
        Acceleration = other.Acceleration;
        AngularSpeed = other.AngularSpeed;
        StoppingDistance = other.StoppingDistance;
        AutoBraking = other.AutoBraking;
        RepathDistance = other.RepathDistance;
        IsStopped = other.IsStopped;
        UpdateRotation = other.UpdateRotation;
    }

    /// <summary>The grid's search; replaced when the grid is baked again (the current path is dropped).</summary>
    public NavPathFinder? PathFinder { get; set; }

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Velocity { get; private set; }
    public Vector3 Destination { get; private set; }

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turn rate, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    /// <summary>Slow down before the destination so the walker stops on it rather than past it.</summary>
    public bool AutoBraking { get; set; } = true;
    public float RepathDistance { get; set; } = 0.5f;
    /// <summary>Holds the walker (it brakes to a stop) without dropping its path.</summary>
    public bool IsStopped { get; set; }
    public bool UpdateRotation { get; set; } = true;

    public bool HasPath => _next < _corners.Count;
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Distance still to walk along the path; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var total = Vector3.Distance(Position, _corners[_next]);
            for (var i = _next + 1; i < _corners.Count; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>Puts the walker somewhere at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        Position = position;
        Velocity = Vector3.Zero;
        _speed = 0f;
        ResetPath();
    }

    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        PathStatus = NavPathStatus.Invalid;
    }

    /// <summary>
    /// Heads for <paramref name="target"/>. Returns false when no path can start here (off the grid); an
    /// unreachable target still gives a partial path to the nearest reachable cell.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (PathFinder == null) return false;
        if (HasPath && Vector3.DistanceSquared(target, _pathTarget) < RepathDistance * RepathDistance) return true;
        _pathTarget = target;
        PathStatus = PathFinder.FindPath(Position, target, _corners);
        _next = _corners.Count > 1 ? 1 : _corners.Count;
        if (PathStatus == NavPathStatus.Invalid) _corners.Clear();
        return PathStatus != NavPathStatus.Invalid;
    }

    public void Update(float dt)
    {
        if (!(dt > 0f)) return;
        if (!HasPath)
        {
            _speed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        var remaining = RemainingDistance;
        var desired = Speed;
        if (AutoBraking) desired = MathF.Min(desired, MathF.Max(0.1f, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance))));
        if (IsStopped || remaining <= StoppingDistance) desired = 0f;
        _speed = desired > _speed ? MathF.Min(desired, _speed + Acceleration * dt) : MathF.Max(desired, _speed - Acceleration * dt);

        var start = Position;
        var pos = start;
        // Never past the stopping point, whatever the speed left from braking late.
        var travel = MathF.Min(_speed * dt, MathF.Max(0f, remaining - StoppingDistance));
        while (travel > 0f && _next < _corners.Count)
        {
            var leg = _corners[_next] - pos;
            var length = leg.Length();
            if (length <= travel)
            {
                pos = _corners[_next++];
                travel -= length;
            }
            else
            {
                pos += leg * (travel / length);
                travel = 0f;
            }
        }
        Position = pos;
        Velocity = (pos - start) / dt;
        if (!HasPath)
        {
            _speed = 0f;
            _corners.Clear();
            _next = 0;
        }
        if (UpdateRotation) Turn(dt);
    }

    private void Turn(float dt)
    {
        var flat = new Vector2(Velocity.X, Velocity.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var target = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Y), 0f, 0f);
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Rotation, target)));
        var angle = EulerMath.ToDegrees(2f * MathF.Acos(dot));
        var maxTurn = AngularSpeed * dt;
        Rotation = angle <= maxTurn || angle < 1e-3f ? target : Quaternion.Slerp(Rotation, target, maxTurn / angle);
    }
}
