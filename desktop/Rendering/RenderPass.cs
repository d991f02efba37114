namespace Ridgeback.Desktop.Rendering;

/// <summary>The parts of a frame whose shaded pixels are counted apart.</summary>
public enum RenderPass
{
    Shadows,
    World,
    Sky,
    Particles,
    Weapon,
    Screen,
}
