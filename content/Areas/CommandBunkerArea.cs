using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 15's place: the enemy's command bunker, dug into a hill at the back of a fortified compound.
/// The road from the spawn zigzags through staggered blast walls to a gate between two towers; inside,
/// the headquarters block, a signals hut under its guyed mast, a vehicle garage and sandbagged gun
/// posts guard the approach to the bunker's portal, its blast door rolled half open, with a map table
/// in its entrance hall and a landing pad outside the wall. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class CommandBunkerArea
{
    private const float South = -8f, North = 96f, West = -50f, East = 50f;
    private static readonly Vector3 Portal = new(0f, 0f, 60f);

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Command Bunker", m, 1505);
        a.Ground(m.Ground);
        a.Hills(12, 172f, 40f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -64f), new Vector2(8f, 112f), 0f), (new Vector3(0f, 0f, 28f), new Vector2(8f, 64f), 0f),
            (new Vector3(24f, 0f, 12f), new Vector2(40f, 7f), 0f));
        a.Flat("Parade Ground", m.Concrete, 0.025f, (new Vector3(0f, 0f, 46f), new Vector2(36f, 16f), 0f), (new Vector3(30f, 0f, 12f), new Vector2(18f, 16f), 0f));
        var blastWall = AmmoBunkerMeshes.BlastWall();
        Approach(a);
        CoverPlacer.Sign(a, new Vector3(-7.5f, 0f, -32f), 10f);
        Compound(a);
        Bunker(a, blastWall);
        HelipadMeshes.Place(a, new Vector3(28f, 0f, -28f), 0f);
        a.Trees(28, 18, at => (at.X > West - 6f && at.X < East + 6f && at.Z > South - 26f && at.Z < North + 6f) || MathF.Abs(at.X) < 8f
            || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(28f, -28f)) < 14f);
    }

    // Staggered barriers make a chicane on the road before the gate; two towers stand over it.
    private static void Approach(AreaBuilder a)
    {
        CoverPlacer.Barriers(a, 0f, new Vector3(-4.5f, 0f, -26f), new Vector3(-1.5f, 0f, -26f), new Vector3(1.5f, 0f, -20f), new Vector3(4.5f, 0f, -20f),
            new Vector3(-4.5f, 0f, -14f), new Vector3(-1.5f, 0f, -14f));
        CoverPlacer.CompoundWall(a, West, East, South, North, -5f, 5f);
        foreach (var x in new[] { -8f, 8f })
            CoverPlacer.Watchtower(a, new Vector3(x, 0f, South + 2.5f), 6f, name: "Gate Tower");
        foreach (var (x, z) in new[] { (West + 3f, North - 3f), (East - 3f, North - 3f) })
            CoverPlacer.Watchtower(a, new Vector3(x, 0f, z), 6f, 45f);
        CoverPlacer.SandbagArc(a, new Vector3(-12f, 0f, -14f), 3f, 200f, 340f);
        CoverPlacer.Lamps(a, (new Vector3(6.5f, 0f, -30f), 0f), (new Vector3(-5.5f, 0f, -4f), 0f), (new Vector3(5.5f, 0f, 14f), 0f), (new Vector3(-5.5f, 0f, 32f), 0f));
    }

    private static void Compound(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Headquarters", Structures.Block(m, m.Concrete, new Vector3(16f, 7f, 9f), 2), new Vector3(-30f, 0f, 22f), -90f, new Vector3(16f, 7f, 9f));
        a.Building("Guard Block", Structures.Block(m, m.Brick, new Vector3(10f, 3.6f, 6f), 1), new Vector3(-26f, 0f, 50f), -90f, new Vector3(10f, 3.6f, 6f));
        a.Building("Signals Hut", Structures.Block(m, m.Plaster, new Vector3(6f, 3.2f, 5f), 1), new Vector3(30f, 0f, 40f), 90f, new Vector3(6f, 3.2f, 5f));
        AntennaMastMeshes.Place(a, "Signals Mast", new Vector3(38f, 0f, 52f), 0f, 22f);
        a.Building("Garage", Structures.Shed(m, new Vector3(14f, 4.5f, 9f)), new Vector3(32f, 0f, 24f), 0f, new Vector3(14f, 5f, 9f));
        CoverPlacer.SandbagArc(a, new Vector3(-12f, 0f, 10f), 3.5f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(14f, 0f, 34f), 3.5f, 200f, 340f);
        CoverPlacer.CrateStack(a, new Vector3(-14f, 0f, 30f), 15f);
        CoverPlacer.CrateStack(a, new Vector3(20f, 0f, 4f), 0f);
        CoverPlacer.CrateStack(a, new Vector3(-38f, 0f, 72f), 80f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(12f, 0f, 50f), new Vector3(-16f, 0f, 42f), new Vector3(40f, 0f, 6f));
        CoverPlacer.Drums(a, m.BarrelOlive, new Vector3(24f, 0f, 34f), 5);
        CoverPlacer.Drums(a, m.BarrelRed, new Vector3(-20f, 0f, 2f), 3);
        CoverPlacer.Drums(a, m.BarrelBlue, new Vector3(40f, 0f, 70f), 4);
        CoverPlacer.Lamps(a, (new Vector3(-18f, 0f, 38f), 90f), (new Vector3(18f, 0f, 48f), 90f), (new Vector3(20f, 0f, 16f), 90f));
    }

    // The portal in its hill, blast walls screening it, gun posts before it and the map table in its hall.
    private static void Bunker(AreaBuilder a, Mesh blastWall)
    {
        var m = a.M;
        CommandBunkerMeshes.Place(a, "Command Bunker", Portal, 0f);
        AmmoBunkerMeshes.BlastWalls(a, blastWall, Portal + new Vector3(-16f, 0f, -10f), Portal + new Vector3(-4f, 0f, -10f));
        AmmoBunkerMeshes.BlastWalls(a, blastWall, Portal + new Vector3(4f, 0f, -10f), Portal + new Vector3(16f, 0f, -10f));
        CoverPlacer.SandbagArc(a, Portal + new Vector3(-8f, 0f, -4f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, Portal + new Vector3(9f, 0f, -4f), 3f, 200f, 340f);

        var table = new StructureBuilder();
        table.For(m.Timber).Box(new Vector3(0f, 0.85f, 0f), new Vector3(2.4f, 0.1f, 1.4f), Color.White);
        foreach (var (x, z) in new[] { (-1.1f, -0.6f), (1.1f, -0.6f), (-1.1f, 0.6f), (1.1f, 0.6f) })
            table.For(m.Timber).Box(new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f), new Color(0.8f, 0.8f, 0.8f));
        table.For(m.Plaster).Box(new Vector3(0.2f, 0.91f, 0f), new Vector3(1.6f, 0.02f, 1f), new Color(1.3f, 1.3f, 1.2f));
        a.Building("Map Table", table, Portal + new Vector3(0f, 0f, 6f), 0f, new Vector3(2.4f, 0.9f, 1.4f));
        CoverPlacer.Crates(a, 1.2f, Portal + new Vector3(-1.6f, 0f, 8.8f), Portal + new Vector3(1.7f, 0f, 2.5f));
    }
}
