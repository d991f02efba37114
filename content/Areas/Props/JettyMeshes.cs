using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A timber jetty running out over the water along −Z from the bank: a plank deck on posts, a rail along
/// both sides and mooring bollards. Its sides and end carry colliders, so the deck is the only way out.
/// </summary>
internal static class JettyMeshes
{
    public const float DeckHeight = 0.25f;
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static StructureBuilder Build(SceneryMaterials m, float length, float width)
    {
        var s = new StructureBuilder();
        var wood = s.For(m.Timber);
        var hx = width / 2f;
        for (var z = 0.5f; z < length; z += 1f)
            wood.Box(new Vector3(0, DeckHeight - 0.06f, -z), new Vector3(width, 0.12f, 0.94f), (int)z % 2 == 0 ? White : Shade);
        for (var z = 0.5f; z < length; z += 3f)
            foreach (var x in new[] { -hx, hx })
            {
                wood.Cylinder(new Vector3(x, 0.55f, -z), 0.12f, 1.3f, Shade, segments: 8);
                wood.Box(new Vector3(x, 1f, -z - 1.5f), new Vector3(0.08f, 0.08f, 3f), White);
            }
        var iron = s.For(m.DarkMetal);
        foreach (var z in new[] { length * 0.4f, length - 0.6f })
            iron.Cylinder(new Vector3(hx - 0.4f, DeckHeight + 0.2f, -z), 0.12f, 0.4f, White, segments: 8);
        return s;
    }

    /// <summary>Places the jetty with its root on the bank's water edge, colliders on its deck, sides and end.</summary>
    public static void Place(AreaBuilder a, float length, float width, Vector3 at, float yaw)
    {
        Build(a.M, length, width).Place(a.Scene, a.Area, "Jetty", at, yaw, true);
        var hx = width / 2f;
        CoverPlacer.Solid(a, "Jetty Deck", at, yaw, new Vector3(0, DeckHeight / 2f, -length / 2f), new Vector3(width, DeckHeight, length));
        foreach (var x in new[] { -hx - 0.1f, hx + 0.1f })
            CoverPlacer.Solid(a, "Jetty Rail", at, yaw, new Vector3(x, 1.2f, -length / 2f), new Vector3(0.2f, 2.4f, length));
        CoverPlacer.Solid(a, "Jetty Rail", at, yaw, new Vector3(0, 1.2f, -length - 0.1f), new Vector3(width + 0.4f, 2.4f, 0.2f));
    }
}
