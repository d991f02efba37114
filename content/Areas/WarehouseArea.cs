using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 6's place: a walled depot round one big warehouse. The road from the spawn comes to the
/// compound's gate (z 0), its sliding gate run back; a tarmac yard with pallet stacks leads to the
/// warehouse's open loading door. The hall (x −18 to 18, z 40 to 64) can be walked into: rows of pallet
/// racking fill it, with an office block against its west end and stacked containers in the east yard.
/// Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class WarehouseArea
{
    private const float Half = 50f, Front = 0f, Back = 82f;
    private static readonly Vector3 Hall = new(0f, 0f, 52f);
    private static readonly Vector3 HallSize = new(36f, 8f, 24f);
    private const float DoorHalf = 4f, DoorHeight = 6f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Warehouse", m, 66);
        a.Ground(m.Ground);
        a.Hills(12, 170f, 26f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -60f), new Vector2(8f, 120f), 0f), (new Vector3(0f, 0f, 20f), new Vector2(60f, 40f), 0f),
            (new Vector3(36f, 0f, 50f), new Vector2(12f, 60f), 0f));
        a.Flat("Hall Floor", m.Concrete, 0.02f, (Hall, new Vector2(HallSize.X - 0.2f, HallSize.Z - 0.2f), 0f));
        Perimeter(a);
        WarehouseHall(a);
        Racking(a);
        Yard(a);
        a.Trees(36, 16, at => (MathF.Abs(at.X) < Half + 5f && at.Z > Front - 5f && at.Z < Back + 5f) || (MathF.Abs(at.X) < 10f && at.Z < Front));
    }

    // The wired wall round the depot, the gate with its sliding leaf run back, the gatehouse and the road's lamps.
    private static void Perimeter(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.CompoundWall(a, -Half, Half, Front, Back, -5f, 5f);
        var post = new MeshBuilder().Box(new Vector3(0f, 1.6f, 0f), new Vector3(0.6f, 3.2f, 0.6f), Color.White).Build("gate pier");
        foreach (var x in new[] { -5f, 5f })
        {
            a.Piece("Gate Pier", post, m.Brick, new Vector3(x, 0f, Front), 0f);
            a.Solid("Gate Pier", new Vector3(x, 1.6f, Front), new Vector3(0.6f, 3.2f, 0.6f));
        }
        var panel = FenceMeshes.Panel();
        CoverPlacer.Fence(a, panel, new Vector3(5.5f, 0f, Front + 0.8f), new Vector3(11.5f, 0f, Front + 0.8f));
        a.Building("Gatehouse", Structures.Block(m, m.Brick, new Vector3(5f, 3f, 4f), 1, roofKit: false), new Vector3(-10f, 0f, Front + 4f), -90f, new Vector3(5f, 3f, 4f));
        CoverPlacer.Lamps(a, (new Vector3(6f, 0f, -24f), 180f), (new Vector3(-6f, 0f, -6f), 0f), (new Vector3(-22f, 0f, 30f), 0f), (new Vector3(22f, 0f, 30f), 180f));
    }

    // A steel-clad hall on a plinth with a pitched roof, its loading door open on the south side and a side door east.
    private static void WarehouseHall(AreaBuilder a)
    {
        var m = a.M;
        var h = HallSize * 0.5f;
        const float t = 0.2f;
        var hall = new StructureBuilder();
        var clad = hall.For(m.SheetMetal);
        var trim = hall.For(m.Trim);
        var white = Color.White;
        var shade = new Color(0.8f, 0.8f, 0.8f);
        var walls = new List<(Vector3 Centre, Vector3 Size)>
        {
            (new Vector3(0f, h.Y, h.Z), new Vector3(HallSize.X, HallSize.Y, t)),
            (new Vector3(-h.X, h.Y, 0f), new Vector3(t, HallSize.Y, HallSize.Z)),
            // East wall, with a side door at z 4 to 6.
            (new Vector3(h.X, h.Y, -4f), new Vector3(t, HallSize.Y, 16f)),
            (new Vector3(h.X, h.Y, 9f), new Vector3(t, HallSize.Y, 6f)),
            (new Vector3(h.X, 5.25f, 5f), new Vector3(t, 5.5f, 2f)),
            // South wall either side of the loading door and over it.
            (new Vector3(-(h.X + DoorHalf) * 0.5f, h.Y, -h.Z), new Vector3(h.X - DoorHalf, HallSize.Y, t)),
            (new Vector3((h.X + DoorHalf) * 0.5f, h.Y, -h.Z), new Vector3(h.X - DoorHalf, HallSize.Y, t)),
            (new Vector3(0f, (HallSize.Y + DoorHeight) * 0.5f, -h.Z), new Vector3(DoorHalf * 2f, HallSize.Y - DoorHeight, t)),
        };
        foreach (var (centre, size) in walls)
        {
            clad.Box(centre, size, white);
            a.Solid("Hall Wall", Hall + centre, size);
        }
        // Plinth, the roller door rolled up in its box, and the frame round the opening.
        foreach (var (centre, size) in new[]
                 {
                     (new Vector3(0f, 0.3f, h.Z), new Vector3(HallSize.X + 0.1f, 0.6f, t + 0.1f)),
                     (new Vector3(-h.X, 0.3f, 0f), new Vector3(t + 0.1f, 0.6f, HallSize.Z + 0.1f)),
                     (new Vector3(h.X, 0.3f, 0f), new Vector3(t + 0.1f, 0.6f, HallSize.Z + 0.1f)),
                     (new Vector3(0f, DoorHeight + 0.35f, -h.Z - 0.3f), new Vector3(DoorHalf * 2f + 0.4f, 0.7f, 0.5f)),
                     (new Vector3(-DoorHalf - 0.15f, DoorHeight * 0.5f, -h.Z - 0.1f), new Vector3(0.3f, DoorHeight, 0.3f)),
                     (new Vector3(DoorHalf + 0.15f, DoorHeight * 0.5f, -h.Z - 0.1f), new Vector3(0.3f, DoorHeight, 0.3f)),
                 })
            trim.Box(centre, size, white);
        var rise = HallSize.Z * 0.15f;
        clad.Wedge(new Vector3(0f, HallSize.Y + rise * 0.5f, -h.Z * 0.5f), new Vector3(HallSize.X + 0.6f, rise, h.Z + 0.3f), shade);
        clad.Wedge(new Vector3(0f, HallSize.Y + rise * 0.5f, h.Z * 0.5f), new Vector3(HallSize.X + 0.6f, rise, h.Z + 0.3f), shade,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        // Strip lights under the roof, so the hall is not a black cave.
        var lights = hall.For(m.Lamp);
        foreach (var x in new[] { -10f, 0f, 10f })
            lights.Box(new Vector3(x, HallSize.Y - 0.1f, 0f), new Vector3(0.3f, 0.06f, HallSize.Z - 6f), white);
        // An awning over the side door, on two brackets.
        trim.Box(new Vector3(h.X + 1f, 3f, 5f), new Vector3(2f, 0.1f, 3.4f), white, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.15f));
        foreach (var z in new[] { 3.5f, 6.5f })
            trim.Box(new Vector3(h.X + 0.9f, 2.7f, z), new Vector3(1.8f, 0.08f, 0.08f), shade, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f));
        hall.Place(a.Scene, a.Area, "Warehouse Hall", Hall, 0f, true);
        a.Building("Warehouse Office", Structures.Block(m, m.Plaster, new Vector3(10f, 7f, 10f), 2), Hall + new Vector3(-h.X - 5.2f, 0f, -4f), 0f, new Vector3(10f, 7f, 10f));
    }

    // Two rows of racking bays inside the hall, loaded pallets by the door and the crates the gun lies on.
    private static void Racking(AreaBuilder a)
    {
        var m = a.M;
        var bay = RackingMeshes.Bay(m);
        foreach (var z in new[] { 2f, 8.5f })
        {
            for (var i = 0; i < 4; i++)
                bay.Place(a, "Racking", Hall + new Vector3(-14f + RackingMeshes.BayLength * (i + 0.5f), 0f, z), 0f);
            a.Solid("Racking", Hall + new Vector3(-14f + RackingMeshes.BayLength * 2f, RackingMeshes.BayHeight * 0.5f, z),
                new Vector3(RackingMeshes.BayLength * 4f, RackingMeshes.BayHeight, RackingMeshes.BayDepth + 0.1f));
        }
        var pallet = RackingMeshes.LoadedPallet(m);
        foreach (var at in new[] { new Vector3(-6f, 0f, -7f), new Vector3(-4.6f, 0f, -7.2f), new Vector3(6f, 0f, -6f), new Vector3(-12f, 0f, -4f), new Vector3(14f, 0f, -8f), new Vector3(14f, 0f, -6.6f) })
        {
            pallet.Place(a, "Pallet", Hall + at, at.X * 3f);
            a.Solid("Pallet", Hall + at + new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 1.4f, 1f), at.X * 3f);
        }
        var bare = RackingMeshes.Pallet();
        for (var i = 0; i < 5; i++)
            a.Piece("Pallet Stack", bare, m.CrateWood, Hall + new Vector3(15.5f, i * 0.15f, 1f), i * 4f);
        a.Solid("Pallet Stack", Hall + new Vector3(15.5f, 0.4f, 1f), new Vector3(1.3f, 0.8f, 1.1f));
        CoverPlacer.Crates(a, 1.2f, Hall + new Vector3(13f, 0f, 8f), Hall + new Vector3(14.4f, 0f, 8.2f), Hall + new Vector3(13.6f, 0f, 9.6f));
    }

    // The yard: pallet stacks and sandbags before the door, containers stacked in the east yard, drums and crates.
    private static void Yard(AreaBuilder a)
    {
        var m = a.M;
        var pallet = RackingMeshes.LoadedPallet(m);
        foreach (var at in new[] { new Vector3(-8f, 0f, 32f), new Vector3(-6.7f, 0f, 32.2f), new Vector3(9f, 0f, 30f), new Vector3(10.3f, 0f, 30.4f), new Vector3(-20f, 0f, 18f), new Vector3(16f, 0f, 12f) })
        {
            pallet.Place(a, "Pallet", at, at.X * 3f);
            a.Solid("Pallet", at + new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 1.4f, 1f), at.X * 3f);
        }
        CoverPlacer.SandbagPost(a, new Vector3(-12f, 0f, 26f), 160f);
        // The gate's booth, and barriers staggered across the way in to slow anything driving for the door.
        BorderGateMeshes.Booth(m).Place(a, "Gate Booth", new Vector3(9f, 0f, 6f), 90f);
        a.Solid("Gate Booth", new Vector3(9f, 1.45f, 6f), new Vector3(BorderGateMeshes.BoothSize.X, 2.9f, BorderGateMeshes.BoothSize.Z), 90f);
        CoverPlacer.Barriers(a, 0f, new Vector3(-3f, 0f, 12f), new Vector3(3f, 0f, 17f), new Vector3(-3f, 0f, 22f));
        // A skip by the hall's front, full of broken pallets.
        var skip = new StructureBuilder();
        skip.For(m.BarrelOlive).Wedge(new Vector3(0f, 0.7f, 0f), new Vector3(2f, 1.4f, 4f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        skip.For(m.BarrelOlive).Box(new Vector3(0f, 0.7f, 1f), new Vector3(2f, 1.4f, 2f), Color.White);
        skip.For(m.CrateWood).Box(new Vector3(0f, 1.3f, 0.8f), new Vector3(1.7f, 0.3f, 2.2f), new Color(0.7f, 0.7f, 0.7f));
        a.Building("Skip", skip, new Vector3(-16f, 0f, 36f), 90f, new Vector3(2f, 1.4f, 4f));
        CoverPlacer.SandbagLine(a, new Vector3(-30f, 0f, 40f), new Vector3(-30f, 0f, 46f));

        var rust = ContainerMeshes.Container(ContainerMeshes.Rust);
        var blue = ContainerMeshes.Container(ContainerMeshes.Blue);
        var green = ContainerMeshes.Container(ContainerMeshes.Green);
        var sand = ContainerMeshes.Container(ContainerMeshes.Sand);
        var up = ContainerMeshes.Size.Y;
        foreach (var (mesh, at, yaw) in new[]
                 {
                     (rust, new Vector3(44f, 0f, 30f), 90f), (blue, new Vector3(44f, 0f, 40f), 90f), (green, new Vector3(44f, up, 35f), 90f),
                     (sand, new Vector3(44f, 0f, 54f), 90f), (rust, new Vector3(44f, up, 54f), 93f), (green, new Vector3(44f, 0f, 66f), 90f),
                     (blue, new Vector3(28f, 0f, 72f), 0f), (sand, new Vector3(-36f, 0f, 72f), 0f), (rust, new Vector3(-44f, 0f, 28f), 90f),
                 })
            CoverPlacer.Container(a, mesh, at, yaw);
        CoverPlacer.Crates(a, 1.2f, new Vector3(24f, 0f, 20f), new Vector3(25.3f, 0f, 20.3f), new Vector3(-32f, 0f, 60f), new Vector3(30f, 0f, 44f), new Vector3(-14f, 0f, 74f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(24.6f, 1.2f, 20.1f));
        CoverPlacer.Barrels(a, m.BarrelBlue, new Vector3(-24f, 0f, 34f), new Vector3(-23.4f, 0f, 34.3f), new Vector3(20f, 0f, 36f), new Vector3(20.6f, 0f, 36.2f),
            new Vector3(20.3f, 0f, 36.8f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(40f, 0f, 12f), new Vector3(40.6f, 0f, 12.4f), new Vector3(-40f, 0f, 76f));
    }
}
