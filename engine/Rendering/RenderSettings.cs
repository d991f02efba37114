namespace Ridgeback.Engine.Rendering;

/// <summary>A scene's look as a whole: ambient light, sky, fog and shadow distance.</summary>
public sealed class RenderSettings
{
    /// <summary>Ambient light from above; surfaces facing down get <see cref="AmbientGroundColor"/>.</summary>
    public Color AmbientSkyColor { get; set; } = Color.FromHex(0x8DA4BF);
    public Color AmbientGroundColor { get; set; } = Color.FromHex(0x5A5146);
    public float AmbientIntensity { get; set; } = 0.55f;

    public Color SkyZenithColor { get; set; } = Color.FromHex(0x3F6FA8);
    public Color SkyHorizonColor { get; set; } = Color.FromHex(0xB9C9D6);

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = Color.FromHex(0xB3C2CE);

    /// <summary>Exponential-squared fog: at 1 / density metres about 63 % of the colour is fog.</summary>
    public float FogDensity { get; set; } = 0.008f;

    /// <summary>How far from the camera shadows reach, in metres.</summary>
    public float ShadowDistance { get; set; } = 70f;
}
