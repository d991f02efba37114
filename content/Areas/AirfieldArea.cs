using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 12's place: a military airfield on mown grass. The road from the spawn runs north through
/// a barrier line with a checkpoint onto a concrete apron; two arched hangars open onto the apron,
/// the runway runs north to south along its east side with the control tower between them, and a
/// workbench in the west hangar and a landing pad west of the road wait for the level's gun and
/// helicopter. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class AirfieldArea
{
    private const float RunwayX = 50f, RunwayLength = 230f, RunwayWidth = 20f;
    private const float ApronZ = 21f;
    private static readonly Vector3 WestHangar = new(-30f, 0f, 41f);
    private static readonly Vector3 EastHangar = new(-4f, 0f, 41f);
    private const float HangarWidth = 22f, HangarLength = 20f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Airfield", m, 1202);
        a.Ground(m.Grass);
        a.Hills(10, 180f, 22f);
        a.Bounds(120f);
        a.Flat("Runway", m.Asphalt, 0.02f, (new Vector3(RunwayX, 0f, 0f), new Vector2(RunwayWidth, RunwayLength), 0f),
            (new Vector3(0f, 0f, -58.5f), new Vector2(7f, 123f), 0f), (new Vector3(24f, 0f, -30f), new Vector2(42f, 8f), 0f));
        a.Flat("Apron", m.Concrete, 0.025f, (new Vector3(-5f, 0f, ApronZ), new Vector2(82f, 20f), 0f), (new Vector3(34f, 0f, ApronZ), new Vector2(6f, 12f), 0f),
            (new Vector3(0f, 0f, 7f), new Vector2(10f, 8f), 0f));
        a.Piece("Runway Paint", RunwayMeshes.Markings(RunwayLength, RunwayWidth), m.Concrete, new Vector3(RunwayX, 0f, 0f), 90f).CastShadows = false;
        a.Piece("Runway Lights", RunwayMeshes.EdgeLights(RunwayLength, RunwayWidth), m.Lamp, new Vector3(RunwayX, 0f, 0f), 90f).CastShadows = false;

        Checkpoint(a);
        Hangars(a);
        ControlTowerMeshes.Place(a, "Control Tower", new Vector3(28f, 0f, 48f), 90f);
        HelipadMeshes.Place(a, new Vector3(-26f, 0f, -22f), 0f);
        Windsock(a);
        Apron(a);
        a.Trees(34, 14, at => at.Z > -18f || MathF.Abs(at.X) < 8f || MathF.Abs(at.X - RunwayX) < 20f || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(-26f, -22f)) < 14f);
    }

    // A line of concrete barriers across the field, broken by the road, with a booth and sandbag posts at the gap.
    private static void Checkpoint(AreaBuilder a)
    {
        var m = a.M;
        var barrier = PropMeshes.Barrier();
        const float z = -12f;
        foreach (var (from, to) in new[] { (-70f, -5f), (5f, 36f) })
        {
            for (var x = from + 1.5f; x < to; x += 3.1f)
                a.Piece("Barrier", barrier, m.Concrete, new Vector3(x, 0f, z), 0f);
            a.Solid("Barrier", new Vector3((from + to) * 0.5f, 0.45f, z), new Vector3(to - from, 0.9f, 0.6f));
        }
        a.Building("Checkpoint Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(8f, 0f, -6f), -90f, new Vector3(3f, 2.8f, 3f));
        CoverPlacer.SandbagArc(a, new Vector3(-8f, 0f, -4f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(30f, 0f, -4f), 3f, 200f, 340f);
        CoverPlacer.Watchtower(a, new Vector3(-40f, 0f, -6f), 5f);
        CoverPlacer.Lamps(a, (new Vector3(-4.5f, 0f, -28f), 0f), (new Vector3(-4.5f, 0f, -15f), 0f));
    }

    // The two hangars, a workbench with the gun's place in the west one and stores in the east one.
    private static void Hangars(AreaBuilder a)
    {
        var m = a.M;
        HangarMeshes.Place(a, "West Hangar", WestHangar, 0f, HangarWidth, HangarLength);
        HangarMeshes.Place(a, "East Hangar", EastHangar, 0f, HangarWidth, HangarLength);

        var bench = new StructureBuilder();
        var top = bench.For(m.Timber);
        top.Box(new Vector3(0f, 0.85f, 0f), new Vector3(3f, 0.1f, 1.2f), Color.White);
        foreach (var (x, z) in new[] { (-1.4f, -0.5f), (1.4f, -0.5f), (-1.4f, 0.5f), (1.4f, 0.5f) })
            top.Box(new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f), new Color(0.8f, 0.8f, 0.8f));
        bench.For(m.DarkMetal).Box(new Vector3(0f, 1.1f, 0.45f), new Vector3(2.8f, 0.4f, 0.2f), Color.White);
        a.Building("Workbench", bench, WestHangar + new Vector3(0f, 0f, 4f), 0f, new Vector3(3f, 0.9f, 1.2f));
        CoverPlacer.CrateStack(a, WestHangar + new Vector3(-7f, 0f, 6f), 0f);
        CoverPlacer.Drums(a, m.BarrelOlive, WestHangar + new Vector3(7f, 0f, 6f), 6);
        CoverPlacer.CrateStack(a, EastHangar + new Vector3(-5f, 0f, 2f), 90f);
        CoverPlacer.CrateStack(a, EastHangar + new Vector3(5f, 0f, 6f), 0f);
        CoverPlacer.Crates(a, 1.2f, EastHangar + new Vector3(0f, 0f, 7f), EastHangar + new Vector3(-6f, 0f, -5f));
    }

    // A striped sock on a pole beside the runway.
    private static void Windsock(AreaBuilder a)
    {
        var m = a.M;
        var at = new Vector3(RunwayX - 16f, 0f, -50f);
        var sock = new StructureBuilder();
        sock.For(m.DarkMetal).Cylinder(new Vector3(0f, 3f, 0f), 0.06f, 6f, Color.White, segments: 8);
        var cloth = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f + 0.15f);
        for (var i = 0; i < 4; i++)
            sock.For(i % 2 == 0 ? m.BarrelRed : m.SheetMetal).Cylinder(new Vector3(0.35f + i * 0.7f, 5.75f - i * 0.1f, 0f), 0.45f - i * 0.07f, 0.7f, new Color(1.4f, 1.4f, 1.4f), cloth, 10, 0.38f - i * 0.07f, false);
        a.Building("Windsock", sock, at, 30f, new Vector3(0.2f, 6f, 0.2f));
    }

    // Cover on the apron: sandbag gun pits, barriers, crates and drums from the stores, lamps along its edge.
    private static void Apron(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(-18f, 0f, 12f), 3.5f, 0f, 360f);
        CoverPlacer.SandbagArc(a, new Vector3(16f, 0f, 26f), 3.5f, 200f, 520f);
        CoverPlacer.CrateStack(a, new Vector3(-42f, 0f, 16f), 20f);
        CoverPlacer.CrateStack(a, new Vector3(8f, 0f, 14f), -10f);
        CoverPlacer.CrateStack(a, new Vector3(24f, 0f, 32f), 70f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(-24f, 0f, 26f), new Vector3(10f, 0f, 26f), new Vector3(34f, 0f, 14f));
        CoverPlacer.Drums(a, m.BarrelRed, new Vector3(-12f, 0f, 24f), 3);
        CoverPlacer.Drums(a, m.BarrelBlue, new Vector3(20f, 0f, 12f), 5);
        CoverPlacer.Barriers(a, 10f, new Vector3(-34f, 0f, 4f));
        CoverPlacer.Barriers(a, 0f, new Vector3(-2f, 0f, 28f));
        CoverPlacer.Barriers(a, 90f, new Vector3(30f, 0f, 20f), new Vector3(40f, 0f, 36f));
        a.Building("Crew Block", Structures.Block(m, m.Brick, new Vector3(12f, 4f, 7f), 1), new Vector3(-56f, 0f, 20f), -90f, new Vector3(12f, 4f, 7f));
        a.Building("Stores", Structures.Shed(m, new Vector3(8f, 3.5f, 6f)), new Vector3(16f, 0f, 44f), 0f, new Vector3(8f, 4.2f, 6f));
        CoverPlacer.Lamps(a, (new Vector3(-46f, 0f, 10f), 90f), (new Vector3(-20f, 0f, 10f), 90f), (new Vector3(12f, 0f, 10f), 90f), (new Vector3(36f, 0f, 30f), 90f));
    }
}
