using System.Numerics;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The one place engine matrices become raylib's. The engine's cameras are left-handed with depth
/// 0 to 1; GL keeps the same picture if depth is stretched to −1 to 1. Raylib-cs lays a matrix out
/// as the transpose of System.Numerics. Engine meshes wind clockwise on screen, so GL culls its
/// counter-clockwise "front" faces (see <see cref="CullEngineBackFaces"/>).
/// </summary>
internal static class GlMatrices
{
    /// <summary>rlgl's cull-face mode that drops the engine's back faces.</summary>
    public const int CullEngineBackFaces = 0;

    /// <summary>rlgl's default, which its 2D drawing expects.</summary>
    public const int CullDefault = 1;

    // z' = 2z − w takes depth from 0…1 to −1…1.
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 Projection(in Matrix4x4 engineProjection) => ToRaylib(engineProjection * DepthToGl);

    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>A view × projection for a shader uniform that multiplies world positions.</summary>
    public static Matrix4x4 ViewProjection(in Matrix4x4 view, in Matrix4x4 engineProjection) =>
        ToRaylib(ViewProjectionNumerics(view, engineProjection));

    /// <summary>The same, still in System.Numerics' layout, to multiply model matrices into.</summary>
    public static Matrix4x4 ViewProjectionNumerics(in Matrix4x4 view, in Matrix4x4 engineProjection) =>
        view * engineProjection * DepthToGl;
}
