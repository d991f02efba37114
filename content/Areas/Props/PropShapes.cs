using System.Numerics;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The turns and shades the prop meshes share.</summary>
internal static class PropShapes
{
    public static readonly Color White = Color.White;
    public static readonly Color Shade = new(0.75f, 0.75f, 0.75f);
    public static readonly Color Dark = new(0.5f, 0.5f, 0.5f);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    /// <summary>The yaw in degrees that turns a piece's +X along <paramref name="span"/>.</summary>
    public static float YawAlong(Vector3 span) => MathF.Atan2(-span.Z, span.X) * 180f / MathF.PI;

    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
