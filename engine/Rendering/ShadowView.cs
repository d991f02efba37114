using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// The sun's view for its shadow map: an orthographic box of <see cref="Radius"/> around a focus point,
/// snapped to whole shadow-map texels so shadow edges do not crawl as the camera moves.
/// </summary>
public readonly record struct ShadowView(Matrix4x4 View, Matrix4x4 Projection, float Radius)
{
    public Matrix4x4 ViewProjection => View * Projection;

    public Frustum Frustum => Frustum.FromViewProjection(ViewProjection);

    /// <param name="focus">The middle of the shadowed area, usually a little ahead of the camera.</param>
    /// <param name="direction">The way the sunlight travels.</param>
    public static ShadowView Fit(Vector3 focus, Vector3 direction, float radius, int mapSize)
    {
        var d = Vector3.Normalize(direction);
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, d, up);
        var f = Vector3.Transform(focus, view);
        var texel = 2f * radius / mapSize;
        f.X = MathF.Round(f.X / texel) * texel;
        f.Y = MathF.Round(f.Y / texel) * texel;
        // Casters up to three radii towards the sun still throw their shadow into the box.
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            f.X - radius, f.X + radius, f.Y - radius, f.Y + radius, f.Z - 3f * radius, f.Z + radius);
        return new ShadowView(view, projection, radius);
    }

    /// <summary>The focus a camera's shadows centre on: ahead of it, at half the radius.</summary>
    public static Vector3 FocusFor(Transform camera, float radius)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() > 1e-6f) flat = Vector3.Normalize(flat);
        return camera.Position + flat * (radius * 0.5f);
    }
}
