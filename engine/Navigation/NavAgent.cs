using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable grid to a destination (see <see cref="NavWalker"/>): around
/// walls, stopping short by <see cref="StoppingDistance"/>, turning to face its way. Moving the object from
/// a script puts the agent there (its destination, if any, is searched for again from the new place);
/// turning it from a script is kept, and with <see cref="UpdateRotation"/> the agent turns on from there.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private NavWalker _walker = new();
    private int _poseVersion = -1;

    public float Speed { get => _walker.Speed; set => _walker.Speed = value; }
    public float Acceleration { get => _walker.Acceleration; set => _walker.Acceleration = value; }
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get => _walker.AngularSpeed; set => _walker.AngularSpeed = value; }
    public float StoppingDistance { get => _walker.StoppingDistance; set => _walker.StoppingDistance = value; }
    public bool AutoBraking { get => _walker.AutoBraking; set => _walker.AutoBraking = value; }
    public bool IsStopped { get => _walker.IsStopped; set => _walker.IsStopped = value; }
    public bool UpdateRotation { get => _walker.UpdateRotation; set => _walker.UpdateRotation = value; }

    public bool HasPath => _walker.HasPath;
    public NavPathStatus PathStatus => _walker.PathStatus;
    public float RemainingDistance => _walker.RemainingDistance;
    public Vector3 Destination => _walker.Destination;
    public Vector3 Velocity => _walker.Velocity;
    public IReadOnlyList<Vector3> Corners => _walker.Corners;

    /// <summary>Heads for a point; false when the agent stands off the walkable grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (Owner is null) return false;
        FollowTransform();
        _walker.PathFinder ??= Scene.GetSystem<NavigationSystem>().EnsurePathFinder();
        return _walker.SetDestination(target);
    }

    public void ResetPath() => _walker.ResetPath();

    /// <summary>Puts the agent and its object somewhere at once.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        _walker.Warp(position);
        _poseVersion = Transform.Version;
    }

    protected override void OnEnable()
    {
        _walker.Rotation = Transform.Rotation;
        _walker.Warp(Transform.Position);
        _poseVersion = Transform.Version;
        Scene.GetSystem<NavigationSystem>().Add(this);
    }

    protected override void OnDisable()
    {
        _walker.ResetPath();
        Scene.TryGetSystem<NavigationSystem>()?.Remove(this);
    }

    protected override void OnCloned()
    {
        var copy = new NavWalker();
        copy.CopySettingsFrom(_walker);
        _walker = copy;
        _poseVersion = -1;
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        FollowTransform();
        var moving = _walker.HasPath;
        _walker.Update(dt);
        if (!moving) return;
        Transform.Position = _walker.Position;
        if (_walker.UpdateRotation) Transform.Rotation = _walker.Rotation;
        _poseVersion = Transform.Version;
    }

    internal void OnGridChanged(NavPathFinder finder)
    {
        var had = _walker.HasPath;
        _walker.PathFinder = finder;
        _walker.ResetPath();
        if (had) _walker.SetDestination(_walker.Destination);
    }

    /// <summary>A script that turned the object sets where the agent faces; one that moved it puts the agent there.</summary>
    private void FollowTransform()
    {
        if (Transform.Version == _poseVersion) return;
        _poseVersion = Transform.Version;
        _walker.Rotation = Transform.Rotation;
        if (Vector3.DistanceSquared(Transform.Position, _walker.Position) < 1e-8f) return;
        var had = _walker.HasPath;
        _walker.Warp(Transform.Position);
        if (had) _walker.SetDestination(_walker.Destination);
    }
}
