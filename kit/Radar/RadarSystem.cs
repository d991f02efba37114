using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Radar;

/// <summary>The scene's radar markers that are enabled in shown objects; the radar draws these.</summary>
public sealed class RadarSystem : SceneSystem
{
    private readonly List<RadarMarker> _markers = new();

    public IReadOnlyList<RadarMarker> Markers => _markers;

    internal void Add(RadarMarker marker)
    {
        if (!_markers.Contains(marker)) _markers.Add(marker);
    }

    internal void Remove(RadarMarker marker) => _markers.Remove(marker);
}
