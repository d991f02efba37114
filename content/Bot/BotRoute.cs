using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Maths;

namespace Ridgeback.Content.Bot;

/// <summary>The bot's way to where it is going: a path over the level's navigation grid, searched again when the goal moves or the bot strays.</summary>
internal sealed class BotRoute(Scene scene)
{
    private const float CornerReached = 0.8f;
    private const float GoalMoved = 1.5f;
    private const float ReplanSeconds = 2f;

    // reuse: the corners of the current path.
    private readonly List<Vector3> _corners = new();
    private NavPathFinder? _finder;
    private Vector3 _goal = new(float.NaN);
    private float _plannedAt = float.NegativeInfinity;
    private int _next;

    /// <summary>The point to head for now on the way from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public Vector3 Steer(Vector3 from, Vector3 goal, float now)
    {
        if (!(Vector3.Distance(goal, _goal) < GoalMoved) || now - _plannedAt > ReplanSeconds) Plan(from, goal, now);
        while (_next < _corners.Count - 1 && Flat.Length(_corners[_next] - from) < CornerReached) _next++;
        return _next < _corners.Count ? _corners[_next] : goal;
    }

    public void Forget() => _goal = new Vector3(float.NaN);

    private void Plan(Vector3 from, Vector3 goal, float now)
    {
        _goal = goal;
        _plannedAt = now;
        _next = 0;
        _corners.Clear();
        var grid = scene.GetSystem<NavigationSystem>().Grid;
        if (grid is null) return;
        if (_finder?.Grid != grid) _finder = new NavPathFinder(grid) { MaxExpansions = 400_000, SnapDistance = 4f };
        if (_finder.FindPath(from, goal, _corners) == NavPathStatus.Invalid) _corners.Clear();
    }
}
