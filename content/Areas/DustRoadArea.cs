using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 1's place around its origin: open dusty ground with a checkpoint on the road that runs north past
/// the spawn (x −16), a guard booth and watchtower at the barrier, a walled yard of buildings beyond it,
/// sandbag posts, crates and trees. Everything is static and merged by the level's batch root; the solid
/// parts carry box colliders.
/// </summary>
internal static class DustRoadArea
{
    public const float RoadX = -16f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Dust Road", m, 11);
        a.Ground(m.Ground);
        a.Hills(12, 170f, 25f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(RoadX, 0f, 0f), new Vector2(7f, 260f), 0f), (new Vector3(RoadX + 13f, 0f, 18f), new Vector2(20f, 6f), 0f));
        Checkpoint(a);
        Yard(a);
        Cover(a);
        // Keep the road, the course and the yard clear.
        a.Trees(26, 14, at => MathF.Abs(at.X - RoadX) < 8f || (MathF.Abs(at.X) < 32f && at.Z < 0f && at.Z > -58f) || (at.X > RoadX && at.X < 34f && at.Z > 0f && at.Z < 50f));
    }

    // The barrier across the road, a booth beside it and the watchtower that covers it.
    private static void Checkpoint(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.Barriers(a, 0f, new Vector3(RoadX - 2.2f, 0f, 4f), new Vector3(RoadX + 2.2f, 0f, 4f));
        var pole = new MeshBuilder().Box(new Vector3(0f, 1f, 0f), new Vector3(6.5f, 0.12f, 0.12f), Color.White).Build("boom");
        a.Piece("Boom", pole, m.BarrelRed, new Vector3(RoadX, 0f, 7f), 0f).CastShadows = false;

        a.Building("Guard Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(RoadX + 6f, 0f, 7f), -90f, new Vector3(3f, 2.8f, 3f));
        CoverPlacer.Watchtower(a, new Vector3(RoadX - 6.5f, 0f, 10f), 5f);
    }

    // A walled yard east of the road, past the checkpoint: barracks, an office, a store and a shed.
    private static void Yard(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Barracks", Structures.Block(m, m.Concrete, new Vector3(12f, 5f, 8f), 1), new Vector3(6f, 0f, 34f), 0f, new Vector3(12f, 5f, 8f));
        a.Building("Office", Structures.Block(m, m.Plaster, new Vector3(9f, 7f, 7f), 2), new Vector3(22f, 0f, 30f), -90f, new Vector3(9f, 7f, 7f));
        a.Building("Store", Structures.Block(m, m.Brick, new Vector3(10f, 4f, 7f), 1), new Vector3(-34f, 0f, 22f), 90f, new Vector3(10f, 4f, 7f));
        a.Building("Garage", Structures.Shed(m, new Vector3(10f, 4.5f, 8f)), new Vector3(24f, 0f, 8f), -90f, new Vector3(10f, 5f, 8f));

        // The yard wall runs along the road's east side from the checkpoint north, with a gate at the side road.
        const float wallX = RoadX + 5.5f;
        CoverPlacer.Wall(a, new Vector3(wallX, 0f, 10f), new Vector3(wallX, 0f, 14f), wire: false, name: "Yard Wall");
        CoverPlacer.Wall(a, new Vector3(wallX, 0f, 20f), new Vector3(wallX, 0f, 48f), wire: false, name: "Yard Wall");
        CoverPlacer.Wall(a, new Vector3(wallX, 0f, 48f), new Vector3(29.5f, 0f, 48f), wire: false, name: "Yard Wall");
    }

    // Sandbag posts either side of the checkpoint and crates stacked by the booth and in the yard.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(RoadX - 7f, 0f, -2f), 3f, 200f, 340f, 35f);
        CoverPlacer.SandbagArc(a, new Vector3(RoadX + 8f, 0f, -1f), 3f, 200f, 340f, 35f);
        CoverPlacer.SandbagArc(a, new Vector3(14f, 0f, 20f), 3f, 160f, 300f, 35f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(RoadX + 9f, 0f, 9f), new Vector3(RoadX + 10.3f, 0f, 9.2f), new Vector3(2f, 0f, 24f), new Vector3(3.3f, 0f, 24.3f), new Vector3(16f, 0f, 40f));
        a.Piece("Crate", PropMeshes.Crate(0.8f), m.CrateWood, new Vector3(RoadX + 9.6f, 1.2f, 9.1f), 25f);
    }
}
