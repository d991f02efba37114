using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// The scene's navigation: the walkable grid baked from the static colliders of the scene's physics world,
/// and the agents walking on it, stepped after the per-frame steps so they act on destinations set this
/// frame. A level bakes while it loads (<see cref="BeginBake"/> and <see cref="NavGridBuilder.Step"/>); an
/// agent that needs a path before any bake gets one baked over all static colliders.
/// </summary>
public sealed class NavigationSystem : SceneSystem
{
    private readonly List<NavAgent> _agents = new();
    private NavGridBuilder? _pending;

    public NavBakeSettings Settings { get; set; } = new();
    public NavGrid? Grid { get; private set; }
    internal NavPathFinder? PathFinder { get; private set; }

    /// <summary>Starts a bake of <paramref name="area"/> (default: the bounds of the static colliders); step the builder to finish it.</summary>
    public NavGridBuilder BeginBake(Aabb? area = null)
    {
        var world = Scene.GetSystem<PhysicsSystem>().World;
        var bounds = area ?? world.StaticBounds(Settings.LayerMask);
        if (bounds.IsEmpty) bounds = new Aabb(System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero);
        _pending = new NavGridBuilder(world, bounds, Settings);
        return _pending;
    }

    /// <summary>Bakes at once and puts the grid to use.</summary>
    public NavGrid Bake(Aabb? area = null)
    {
        var builder = BeginBake(area);
        builder.Build();
        Adopt(builder.Result!);
        return Grid!;
    }

    public override void AfterFrame(float dt)
    {
        if (_pending is { IsDone: true } done) Adopt(done.Result!);
        for (var i = 0; i < _agents.Count; i++) _agents[i].Step(dt);
    }

    internal NavPathFinder EnsurePathFinder()
    {
        if (_pending is { IsDone: true } done) Adopt(done.Result!);
        if (PathFinder == null) Bake();
        return PathFinder!;
    }

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    private void Adopt(NavGrid grid)
    {
        _pending = null;
        Grid = grid;
        PathFinder = new NavPathFinder(grid);
        foreach (var agent in _agents) agent.OnGridChanged(PathFinder);
    }
}
