/*
 * Converts engine colours channel by channel, to bytes for raylib's drawing or to unclamped floats
 * for uniforms.
 */
using EngineColor = Ridgeback.Engine.Rendering.Color;

namespace Ridgeback.Desktop.Rendering;

/// <summary>Engine colours for raylib's byte colours and shader vectors.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    /// <summary>
    /// Drops alpha; the scale carries a light's intensity, so results may exceed 1.
    /// </summary>
    public static System.Numerics.Vector3 ToVector3(this EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    public static System.Numerics.Vector4 ToVector4(this EngineColor c) => new(c.R, c.G, c.B, c.A);
}
