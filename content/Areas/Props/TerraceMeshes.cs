using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A flat terrace cut into the hillside: a dry-stone retaining wall round a raised shelf of earth. The
/// shelf is one collider the player stands on; the switchback path climbs to it.
/// </summary>
internal static class TerraceMeshes
{
    private static readonly Color White = Color.White;

    /// <summary>Places a terrace whose top is <paramref name="height"/> over the ground, centred on <paramref name="centre"/> (x, z).</summary>
    public static void Place(AreaBuilder a, string name, Vector3 centre, Vector2 size, float height)
    {
        var s = new StructureBuilder();
        s.For(a.M.Rock).Box(new Vector3(0, (height - 0.05f) / 2f, 0), new Vector3(size.X, height - 0.05f, size.Y), White);
        // Capstones along the wall's front, a little proud of the face.
        s.For(a.M.Trim).Box(new Vector3(0, height - 0.08f, -size.Y / 2f), new Vector3(size.X + 0.1f, 0.2f, 0.4f), White);
        s.Place(a.Scene, a.Area, name, centre with { Y = 0f }, 0f, true);
        var top = new MeshBuilder().Plane(Vector3.Zero, size, White, Math.Max(2, (int)(MathF.Max(size.X, size.Y) / 20f))).Build($"{name} top");
        a.Piece($"{name} Top", top, a.M.Hill, new Vector3(centre.X, height - 0.03f, centre.Z), 0f).CastShadows = false;
        a.Solid(name, new Vector3(centre.X, height / 2f, centre.Z), new Vector3(size.X, height, size.Y));
    }
}
