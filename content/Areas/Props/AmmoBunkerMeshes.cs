using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// An earth-covered ammunition store (a grassed mound behind a concrete headwall with a steel door on
/// its front, −Z) and the concrete blast walls that stand between stores.
/// </summary>
internal static class AmmoBunkerMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);
    private static readonly Color Hazard = new(1.9f, 1.5f, 0.3f);

    public const float Width = 12f, Length = 18f, Height = 4.4f;
    private const float Front = -7.2f;

    public static StructureBuilder Bunker(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        s.For(m.Hill).Ellipsoid(new Vector3(0f, 0f, 1.5f), new Vector3(Width * 0.5f, Height, Length * 0.5f), White, null, 12, 6);
        var concrete = s.For(m.Concrete);
        var trim = s.For(m.Trim);
        var steel = s.For(m.DarkMetal);
        concrete.Box(new Vector3(0f, 2.3f, Front), new Vector3(8f, 4.6f, 0.8f), White);
        trim.Box(new Vector3(0f, 4.7f, Front), new Vector3(8.2f, 0.2f, 1f), White);
        // Wing walls splay out from the headwall to hold the earth back.
        foreach (var side in new[] { -1f, 1f })
        {
            var turn = Yaw(side * 28f);
            concrete.Box(new Vector3(side * 5.3f, 1.4f, Front - 1.1f), new Vector3(3.2f, 2.8f, 0.6f), Shade, turn);
        }
        steel.Box(new Vector3(0f, 1.5f, Front - 0.45f), new Vector3(3.2f, 3f, 0.12f), White);
        steel.Box(new Vector3(0f, 1.5f, Front - 0.53f), new Vector3(0.08f, 3f, 0.05f), Shade);
        trim.Box(new Vector3(0f, 3.2f, Front - 0.7f), new Vector3(3.8f, 0.15f, 0.8f), White);
        // A hazard board above the door and the stripes on the door's foot.
        concrete.Box(new Vector3(0f, 3.85f, Front - 0.43f), new Vector3(1.4f, 0.5f, 0.05f), Hazard);
        concrete.Box(new Vector3(0f, 0.2f, Front - 0.52f), new Vector3(3.2f, 0.25f, 0.05f), Hazard);
        // A vent on the crown and a lightning rod at the back.
        steel.Cylinder(new Vector3(0f, Height + 0.3f, 2f), 0.3f, 1.2f, White, segments: 8);
        steel.Cylinder(new Vector3(0f, Height + 1f, 2f), 0.55f, 0.25f, Shade, segments: 8, topRadius: 0.2f);
        steel.Cylinder(new Vector3(0f, Height + 1.4f, 6f), 0.04f, 6f, White, segments: 6);
        return s;
    }

    /// <summary>A store with its solid mound, headwall and wing walls.</summary>
    public static void Place(AreaBuilder a, string name, Vector3 at, float yaw)
    {
        Bunker(a.M).Place(a.Scene, a.Area, name, at, yaw, true);
        a.Solid($"{name} Mound", At(at, yaw, new Vector3(0f, Height * 0.45f, 1.8f)), new Vector3(Width * 0.8f, Height * 0.9f, Length * 0.85f), yaw);
        a.Solid($"{name} Headwall", At(at, yaw, new Vector3(0f, 2.3f, Front)), new Vector3(8f, 4.6f, 0.8f), yaw);
        foreach (var side in new[] { -1f, 1f })
            a.Solid($"{name} Wing", At(at, yaw, new Vector3(side * 5.3f, 1.4f, Front - 1.1f)), new Vector3(3.2f, 2.8f, 0.6f), yaw + side * 28f);
    }

    public const float BlastWallLength = 6f, BlastWallHeight = 3.6f;

    /// <summary>A six-metre reinforced wall on a wide footing with buttresses on both faces.</summary>
    public static Mesh BlastWall()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.25f, 0f), new Vector3(BlastWallLength, 0.5f, 2f), Shade);
        b.Box(new Vector3(0f, BlastWallHeight * 0.5f, 0f), new Vector3(BlastWallLength, BlastWallHeight, 0.7f), White);
        b.Box(new Vector3(0f, BlastWallHeight + 0.1f, 0f), new Vector3(BlastWallLength + 0.05f, 0.2f, 0.85f), Shade);
        foreach (var x in new[] { -2.2f, 0f, 2.2f })
        foreach (var side in new[] { -1f, 1f })
            b.Wedge(new Vector3(x, 1.3f, side * 0.65f), new Vector3(0.5f, 2.1f, 0.6f), Shade, Yaw(side > 0 ? 180f : 0f));
        return b.Build("blast wall");
    }

    /// <summary>A run of blast walls from one point to another, with one collider.</summary>
    public static void BlastWalls(AreaBuilder a, Mesh wall, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var count = Math.Max(1, (int)MathF.Round(along.Length() / BlastWallLength));
        var yaw = YawAlong(along);
        for (var i = 0; i < count; i++)
            a.Piece("Blast Wall", wall, a.M.Concrete, from + along * ((i + 0.5f) / count), yaw);
        a.Solid("Blast Wall", (from + to) * 0.5f + new Vector3(0f, BlastWallHeight * 0.5f, 0f), new Vector3(along.Length(), BlastWallHeight, 1.4f), yaw);
    }
}
