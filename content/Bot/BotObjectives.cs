using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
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

    // reuse: the scene's gun pickups, found again each look.
    private readonly List<WeaponPicker> _pickers = new();

    // A spare this near is one a player sees on arriving and takes before the fight.
    private const float SpareReach = 15f;

    /// <summary>
    /// The nearest open mission object, or null when none is shown; targets only when <paramref name="canBreak"/> (the gun
    /// they need is owned), spares only of guns not <paramref name="owned"/>.
    /// </summary>
    public SceneObject? Next(Vector3 from, bool canBreak, IReadOnlyList<bool> owned)
    {
        scene.FindObjectsOfType(_markers);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var marker in _markers)
        {
            if (!marker.IsShown || marker.Kind == RadarMarkerKind.Enemy || IsDone(marker.Owner) || !canBreak && IsTarget(marker.Owner)
                || marker.Owner.GetComponent<WeaponPicker>() is { IsSpare: true } spare && Owns(owned, spare.pickweaponindex)) continue;
            var distance = Vector3.Distance(from, marker.Transform.Position);
            if (distance >= bestDistance) continue;
            best = marker.Owner;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The nearest spare still lying within reach of <paramref name="from"/> whose gun is not <paramref name="owned"/>, or null.</summary>
    public SceneObject? SpareToTake(Vector3 from, IReadOnlyList<bool> owned)
    {
        scene.FindObjectsOfType(_pickers);
        SceneObject? best = null;
        var bestDistance = SpareReach;
        foreach (var picker in _pickers)
        {
            if (!picker.IsSpare || picker.PlayOnce || Owns(owned, picker.pickweaponindex)) continue;
            var distance = Vector3.Distance(from, picker.Transform.Position);
            if (distance >= bestDistance) continue;
            best = picker.Owner;
            bestDistance = distance;
        }
        return best;
    }

    private static bool Owns(IReadOnlyList<bool> owned, int gun) => gun >= 0 && gun < owned.Count && owned[gun];

    public static bool IsTarget(SceneObject objective) => objective.GetComponent<Destructible>() is not null;

    private static bool IsDone(SceneObject objective) =>
        objective.GetComponent<Helicopter>() is { playonce: true } || objective.GetComponent<Destructible>() is { IsBroken: true };
}
