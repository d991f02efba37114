using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A row of vehicle bays open at the front (−Z): block walls at the back and sides, a low wall between
/// bays, a sheet roof on steel beams and an oil-stained floor. Vehicles park inside.
/// </summary>
internal static class GarageMeshes
{
    public const float BayWidth = 5f;
    public const float Depth = 8f;
    public const float Height = 4.2f;
    private const float Wall = 0.3f;
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static StructureBuilder Build(SceneryMaterials m, Material walls, int bays)
    {
        var s = new StructureBuilder();
        var w = s.For(walls);
        var steel = s.For(m.DarkMetal);
        var width = bays * BayWidth;
        var hx = width / 2f;
        w.Box(new Vector3(0, Height / 2f, Depth / 2f - Wall / 2f), new Vector3(width, Height, Wall), White);
        foreach (var x in new[] { -hx + Wall / 2f, hx - Wall / 2f })
            w.Box(new Vector3(x, Height / 2f, 0), new Vector3(Wall, Height, Depth), Shade);
        for (var i = 1; i < bays; i++)
        {
            var x = -hx + i * BayWidth;
            w.Box(new Vector3(x, 0.6f, 1f), new Vector3(0.25f, 1.2f, Depth - 2f), Shade);
            steel.Box(new Vector3(x, Height / 2f, -Depth / 2f + 0.15f), new Vector3(0.22f, Height, 0.22f), White);
        }
        steel.Box(new Vector3(0, Height - 0.2f, -Depth / 2f + 0.15f), new Vector3(width, 0.4f, 0.25f), White);
        // The roof falls to the back so rain runs off behind the bays.
        var roof = s.For(m.SheetMetal);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.08f);
        roof.Box(new Vector3(0, Height + 0.15f, -0.3f), new Vector3(width + 0.6f, 0.12f, Depth + 1.2f), White, tilt);
        s.For(m.Asphalt).Box(new Vector3(0, 0.02f, 0), new Vector3(width - 0.6f, 0.04f, Depth - 0.6f), new Color(0.7f, 0.7f, 0.7f));
        return s;
    }

    /// <summary>Places a garage of <paramref name="bays"/> bays with colliders on its walls; its front stays open.</summary>
    public static void Place(AreaBuilder a, string name, Material walls, int bays, Vector3 at, float yaw)
    {
        Build(a.M, walls, bays).Place(a.Scene, a.Area, name, at, yaw, true);
        var hx = bays * BayWidth / 2f;
        CoverPlacer.Solid(a, name, at, yaw, new Vector3(0, Height / 2f, Depth / 2f - Wall / 2f), new Vector3(hx * 2f, Height, Wall));
        foreach (var x in new[] { -hx + Wall / 2f, hx - Wall / 2f })
            CoverPlacer.Solid(a, name, at, yaw, new Vector3(x, Height / 2f, 0), new Vector3(Wall, Height, Depth));
        for (var i = 1; i < bays; i++)
        {
            var x = -hx + i * BayWidth;
            CoverPlacer.Solid(a, name, at, yaw, new Vector3(x, 0.6f, 1f), new Vector3(0.25f, 1.2f, Depth - 2f));
            CoverPlacer.Solid(a, name, at, yaw, new Vector3(x, Height / 2f, -Depth / 2f + 0.15f), new Vector3(0.22f, Height, 0.22f));
        }
    }
}
