namespace Ridgeback.Engine.Rendering;

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Smoke, dust, debris.</summary>
    Alpha,
    /// <summary>Light: fire, sparks, muzzle flashes.</summary>
    Additive,
}
