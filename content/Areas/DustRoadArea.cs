using System.Numerics;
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
        var barrier = PropMeshes.Barrier();
        foreach (var x in new[] { RoadX - 2.2f, RoadX + 2.2f })
        {
            a.Piece("Barrier", barrier, m.Concrete, new Vector3(x, 0f, 4f), 0f);
            a.Solid("Barrier", new Vector3(x, 0.45f, 4f), new Vector3(3f, 0.9f, 0.6f));
        }
        var pole = new MeshBuilder().Box(new Vector3(0f, 1f, 0f), new Vector3(6.5f, 0.12f, 0.12f), Color.White).Build("boom");
        a.Piece("Boom", pole, m.BarrelRed, new Vector3(RoadX, 0f, 7f), 0f).CastShadows = false;

        a.Building("Guard Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(RoadX + 6f, 0f, 7f), -90f, new Vector3(3f, 2.8f, 3f));
        Structures.Tower(m, 5f).Place(a.Scene, a.Area, "Watchtower", new Vector3(RoadX - 6.5f, 0f, 10f), 0f, true);
        a.Solid("Watchtower Platform", new Vector3(RoadX - 6.5f, 5f, 10f), new Vector3(3.6f, 0.2f, 3.6f));
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            a.Solid("Watchtower Leg", new Vector3(RoadX - 6.5f + x, 3.8f, 10f + z), new Vector3(0.22f, 7.6f, 0.22f));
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
        var wall = PropMeshes.WallSegment();
        for (var z = 12f; z <= 46f; z += 4f)
        {
            if (MathF.Abs(z - 18f) < 3f) continue;
            a.Piece("Yard Wall", wall, m.Concrete, new Vector3(RoadX + 5.5f, 0f, z), 90f);
        }
        a.Solid("Yard Wall", new Vector3(RoadX + 5.5f, 1.25f, 13f), new Vector3(0.3f, 2.5f, 6f));
        a.Solid("Yard Wall", new Vector3(RoadX + 5.5f, 1.25f, 34f), new Vector3(0.3f, 2.5f, 26f));
        for (var x = RoadX + 7.5f; x <= 30f; x += 4f)
            a.Piece("Yard Wall", wall, m.Concrete, new Vector3(x, 0f, 48f), 0f);
        a.Solid("Yard Wall", new Vector3((RoadX + 5.5f + 32f) / 2f, 1.25f, 48f), new Vector3(32f - RoadX - 5.5f, 2.5f, 0.3f));
    }

    // Sandbag posts either side of the checkpoint and crates stacked by the booth and in the yard.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        var sandbags = PropMeshes.SandbagWall();
        foreach (var (center, from, to) in new[] { (new Vector3(RoadX - 7f, 0f, -2f), 200f, 340f), (new Vector3(RoadX + 8f, 0f, -1f), 200f, 340f), (new Vector3(14f, 0f, 20f), 160f, 300f) })
        {
            for (var angle = from; angle <= to; angle += 35f)
            {
                var r = angle * MathF.PI / 180f;
                a.Piece("Sandbags", sandbags, m.Sandbag, center + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * 3f, 90f - angle);
            }
            a.Solid("Sandbags", center + new Vector3(0f, 0.32f, -2.6f), new Vector3(5f, 0.64f, 1.2f));
        }

        var crate = PropMeshes.Crate(1.2f);
        foreach (var at in new[] { new Vector3(RoadX + 9f, 0f, 9f), new Vector3(RoadX + 10.3f, 0f, 9.2f), new Vector3(2f, 0f, 24f), new Vector3(3.3f, 0f, 24.3f), new Vector3(16f, 0f, 40f) })
        {
            a.Piece("Crate", crate, m.CrateWood, at, (at.X * 7f) % 12f);
            a.Solid("Crate", at + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f));
        }
        a.Piece("Crate", PropMeshes.Crate(0.8f), m.CrateWood, new Vector3(RoadX + 9.6f, 1.2f, 9.1f), 25f);
    }
}
