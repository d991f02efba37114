using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Missions;

/// <summary>Makes a bulb glow as bright as the light beside it shines, so a flickering light is seen to flicker.</summary>
internal sealed class LampGlow : Behaviour
{
    // Intensity at which the bulb shows its own colour.
    private const float FullIntensity = 2f;

    public Material? Glow;
    private Color _base;

    protected override void OnStart() => _base = Glow?.Color ?? Color.White;

    protected override void OnFrame()
    {
        if (Glow is null || Owner.GetComponent<Light>() is not { } light) return;
        Glow.Color = _base.Scaled(Math.Clamp(light.Intensity / FullIntensity, 0.15f, 1.3f));
    }
}
