using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 11's place: a walled radar station on a grassy hilltop. The access road comes up from the
/// south past the spawn to a gate with a booth and a boom; inside, a concrete yard round the big
/// tracking dish, a radome, two guyed antenna masts, the operations block, a barracks, the generator
/// shed and two corner watchtowers. The weapon cache is the brick store at the north wall, with a
/// sandbagged pit in front of it. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class RadarStationArea
{
    private const float RoadX = 2f;
    private const float South = -10f, North = 70f, West = -44f, East = 44f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Radar Station", m, 1101);
        a.Ground(m.Hill);
        a.Hills(14, 170f, 32f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(RoadX, 0f, -66f), new Vector2(7f, 112f), 0f));
        a.Flat("Yard", m.Concrete, 0.025f, (new Vector3(0f, 0f, 30f), new Vector2(46f, 40f), 0f), (new Vector3(RoadX, 0f, 0f), new Vector2(7f, 20f), 0f),
            (new Vector3(0f, 0f, 58f), new Vector2(14f, 12f), 0f));
        Perimeter(a);
        CoverPlacer.Sign(a, new Vector3(RoadX - 6f, 0f, -20f), 10f);
        Radar(a);
        Buildings(a);
        Cover(a);
        a.Trees(30, 16, at => (at.X > West - 6f && at.X < East + 6f && at.Z > South - 6f && at.Z < North + 6f) || MathF.Abs(at.X - RoadX) < 7f || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0f, -40f)) < 10f);
    }

    // The wired wall round the station, its gate on the road, the booth and boom outside it and two watchtowers.
    private static void Perimeter(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.CompoundWall(a, West, East, South, North, RoadX - 5f, RoadX + 5f);

        a.Building("Gate Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(RoadX + 8.5f, 0f, South - 4.5f), -90f, new Vector3(3f, 2.8f, 3f));
        // The boom stands raised beside its post, so the road through the gate is open.
        var boom = new MeshBuilder().Box(new Vector3(-0.6f, 4.2f, 0f), new Vector3(0.12f, 7f, 0.12f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.17f)).Build("radar boom");
        a.Piece("Boom", boom, m.BarrelRed, new Vector3(RoadX + 4.6f, 0f, South - 2f), 0f).CastShadows = false;
        a.Piece("Boom Post", PropMeshes.Barrier(), m.Concrete, new Vector3(RoadX + 5.2f, 0f, South - 2f), 90f);
        a.Solid("Boom Post", new Vector3(RoadX + 5.2f, 0.45f, South - 2f), new Vector3(0.6f, 0.9f, 3f));

        foreach (var (x, z) in new[] { (West + 3f, South + 3f), (East - 3f, North - 3f) })
            CoverPlacer.Watchtower(a, new Vector3(x, 0f, z), 5f, 45f);
    }

    // The dish in the middle of the yard, the radome behind it and the guyed masts in two corners.
    private static void Radar(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Radar Dish", RadarDishMeshes.Dish(m), new Vector3(0f, 0f, 34f), 0f, new Vector3(5f, RadarDishMeshes.MastHeight, 5f));
        a.Building("Radome", RadarDishMeshes.Radome(m, 5.5f), new Vector3(-28f, 0f, 54f), 20f, new Vector3(10f, 9f, 10f));
        AntennaMastMeshes.Place(a, "Antenna Mast", new Vector3(30f, 0f, 56f), 0f, 24f);
        AntennaMastMeshes.Place(a, "Antenna Mast", new Vector3(-34f, 0f, 6f), 30f, 18f);
    }

    private static void Buildings(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Operations", Structures.Block(m, m.Concrete, new Vector3(14f, 7f, 8f), 2), new Vector3(-24f, 0f, 28f), -90f, new Vector3(14f, 7f, 8f));
        a.Building("Barracks", Structures.Block(m, m.Plaster, new Vector3(12f, 4f, 7f), 1), new Vector3(26f, 0f, 28f), 90f, new Vector3(12f, 4f, 7f));
        a.Building("Generator Shed", Structures.Shed(m, new Vector3(8f, 3.5f, 6f)), new Vector3(24f, 0f, 6f), 90f, new Vector3(8f, 4.2f, 6f));
        a.Building("Cache Store", Structures.Block(m, m.Brick, new Vector3(8f, 3.5f, 5f), 1, roofKit: false), new Vector3(0f, 0f, 66f), 0f, new Vector3(8f, 3.5f, 5f));
        a.Building("Guard Hut", Structures.Block(m, m.Plaster, new Vector3(4f, 3f, 4f), 1, roofKit: false), new Vector3(-16f, 0f, 2f), 0f, new Vector3(4f, 3f, 4f));
    }

    // Sandbag posts inside the gate and round the cache, crates and drums where the yard's traffic leaves them.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(-6f, 0f, -2f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(14f, 0f, -2f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(0f, 0f, 58f), 4.5f, 190f, 350f);
        CoverPlacer.SandbagLine(a, new Vector3(-12f, 0f, 46f), new Vector3(-6f, 0f, 46f));
        CoverPlacer.SandbagLine(a, new Vector3(8f, 0f, 44f), new Vector3(14f, 0f, 46f));
        CoverPlacer.CrateStack(a, new Vector3(10f, 0f, 16f), 10f);
        CoverPlacer.CrateStack(a, new Vector3(-10f, 0f, 22f), -15f);
        CoverPlacer.CrateStack(a, new Vector3(18f, 0f, 50f), 80f);
        CoverPlacer.CrateStack(a, new Vector3(-5f, 0f, 62f), 0f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(5f, 0f, 62.5f), new Vector3(-12f, 0f, 36f), new Vector3(34f, 0f, 40f), new Vector3(-36f, 0f, 40f));
        CoverPlacer.Drums(a, m.BarrelOlive, new Vector3(18f, 0f, 10f), 5);
        CoverPlacer.Drums(a, m.BarrelRed, new Vector3(30f, 0f, 2f), 3);
        CoverPlacer.Drums(a, m.BarrelBlue, new Vector3(-20f, 0f, 44f), 4);
        CoverPlacer.Lamps(a, (new Vector3(RoadX + 4.5f, 0f, -34f), 0f), (new Vector3(RoadX + 4.5f, 0f, -20f), 0f), (new Vector3(-10f, 0f, 12f), 0f),
            (new Vector3(12f, 0f, 40f), 0f), (new Vector3(-14f, 0f, 58f), 0f));
    }
}
