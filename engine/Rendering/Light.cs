using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>A directional light, the sun: it shines along its object's forward axis and may cast shadows.</summary>
public sealed class Light : Behaviour, IRenderRegistration
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; 0 turns the light off.</summary>
    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// <summary>How dark full shadow is, 0 (none) to 1 (only ambient light remains).</summary>
    public float ShadowStrength { get; set; } = 0.85f;

    int IRenderRegistration.RenderIndex { get; set; } = -1;

    /// <summary>The way the light travels.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Scene.GetSystem<RenderSystem>().Lights.Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<RenderSystem>()?.Lights.Remove(this);
}
