using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// The way into a command bunker: a concrete portal cut into an earth hill, its blast door rolled
/// half open, an entrance hall behind it closed by an inner door, and air vents on the hill. The
/// portal faces −Z; the hall runs from the portal (z 0) back to <see cref="HallDepth"/>.
/// </summary>
internal static class CommandBunkerMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);
    private static readonly Color Hazard = new(1.9f, 1.5f, 0.3f);

    public const float HallWidth = 5f, HallHeight = 4.2f, HallDepth = 10f;
    private const float PortalWidth = 16f, PortalHeight = 7f, PortalDepth = 1.5f;

    public static StructureBuilder Entrance(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var earth = s.For(m.Hill);
        earth.Ellipsoid(new Vector3(-12f, 0f, 8f), new Vector3(10f, 7.5f, 14f), White, null, 10, 5);
        earth.Ellipsoid(new Vector3(12f, 0f, 8f), new Vector3(10f, 7.5f, 14f), White, null, 10, 5);
        earth.Ellipsoid(new Vector3(0f, 0f, 20f), new Vector3(16f, 9f, 11f), White, null, 10, 5);
        var concrete = s.For(m.Concrete);
        var trim = s.For(m.Trim);
        var steel = s.For(m.DarkMetal);
        var pier = (PortalWidth - HallWidth) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            concrete.Box(new Vector3(side * (HallWidth + pier) * 0.5f, PortalHeight * 0.5f, 0f), new Vector3(pier, PortalHeight, PortalDepth), White);
            concrete.Box(new Vector3(side * (PortalWidth * 0.5f + 2.4f), 2.2f, -2f), new Vector3(5.5f, 4.4f, 0.8f), Shade, Yaw(side * 35f));
            // Hall walls, and a strip light on each.
            concrete.Box(new Vector3(side * (HallWidth * 0.5f + 0.3f), HallHeight * 0.5f, HallDepth * 0.5f), new Vector3(0.6f, HallHeight, HallDepth), Shade);
            s.For(m.Lamp).Box(new Vector3(side * (HallWidth * 0.5f - 0.02f), 3.4f, HallDepth * 0.5f), new Vector3(0.05f, 0.12f, 3f), White);
        }
        concrete.Box(new Vector3(0f, (PortalHeight + HallHeight) * 0.5f, 0f), new Vector3(HallWidth, PortalHeight - HallHeight, PortalDepth), White);
        trim.Box(new Vector3(0f, PortalHeight + 0.2f, 0f), new Vector3(PortalWidth + 0.3f, 0.4f, PortalDepth + 0.3f), White);
        trim.Box(new Vector3(0f, HallHeight + 0.5f, HallDepth * 0.5f), new Vector3(HallWidth + 1.2f, 1f, HallDepth), Shade);
        trim.Box(new Vector3(0f, 0.02f, HallDepth * 0.5f), new Vector3(HallWidth, 0.04f, HallDepth), Shade);
        // The blast door rolled across the right half of the opening, with its guide rail and hazard stripes.
        var door = new Vector3(HallWidth * 0.5f - 0.5f, HallHeight * 0.5f, -PortalDepth * 0.5f - 0.35f);
        steel.Box(door, new Vector3(HallWidth, HallHeight, 0.6f), White);
        for (var y = 0.6f; y < HallHeight; y += 1.2f)
            steel.Box(door + new Vector3(0f, y - HallHeight * 0.5f, -0.32f), new Vector3(HallWidth - 0.2f, 0.14f, 0.06f), Shade);
        foreach (var x in new[] { -1f, 1f })
            concrete.Box(door + new Vector3(x * (HallWidth * 0.5f - 0.15f), 0f, -0.34f), new Vector3(0.3f, HallHeight - 0.2f, 0.04f), Hazard);
        steel.Box(new Vector3(HallWidth * 0.5f, 0.06f, -PortalDepth * 0.5f - 0.35f), new Vector3(HallWidth * 2f, 0.12f, 0.7f), Shade);
        steel.Box(new Vector3(HallWidth * 0.5f, HallHeight + 0.15f, -PortalDepth * 0.5f - 0.35f), new Vector3(HallWidth * 2f, 0.3f, 0.5f), Shade);
        // The inner door at the back of the hall.
        steel.Box(new Vector3(0f, 1.5f, HallDepth - 0.1f), new Vector3(2.4f, 3f, 0.2f), White);
        concrete.Box(new Vector3(0f, HallHeight * 0.5f, HallDepth + 0.15f), new Vector3(HallWidth + 1.2f, HallHeight, 0.3f), Shade);
        s.For(m.BarrelRed).Box(new Vector3(1.6f, 2.2f, HallDepth - 0.22f), new Vector3(0.3f, 0.3f, 0.06f), White);
        // Mushroom vents and a louvred air intake on the hill, and an aerial.
        foreach (var (x, z) in new[] { (-8f, 12f), (7f, 16f), (0f, 24f) })
        {
            var top = HillTop(x, z);
            steel.Cylinder(new Vector3(x, top + 0.6f, z), 0.35f, 1.6f, White, segments: 10);
            steel.Cylinder(new Vector3(x, top + 1.55f, z), 0.75f, 0.35f, Shade, segments: 10, topRadius: 0.25f);
        }
        var intake = new Vector3(-13f, HillTop(-13f, 2f) + 0.6f, 2f);
        concrete.Box(intake, new Vector3(2.4f, 2f, 1.6f), White);
        for (var y = -0.6f; y <= 0.61f; y += 0.4f)
            steel.Box(intake + new Vector3(0f, y, -0.82f), new Vector3(2f, 0.12f, 0.06f), White, Pitch(30f));
        steel.Cylinder(new Vector3(9f, HillTop(9f, 26f) + 3f, 26f), 0.06f, 6f, White, segments: 6);
        return s;
    }

    // The hill's height above a point, from the largest of its three mounds, a little sunk so things sit in the earth.
    private static float HillTop(float x, float z)
    {
        static float Mound(float x, float z, Vector3 centre, Vector3 radii)
        {
            var d = MathF.Pow((x - centre.X) / radii.X, 2f) + MathF.Pow((z - centre.Z) / radii.Z, 2f);
            return d >= 1f ? 0f : radii.Y * MathF.Sqrt(1f - d);
        }
        var h = MathF.Max(Mound(x, z, new Vector3(-12f, 0f, 8f), new Vector3(10f, 7.5f, 14f)), Mound(x, z, new Vector3(12f, 0f, 8f), new Vector3(10f, 7.5f, 14f)));
        return MathF.Max(h, Mound(x, z, new Vector3(0f, 0f, 20f), new Vector3(16f, 9f, 11f))) - 0.3f;
    }

    /// <summary>The entrance with solid piers, wing walls, hall walls, door and a solid hill round and behind the hall.</summary>
    public static void Place(AreaBuilder a, string name, Vector3 at, float yaw)
    {
        Entrance(a.M).Place(a.Scene, a.Area, name, at, yaw, true);
        void Solid(string part, Vector3 centre, Vector3 size, float turn = 0f) => a.Solid($"{name} {part}", At(at, yaw, centre), size, yaw + turn);
        var pier = (PortalWidth - HallWidth) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            Solid("Pier", new Vector3(side * (HallWidth + pier) * 0.5f, PortalHeight * 0.5f, 0f), new Vector3(pier, PortalHeight, PortalDepth));
            Solid("Wing", new Vector3(side * (PortalWidth * 0.5f + 2.4f), 2.2f, -2f), new Vector3(5.5f, 4.4f, 0.8f), side * 35f);
            Solid("Hall Wall", new Vector3(side * (HallWidth * 0.5f + 0.3f), HallHeight * 0.5f, HallDepth * 0.5f), new Vector3(0.6f, HallHeight, HallDepth));
            Solid("Hill", new Vector3(side * 13f, 3.5f, 9f), new Vector3(16f, 7f, 18f));
        }
        Solid("Blast Door", new Vector3(HallWidth * 0.5f - 0.5f, HallHeight * 0.5f, -PortalDepth * 0.5f - 0.35f), new Vector3(HallWidth, HallHeight, 0.6f));
        Solid("Inner Wall", new Vector3(0f, HallHeight * 0.5f, HallDepth + 0.15f), new Vector3(HallWidth + 1.2f, HallHeight, 0.3f));
        Solid("Hill", new Vector3(0f, 4f, 21f), new Vector3(26f, 8f, 20f));
        Solid("Roof", new Vector3(0f, HallHeight + 0.5f, HallDepth * 0.5f), new Vector3(HallWidth + 1.2f, 1f, HallDepth));
    }
}
