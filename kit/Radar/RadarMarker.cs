using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Radar;

/// <summary>What a radar marker stands for, which picks its colour and shape on the radar.</summary>
public enum RadarMarkerKind
{
    Enemy,
    Objective,
    Helicopter,
}

/// <summary>
/// A blip on the radar for its object. The radar shows it while the marker is enabled and its object is
/// shown; mission scripts clear the flag (<see cref="Behaviour.Enabled"/>) when the task is done.
/// </summary>
public class RadarMarker : Behaviour
{
    public RadarMarkerKind Kind = RadarMarkerKind.Objective;

    public bool IsShown => IsActiveAndEnabled;

    protected override void OnEnable() => Scene.GetSystem<RadarSystem>().Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<RadarSystem>()?.Remove(this);
}
