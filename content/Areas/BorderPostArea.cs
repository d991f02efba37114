using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 3's place: a border crossing on green upland. The road from the spawn runs north to the
/// border fence (z 20), where it widens into two lanes under the customs canopy with a glazed booth on
/// the island between them and a boom on each lane. The customs office and its flags stand west of the
/// lanes, the guard barracks and an inspection shed east, two watchtowers cover the fence and impounded
/// containers wait in a yard past the line. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class BorderPostArea
{
    private const float Line = 20f;
    private const float LaneHalf = 7f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Border Post", m, 33);
        a.Ground(m.Hill);
        a.Hills(14, 160f, 30f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -55f), new Vector2(7f, 130f), 0f), (new Vector3(0f, 0f, Line), new Vector2(LaneHalf * 2f, 30f), 0f),
            (new Vector3(0f, 0f, 75f), new Vector2(7f, 80f), 0f), (new Vector3(12.75f, 0f, 8f), new Vector2(11.5f, 6f), 0f));
        a.Piece("Lane Island", new MeshBuilder().Box(new Vector3(0f, 0.075f, 0f), new Vector3(3.4f, 0.15f, 14f), Color.White).Build("lane island"), m.Concrete,
            new Vector3(0f, 0f, Line), 0f);
        a.Flat("Container Yard", m.Concrete, 0.02f, (new Vector3(30f, 0f, 50f), new Vector2(26f, 22f), 0f));
        Crossing(a);
        Buildings(a);
        ContainerYard(a);
        Cover(a);
        a.Trees(34, 18, at => MathF.Abs(at.X) < 9f || (MathF.Abs(at.X) < 48f && at.Z > -8f && at.Z < 66f) || (MathF.Abs(at.X) < 12f && at.Z < -20f) || MathF.Abs(at.Z - Line) < 4f);
    }

    // The border fence, the lanes with their canopy, booth and booms, and the stop sign before them.
    private static void Crossing(AreaBuilder a)
    {
        var m = a.M;
        var panel = FenceMeshes.Panel();
        CoverPlacer.Fence(a, panel, new Vector3(-70f, 0f, Line), new Vector3(-LaneHalf - 1f, 0f, Line));
        CoverPlacer.Fence(a, panel, new Vector3(LaneHalf + 1f, 0f, Line), new Vector3(70f, 0f, Line));
        // Past the ends of the fence the border runs on as rough, rocky ground.
        var rock = PropMeshes.Rock();
        foreach (var x in new[] { -74f, -79f, -85f, 74f, 80f, 86f })
            a.Piece("Border Rock", rock, m.Rock, new Vector3(x, 0f, Line + (x % 3f)), x * 11f, 2.4f);

        BorderGateMeshes.Canopy(m, LaneHalf * 2f + 2f, 10f, 5.5f).Place(a, "Customs Canopy", new Vector3(0f, 0f, Line), 0f);
        foreach (var x in new[] { -LaneHalf - 0.6f, LaneHalf + 0.6f })
        foreach (var z in new[] { Line - 3f, Line + 3f })
            a.Solid("Canopy Column", new Vector3(x, 2.75f, z), new Vector3(0.4f, 5.5f, 0.4f));
        BorderGateMeshes.Booth(m).Place(a, "Customs Booth", new Vector3(0f, 0.15f, Line), 0f);
        a.Solid("Customs Booth", new Vector3(0f, 1.45f, Line), new Vector3(BorderGateMeshes.BoothSize.X, 2.9f, BorderGateMeshes.BoothSize.Z));
        var boom = BorderGateMeshes.Boom(m);
        // In on the east lane, out on the west: each boom pivots by the island and rests at the lane's edge.
        boom.Place(a, "Boom", new Vector3(1.4f, 0.15f, Line - 5f), 0f);
        boom.Place(a, "Boom", new Vector3(-1.4f, 0.15f, Line + 5f), 180f);
        foreach (var (x, z) in new[] { (1.4f, Line - 5f), (-1.4f, Line + 5f) })
            a.Solid("Boom Post", new Vector3(x, 0.7f, z), new Vector3(0.5f, 1.4f, 0.5f));
        CoverPlacer.StopSign(a, new Vector3(5f, 0f, 4f));
        // A chicane past the line, and barriers splitting the approach into its two lanes.
        CoverPlacer.Barriers(a, 0f, new Vector3(-2f, 0f, 46f), new Vector3(2f, 0f, 54f), new Vector3(-2f, 0f, 62f));
        CoverPlacer.Barriers(a, 90f, new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 0f));
        CoverPlacer.Lamps(a, (new Vector3(-5f, 0f, -6f), 0f), (new Vector3(5f, 0f, -20f), 180f), (new Vector3(-5f, 0f, 40f), 0f), (new Vector3(5f, 0f, 60f), 180f));
    }

    // The customs office with its flags, the barracks and inspection shed, and the watchtowers on the fence.
    private static void Buildings(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Customs Office", Structures.Block(m, m.Plaster, new Vector3(12f, 7f, 8f), 2), new Vector3(-18f, 0f, 30f), -90f, new Vector3(12f, 7f, 8f));
        var flag = BorderGateMeshes.FlagPole(m);
        foreach (var z in new[] { 24f, 28f, 32f })
        {
            flag.Place(a, "Flagpole", new Vector3(-11f, 0f, z), 0f);
            a.Solid("Flagpole", new Vector3(-11f, 4f, z), new Vector3(0.3f, 8f, 0.3f));
        }
        a.Building("Guard Barracks", Structures.Block(m, m.Concrete, new Vector3(14f, 4f, 7f), 1), new Vector3(22f, 0f, 32f), 90f, new Vector3(14f, 4f, 7f));
        a.Building("Inspection Shed", Structures.Shed(m, new Vector3(9f, 4f, 7f)), new Vector3(22f, 0f, 8f), 90f, new Vector3(9.3f, 5f, 7.3f));
        a.Building("Customs Hut", Structures.Block(m, m.Brick, new Vector3(5f, 3f, 4f), 1, roofKit: false), new Vector3(-16f, 0f, 8f), 0f, new Vector3(5f, 3f, 4f));
        CoverPlacer.Watchtower(a, new Vector3(-34f, 0f, Line - 3f), 6f, 0f);
        CoverPlacer.Watchtower(a, new Vector3(40f, 0f, Line - 3f), 6f, 0f);
    }

    // Impounded containers past the line, two stacked, with the crates the rifle is stashed on.
    private static void ContainerYard(AreaBuilder a)
    {
        var rust = ContainerMeshes.Container(ContainerMeshes.Rust);
        var blue = ContainerMeshes.Container(ContainerMeshes.Blue);
        var green = ContainerMeshes.Container(ContainerMeshes.Green);
        CoverPlacer.Container(a, rust, new Vector3(22f, 0f, 44f), 90f);
        CoverPlacer.Container(a, blue, new Vector3(26f, 0f, 44f), 90f);
        CoverPlacer.Container(a, green, new Vector3(24f, ContainerMeshes.Size.Y, 44.2f), 92f);
        CoverPlacer.Container(a, blue, new Vector3(36f, 0f, 42f), 0f);
        CoverPlacer.Container(a, rust, new Vector3(36f, 0f, 52f), 0f);
        CoverPlacer.Container(a, green, new Vector3(36f, ContainerMeshes.Size.Y, 52f), 4f);
        CoverPlacer.Container(a, rust, new Vector3(28f, 0f, 58f), 0f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(30f, 0f, 47f), new Vector3(31.3f, 0f, 47.3f), new Vector3(30.6f, 0f, 48.5f));
    }

    // Sandbag posts by the booms, and drums and crates round the lanes and buildings.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagPost(a, new Vector3(11f, 0f, Line - 6f), 200f);
        CoverPlacer.SandbagPost(a, new Vector3(-10f, 0f, 40f), 160f, 4);
        CoverPlacer.SandbagLine(a, new Vector3(-9f, 0f, 10f), new Vector3(-9f, 0f, 16f));
        CoverPlacer.SandbagLine(a, new Vector3(12f, 0f, 46f), new Vector3(16f, 0f, 52f));
        // A trench line dug along the fence west of the lanes.
        CoverPlacer.SandbagLine(a, new Vector3(-32f, 0f, Line - 6f), new Vector3(-20f, 0f, Line - 6f));
        CoverPlacer.SandbagLine(a, new Vector3(-32f, 0f, Line - 6f), new Vector3(-35f, 0f, Line - 10f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(10f, 0f, 26f), new Vector3(11.3f, 0f, 26.4f), new Vector3(-22f, 0f, 11f), new Vector3(16f, 0f, 14f), new Vector3(-4f, 0f, 66f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(10.6f, 1.2f, 26.2f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(-20f, 0f, 18f), new Vector3(-19.3f, 0f, 18.2f), new Vector3(30f, 0f, 30f), new Vector3(30.6f, 0f, 30.4f),
            new Vector3(4f, 0f, 44f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(17f, 0f, 0f), new Vector3(17.5f, 0f, -0.6f));
    }
}
