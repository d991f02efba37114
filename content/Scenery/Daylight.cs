using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>A clear morning: blue sky fading to a pale horizon, light haze, and a warm sun that casts shadows.</summary>
public static class Daylight
{
    public static Light Apply(Scene scene)
    {
        var s = scene.GetSystem<RenderSystem>().Settings;
        s.SkyZenithColor = Color.FromHex(0x3D6FA8);
        s.SkyHorizonColor = Color.FromHex(0xC5D1D8);
        s.FogEnabled = true;
        s.FogColor = Color.FromHex(0xBAC6CC);
        s.FogDensity = 0.0065f;
        s.AmbientSkyColor = Color.FromHex(0x9FB4CC);
        s.AmbientGroundColor = Color.FromHex(0x6E6252);
        s.AmbientIntensity = 0.56f;
        s.ShadowDistance = 64f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 112f, 0f);
        return sun.Add(new Light { Color = Color.FromHex(0xFFF0DA), Intensity = 1.35f, Shadows = true, ShadowStrength = 0.85f });
    }
}
