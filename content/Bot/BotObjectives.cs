using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Content.Bot;

/// <summary>
/// What the bot reads off the level as a player reads the radar: the mission objects still marked on it
/// (a marker goes off once its task is done; a started helicopter is done too), nearest first.
/// </summary>
internal sealed class BotObjectives(Scene scene)
{
    // reuse: the scene's radar markers, found again each look.
    private readonly List<RadarMarker> _markers = new();

    /// <summary>The nearest open mission object, or null when none is shown; targets only when <paramref name="canBreak"/> (the gun they need is owned).</summary>
    public SceneObject? Next(Vector3 from, bool canBreak)
    {
        scene.FindObjectsOfType(_markers);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var marker in _markers)
        {
            if (!marker.IsShown || marker.Kind == RadarMarkerKind.Enemy || IsDone(marker.Owner) || !canBreak && IsTarget(marker.Owner)) continue;
            var distance = Vector3.Distance(from, marker.Transform.Position);
            if (distance >= bestDistance) continue;
            best = marker.Owner;
            bestDistance = distance;
        }
        return best;
    }

    public static bool IsTarget(SceneObject objective) => objective.GetComponent<Destructible>() is not null;

    private static bool IsDone(SceneObject objective) =>
        objective.GetComponent<Helicopter>() is { playonce: true } || objective.GetComponent<Destructible>() is { IsBroken: true };
}
