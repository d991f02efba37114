using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The vertex shades the yard prop meshes share, tinting their material.</summary>
internal static class PropShades
{
    public static readonly Color White = Color.White;
    public static readonly Color Shade = new(0.75f, 0.75f, 0.75f);
    public static readonly Color Dark = new(0.5f, 0.5f, 0.5f);
}
