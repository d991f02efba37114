using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 2's place: an old fuel depot behind a chain-link front fence and an old concrete wall. The road from the spawn runs north
/// through the open gate (z −10) onto the concrete yard; a bunded farm of three storage tanks fills the
/// west side, pipe runs lead from it to a loading gantry where a tanker trailer stands, and the east side
/// holds the office, two lying tanks, a workshop and a second trailer. Crates, drum stacks and three
/// sandbag posts give cover. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class FuelDepotArea
{
    private const float West = -45f, East = 45f, South = -10f, North = 66f;
    private const float GateHalf = 5f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Fuel Depot", m, 22);
        a.Ground(m.Ground);
        a.Hills(11, 165f, 22f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -60f), new Vector2(7f, 100f), 0f), (new Vector3(0f, 0f, 2f), new Vector2(7f, 24f), 0f),
            (new Vector3(12f, 0f, 47.5f), new Vector2(40f, 7f), 0f));
        a.Flat("Yard", m.Concrete, 0.02f, (new Vector3(4f, 0f, 29f), new Vector2(40f, 30f), 0f), (new Vector3(30f, 0f, 14f), new Vector2(12f, 12f), 0f));
        Perimeter(a);
        TankFarm(a);
        LoadingBay(a);
        EastSide(a);
        Cover(a);
        a.Trees(30, 16, at => at.X > West - 6f && at.X < East + 6f && at.Z > South - 6f && at.Z < North + 6f || MathF.Abs(at.X) < 8f || (MathF.Abs(at.X) < 10f && at.Z < -20f));
    }

    // The fence round the depot with its gate swung open on the road, a gatehouse and the lamps along the road in.
    private static void Perimeter(AreaBuilder a)
    {
        var m = a.M;
        var panel = FenceMeshes.Panel();
        CoverPlacer.Fence(a, panel, new Vector3(West, 0f, South), new Vector3(-GateHalf, 0f, South));
        CoverPlacer.Fence(a, panel, new Vector3(GateHalf, 0f, South), new Vector3(East, 0f, South));
        // The sides and back are the old depot's concrete wall.
        CoverPlacer.Wall(a, new Vector3(West, 0f, South + 0.3f), new Vector3(West, 0f, North));
        CoverPlacer.Wall(a, new Vector3(East, 0f, South + 0.3f), new Vector3(East, 0f, North));
        CoverPlacer.Wall(a, new Vector3(West, 0f, North), new Vector3(East, 0f, North));
        // The two gate leaves stand open into the yard.
        foreach (var (x, yaw) in new[] { (-GateHalf + 1.2f, -70f), (GateHalf - 1.2f, 70f) })
        {
            a.Piece("Gate", panel, m.DarkMetal, new Vector3(x, 0f, South + 2.2f), yaw);
            a.Solid("Gate", new Vector3(x, 1.1f, South + 2.2f), new Vector3(FenceMeshes.PanelLength, 2.2f, 0.1f), yaw);
        }
        var gatePost = new MeshBuilder().Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.4f, 2.8f, 0.4f), Color.White).Build("gate post");
        foreach (var x in new[] { -GateHalf, GateHalf })
        {
            a.Piece("Gate Post", gatePost, m.Concrete, new Vector3(x, 0f, South), 0f);
            a.Solid("Gate Post", new Vector3(x, 1.4f, South), new Vector3(0.4f, 2.8f, 0.4f));
        }
        a.Building("Gatehouse", Structures.Block(m, m.Brick, new Vector3(4f, 3f, 3.5f), 1, roofKit: false), new Vector3(-10f, 0f, -3f), -90f, new Vector3(4f, 3f, 3.5f));
        CoverPlacer.Lamps(a, (new Vector3(5f, 0f, -30f), 180f), (new Vector3(5f, 0f, -14f), 180f), (new Vector3(-5f, 0f, 8f), 0f), (new Vector3(12f, 0f, 41f), 180f));
    }

    // Three upright tanks in a bund of low concrete walls, with gaps to walk in by.
    private static void TankFarm(AreaBuilder a)
    {
        var m = a.M;
        var tank = FuelTankMeshes.Upright(m, 5f, 8f);
        foreach (var z in new[] { 14f, 32f, 50f })
        {
            tank.Place(a, "Storage Tank", new Vector3(-31f, 0f, z), z * 4f);
            a.Solid("Storage Tank", new Vector3(-31f, 4.5f, z), new Vector3(9f, 9f, 9f), 45f);
            a.Solid("Storage Tank", new Vector3(-31f, 4.5f, z), new Vector3(9f, 9f, 9f));
        }
        // The bund: x −40 to −21, z 6 to 58, a way in at each end of its east wall.
        var bund = new MeshBuilder();
        foreach (var (centre, size) in new[]
                 {
                     (new Vector3(-40f, 0.5f, 32f), new Vector3(0.4f, 1f, 52f)),
                     (new Vector3(-30.5f, 0.5f, 6f), new Vector3(19f, 1f, 0.4f)),
                     (new Vector3(-30.5f, 0.5f, 58f), new Vector3(19f, 1f, 0.4f)),
                     (new Vector3(-21f, 0.5f, 32f), new Vector3(0.4f, 1f, 36f)),
                 })
        {
            bund.Box(centre, size, Color.White);
            a.Solid("Bund Wall", centre, size);
        }
        a.Piece("Bund Wall", bund.Build("bund"), m.Concrete, Vector3.Zero, 0f);

        // Pipes from the tanks over to the gantry.
        var pipes = FuelTankMeshes.PipeRun(m, 14f);
        foreach (var z in new[] { 22f, 40f })
        {
            pipes.Place(a, "Pipe Run", new Vector3(-16f, 0f, z), 0f);
            a.Solid("Pipe Run", new Vector3(-16f, 0.5f, z), new Vector3(14f, 1f, 1f));
        }
        var feed = FuelTankMeshes.PipeRun(m, 18f);
        feed.Place(a, "Pipe Run", new Vector3(-9f, 0f, 31f), 90f);
        a.Solid("Pipe Run", new Vector3(-9f, 0.5f, 31f), new Vector3(1f, 1f, 18f));
    }

    // The loading gantry over its lane, the tanker trailer under it and the pump house behind.
    private static void LoadingBay(AreaBuilder a)
    {
        var m = a.M;
        BorderGateMeshes.Canopy(m, 8f, 12f, 5f).Place(a, "Loading Gantry", new Vector3(0f, 0f, 28f), 0f);
        foreach (var x in new[] { -3.6f, 3.6f })
        foreach (var z in new[] { 24.4f, 31.6f })
            a.Solid("Loading Gantry", new Vector3(x, 2.5f, z), new Vector3(0.4f, 5f, 0.4f));
        // The loading platform beside the lane: a steel deck at the tanker's top with stairs down, and the filling arms.
        var platform = new StructureBuilder();
        var steel = platform.For(m.DarkMetal);
        var white = Color.White;
        steel.Box(new Vector3(0f, 3.5f, 0f), new Vector3(1.6f, 0.12f, 8f), white);
        foreach (var z in new[] { -3.8f, 0f, 3.8f })
        {
            steel.Box(new Vector3(0.7f, 1.75f, z), new Vector3(0.12f, 3.5f, 0.12f), white);
            steel.Box(new Vector3(-0.7f, 1.75f, z), new Vector3(0.12f, 3.5f, 0.12f), white);
            steel.Box(new Vector3(0.75f, 4.05f, z), new Vector3(0.06f, 1.1f, 0.06f), white);
        }
        steel.Box(new Vector3(0.75f, 4.55f, 0f), new Vector3(0.06f, 0.06f, 8f), white);
        steel.Box(new Vector3(0f, 1.7f, -6.1f), new Vector3(1.2f, 0.1f, 5.4f), white, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.68f));
        var arms = platform.For(m.SheetMetal);
        foreach (var z in new[] { -2f, 2f })
        {
            arms.Cylinder(new Vector3(-0.2f, 4.2f, z), 0.1f, 1.4f, white, segments: 8);
            arms.Cylinder(new Vector3(-1.1f, 4.8f, z), 0.08f, 1.8f, white, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), 8);
            arms.Cylinder(new Vector3(-1.9f, 4.1f, z), 0.08f, 1.4f, white, segments: 8);
        }
        platform.Place(a.Scene, a.Area, "Loading Platform", new Vector3(2.6f, 0f, 28f), 0f, true);
        foreach (var z in new[] { -3.8f, 0f, 3.8f })
            a.Solid("Loading Platform", new Vector3(2.6f, 1.75f, 28f + z), new Vector3(1.6f, 3.5f, 0.2f));
        a.Solid("Loading Platform Stairs", new Vector3(2.6f, 1.2f, 23.1f), new Vector3(1.2f, 2.4f, 2f));
        var trailer = TankerTrailerMeshes.Trailer(m);
        trailer.Place(a, "Tanker Trailer", new Vector3(0f, 0f, 28f), 0f);
        a.Solid("Tanker Trailer", new Vector3(0f, TankerTrailerMeshes.Height * 0.5f, 28f), new Vector3(TankerTrailerMeshes.Width, TankerTrailerMeshes.Height, TankerTrailerMeshes.Length));
        trailer.Place(a, "Tanker Trailer", new Vector3(24f, 0f, 48f), 90f);
        a.Solid("Tanker Trailer", new Vector3(24f, TankerTrailerMeshes.Height * 0.5f, 48f), new Vector3(TankerTrailerMeshes.Width, TankerTrailerMeshes.Height, TankerTrailerMeshes.Length), 90f);
        a.Building("Pump House", Structures.Shed(m, new Vector3(8f, 3.5f, 6f)), new Vector3(-6f, 0f, 56f), 180f, new Vector3(8.3f, 4.5f, 6.3f));
    }

    // The office by the gate, the lying tanks and the workshop on the east side.
    private static void EastSide(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Depot Office", Structures.Block(m, m.Plaster, new Vector3(12f, 3.6f, 7f), 1), new Vector3(27f, 0f, 4f), 90f, new Vector3(12f, 3.6f, 7f));
        var lying = FuelTankMeshes.Lying(m, 9f, 1.5f);
        foreach (var x in new[] { 28f, 33f, 38f })
        {
            lying.Place(a, "Lying Tank", new Vector3(x, 0f, 30f), 0f);
            a.Solid("Lying Tank", new Vector3(x, 1.35f, 30f), new Vector3(3f, 2.7f, 9f));
        }
        a.Building("Workshop", Structures.Shed(m, new Vector3(10f, 4f, 8f)), new Vector3(34f, 0f, 56f), 180f, new Vector3(10.3f, 5f, 8.3f));
    }

    // Where the gunmen dig in, and the crates and drums across the yard.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagPost(a, new Vector3(-12f, 0f, 14f), 180f);
        CoverPlacer.SandbagPost(a, new Vector3(20f, 0f, 30f), 200f);
        CoverPlacer.SandbagPost(a, new Vector3(-14f, 0f, 52f), 160f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(-6f, 0f, 4f), new Vector3(-4.6f, 0f, 4.3f), new Vector3(8f, 0f, 12f), new Vector3(9.3f, 0f, 11.6f), new Vector3(8.6f, 0f, 13f),
            new Vector3(14f, 0f, 22f), new Vector3(6f, 0f, 40f), new Vector3(7.3f, 0f, 40.4f), new Vector3(-18f, 0f, 60f), new Vector3(40f, 0f, 14f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(-5.3f, 1.2f, 4.1f), new Vector3(8.6f, 1.2f, 12f), new Vector3(6.6f, 1.2f, 40.2f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(4f, 0f, 18f), new Vector3(4.7f, 0f, 18.3f), new Vector3(4.3f, 0f, 18.9f), new Vector3(-16f, 0f, 8f),
            new Vector3(-15.3f, 0f, 8.2f), new Vector3(30f, 0f, 40f), new Vector3(30.7f, 0f, 40.1f));
        CoverPlacer.Barrels(a, m.BarrelBlue, new Vector3(16f, 0f, 38f), new Vector3(16.7f, 0f, 38.2f), new Vector3(-2f, 0f, 50f), new Vector3(-1.3f, 0f, 50.4f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(20f, 0f, 12f), new Vector3(20.6f, 0f, 12.4f), new Vector3(38f, 0f, 22f), new Vector3(-26f, 0f, 62f));
    }
}
