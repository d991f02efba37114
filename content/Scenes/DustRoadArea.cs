/*
 * Lays out one level's scenery under a single "Dust Road" object, with positions relative to the
 * level's origin. Build runs the steps in a fixed order, because Land and Trees draw from the same
 * seeded Random. What is seen and what is solid are made separately: StaticPiece and the
 * structures place meshes, while Solid and Building add plain box colliders with sizes written out
 * by hand. Moving or resizing a piece therefore means changing its box as well.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// Level 1's place around its origin: open dusty ground with a checkpoint on the road that runs north past
/// the spawn (x −16), a guard booth and watchtower at the barrier, a walled yard of buildings beyond it,
/// sandbag posts, crates and trees. Everything is static and merged by the level's batch root; the solid
/// parts carry box colliders.
/// </summary>
internal static class DustRoadArea
{
    /// <summary>
    /// The checkpoint, the yard wall, two of the sandbag posts and the tree-free strip are offsets
    /// from this. The yard's buildings use absolute positions and would stay behind if it changed.
    /// </summary>
    public const float RoadX = -16f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var area = scene.CreateObject("Dust Road", level);
        // The fixed seed gives the same hills, trees and rocks on each load. An extra draw in Land
        // would shift every tree and rock after it.
        var random = new Random(11);
        Land(scene, area, m, random);
        Checkpoint(scene, area, m);
        Yard(scene, area, m);
        Cover(scene, area, m);
        Trees(scene, area, m, random);
    }

    private static void Land(Scene scene, SceneObject area, SceneryMaterials m, Random random)
    {
        var ground = scene.CreateObject("Ground", area);
        // The box is 1 thick and centred at −0.5, so its top, the surface to stand on, lies
        // exactly at y 0.
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(400f, 1f, 400f) });
        // The visible ground lies 0.03 under the collider's top and 0.05 under the road, far
        // enough apart that the two surfaces don't flicker through each other.
        StaticPiece.Place(scene, area, "Ground Surface", new MeshBuilder().Plane(Vector3.Zero, new Vector2(400f, 400f), Color.White, 16).Build("dust road ground"),
            m.Ground, new Vector3(0f, -0.03f, 0f), 0f).CastShadows = false;

        var hills = new MeshBuilder();
        for (var i = 0; i < 12; i++)
        {
            // Hills stand 30 degrees apart with up to 0.3 radians (about 17 degrees) of jitter,
            // less than one step, so they keep their order round the horizon.
            var angle = MathF.Tau * i / 12f + (float)random.NextDouble() * 0.3f;
            var distance = 170f + (float)random.NextDouble() * 30f;
            // Next excludes its bound, so the height radius is 14 to 35. With centres at y −6, the
            // tops rise 8 to 29 above the ground.
            var radii = new Vector3(50f + random.Next(40), 14f + random.Next(22), 35f + random.Next(25));
            hills.Ellipsoid(new Vector3(MathF.Cos(angle) * distance, -6f, MathF.Sin(angle) * distance), radii, Color.White, null, 10, 5);
        }
        StaticPiece.Place(scene, area, "Hills", hills.Build("dust road hills"), m.Hill, Vector3.Zero, 0f).CastShadows = false;

        var road = new MeshBuilder();
        road.Plane(new Vector3(RoadX, 0.02f, 0f), new Vector2(7f, 260f), Color.White, 8);
        // The side road spans x −13 to 7 and overlaps the main road's edge at −12.5. Lying 0.001
        // higher settles which surface shows in the overlap.
        road.Plane(new Vector3(RoadX + 13f, 0.021f, 18f), new Vector2(20f, 6f), new Color(0.92f, 0.92f, 0.92f), 4);
        StaticPiece.Place(scene, area, "Road", road.Build("dust road"), m.Asphalt, Vector3.Zero, 0f).CastShadows = false;
    }

    // The barrier across the road, a booth beside it and the watchtower that covers it.
    private static void Checkpoint(Scene scene, SceneObject area, SceneryMaterials m)
    {
        var barrier = PropMeshes.Barrier();
        // Each box is 3 wide, so the pair covers 0.7 to 3.7 either side of the road's middle and
        // leaves a gap of 1.4 to walk through.
        foreach (var x in new[] { RoadX - 2.2f, RoadX + 2.2f })
        {
            StaticPiece.Place(scene, area, "Barrier", barrier, m.Concrete, new Vector3(x, 0f, 4f), 0f);
            Solid(scene, area, "Barrier", new Vector3(x, 0.45f, 4f), new Vector3(3f, 0.9f, 0.6f));
        }
        var pole = new MeshBuilder().Box(new Vector3(0f, 1f, 0f), new Vector3(6.5f, 0.12f, 0.12f), Color.White).Build("boom");
        StaticPiece.Place(scene, area, "Boom", pole, m.BarrelRed, new Vector3(RoadX, 0f, 7f), 0f).CastShadows = false;

        Building(scene, area, "Guard Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(RoadX + 6f, 0f, 7f), -90f, new Vector3(3f, 2.8f, 3f));
        Structures.Tower(m, 5f).Place(scene, area, "Watchtower", new Vector3(RoadX - 6.5f, 0f, 10f), 0f, true);
        Solid(scene, area, "Watchtower Platform", new Vector3(RoadX - 6.5f, 5f, 10f), new Vector3(3.6f, 0.2f, 3.6f));
        // Four thin boxes instead of one block keep the space under the platform open. Each is 7.6
        // high and centred at 3.8, so it starts at the ground and runs on past the platform at 5.
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            Solid(scene, area, "Watchtower Leg", new Vector3(RoadX - 6.5f + x, 3.8f, 10f + z), new Vector3(0.22f, 7.6f, 0.22f));
    }

    // A walled yard east of the road, past the checkpoint: barracks, an office, a store and a shed.
    private static void Yard(Scene scene, SceneObject area, SceneryMaterials m)
    {
        Building(scene, area, "Barracks", Structures.Block(m, m.Concrete, new Vector3(12f, 5f, 8f), 1), new Vector3(6f, 0f, 34f), 0f, new Vector3(12f, 5f, 8f));
        // A quarter turn swaps the footprint: the 9 by 7 office covers 7 along x and 9 along z.
        // The size is still given unturned, since the collider turns with the building.
        Building(scene, area, "Office", Structures.Block(m, m.Plaster, new Vector3(9f, 7f, 7f), 2), new Vector3(22f, 0f, 30f), -90f, new Vector3(9f, 7f, 7f));
        // At x −34 the store stands west of the road, outside the walled yard.
        Building(scene, area, "Store", Structures.Block(m, m.Brick, new Vector3(10f, 4f, 7f), 1), new Vector3(-34f, 0f, 22f), 90f, new Vector3(10f, 4f, 7f));
        Building(scene, area, "Garage", Structures.Shed(m, new Vector3(10f, 4.5f, 8f)), new Vector3(24f, 0f, 8f), -90f, new Vector3(10f, 5f, 8f));

        // The yard wall runs along the road's east side from the checkpoint north, with a gate at the side road.
        var wall = PropMeshes.WallSegment();
        for (var z = 12f; z <= 46f; z += 4f)
        {
            // Drops the segments at z 16 and 20, which opens the wall where the side road passes
            // at z 15 to 21.
            if (MathF.Abs(z - 18f) < 3f) continue;
            StaticPiece.Place(scene, area, "Yard Wall", wall, m.Concrete, new Vector3(RoadX + 5.5f, 0f, z), 90f);
        }
        // One long box serves each run of segments: this one covers z 10 to 16 and the next 21 to
        // 47, leaving the gate open between them.
        Solid(scene, area, "Yard Wall", new Vector3(RoadX + 5.5f, 1.25f, 13f), new Vector3(0.3f, 2.5f, 6f));
        Solid(scene, area, "Yard Wall", new Vector3(RoadX + 5.5f, 1.25f, 34f), new Vector3(0.3f, 2.5f, 26f));
        for (var x = RoadX + 7.5f; x <= 30f; x += 4f)
            StaticPiece.Place(scene, area, "Yard Wall", wall, m.Concrete, new Vector3(x, 0f, 48f), 0f);
        // The box runs from the corner at x −10.5 to 32, which gives a centre of 10.75 and a
        // length of 42.5.
        Solid(scene, area, "Yard Wall", new Vector3((RoadX + 5.5f + 32f) / 2f, 1.25f, 48f), new Vector3(32f - RoadX - 5.5f, 2.5f, 0.3f));
    }

    // Sandbag posts either side of the checkpoint and crates stacked by the booth and in the yard.
    private static void Cover(Scene scene, SceneObject area, SceneryMaterials m)
    {
        var sandbags = PropMeshes.SandbagWall();
        // Each post is an arc of five pieces, 35 degrees apart at radius 3. From 200 to 340
        // degrees it bulges towards −z, the side the player comes from; the third is turned 40
        // degrees from that.
        foreach (var (center, from, to) in new[] { (new Vector3(RoadX - 7f, 0f, -2f), 200f, 340f), (new Vector3(RoadX + 8f, 0f, -1f), 200f, 340f), (new Vector3(14f, 0f, 20f), 160f, 300f) })
        {
            for (var a = from; a <= to; a += 35f)
            {
                var r = a * MathF.PI / 180f;
                StaticPiece.Place(scene, area, "Sandbags", sandbags, m.Sandbag, center + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * 3f, 90f - a);
            }
            // A single straight box covers the −z side of the arc, so its curved ends have no
            // collider.
            Solid(scene, area, "Sandbags", center + new Vector3(0f, 0.32f, -2.6f), new Vector3(5f, 0.64f, 1.2f));
        }

        var crate = PropMeshes.Crate(1.2f);
        foreach (var at in new[] { new Vector3(RoadX + 9f, 0f, 9f), new Vector3(RoadX + 10.3f, 0f, 9.2f), new Vector3(2f, 0f, 24f), new Vector3(3.3f, 0f, 24.3f), new Vector3(16f, 0f, 40f) })
        {
            // The small turn comes from the position, not from the shared Random, so adding a
            // crate leaves the trees alone. The remainder keeps its sign: x −7 gives −1 degree, x
            // 16 gives 4.
            StaticPiece.Place(scene, area, "Crate", crate, m.CrateWood, at, (at.X * 7f) % 12f);
            Solid(scene, area, "Crate", at + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f));
        }
        // Rests at y 1.2, the top of the larger crates, across the two beside the booth.
        StaticPiece.Place(scene, area, "Crate", PropMeshes.Crate(0.8f), m.CrateWood, new Vector3(RoadX + 9.6f, 1.2f, 9.1f), 25f);
    }

    private static void Trees(Scene scene, SceneObject area, SceneryMaterials m, Random random)
    {
        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        var rock = PropMeshes.Rock();
        // These are 26 attempts, not 26 trees: a spot that fails the test below is dropped without
        // a retry.
        for (var i = 0; i < 26; i++)
        {
            // Two numbers are drawn before the test and two more only for a kept tree, so changing
            // the cleared bounds also moves the later trees and the rocks.
            var at = new Vector3(-90f + (float)random.NextDouble() * 180f, 0f, -80f + (float)random.NextDouble() * 170f);
            // Keep the road, the course and the yard clear.
            if (MathF.Abs(at.X - RoadX) < 8f || (MathF.Abs(at.X) < 32f && at.Z < 0f && at.Z > -58f) || (at.X > RoadX && at.X < 34f && at.Z > 0f && at.Z < 50f)) continue;
            var scale = 0.8f + (float)random.NextDouble() * 0.6f;
            var yaw = random.Next(360);
            StaticPiece.Place(scene, area, "Trunk", trunk, m.Bark, at, yaw, scale);
            StaticPiece.Place(scene, area, "Crown", crown, m.Leaves, at, yaw, scale);
            Solid(scene, area, "Trunk", at + new Vector3(0f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f) * scale);
        }
        // Rocks skip the keep-clear test. Their centres lie at least 60 from the origin, beyond
        // the yard wall's farthest corner at about 58.
        for (var i = 0; i < 14; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var distance = 60f + (float)random.NextDouble() * 50f;
            StaticPiece.Place(scene, area, "Rock", rock, m.Rock, new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance), random.Next(360), 0.6f + (float)random.NextDouble() * 1.4f);
        }
    }

    /// <summary>
    /// The collider is a child of the placed structure, so it takes on its position and yaw. It is
    /// raised by half the height because the structure's origin is at its base.
    /// </summary>
    private static void Building(Scene scene, SceneObject area, string name, StructureBuilder structure, Vector3 position, float yaw, Vector3 size)
    {
        var building = structure.Place(scene, area, name, position, yaw, true);
        var solid = scene.CreateObject($"{name} Walls", building);
        solid.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        solid.Add(new BoxCollider { Size = size });
    }

    /// <summary>
    /// The centre is the middle of the box, not its foot, so a box standing on the ground needs y
    /// at half its height. It is never turned, whatever the yaw of the mesh it belongs to.
    /// </summary>
    private static void Solid(Scene scene, SceneObject area, string name, Vector3 centre, Vector3 size)
    {
        var solid = scene.CreateObject($"{name} Collider", area);
        solid.Transform.LocalPosition = centre;
        solid.Add(new BoxCollider { Size = size });
    }
}
