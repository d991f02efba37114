using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 9's place: an armoured column halted on the highway that crosses a dry valley east to west
/// (z 20). The burnt-out lorry at its head (x 62) stopped it; trucks, jeeps and armoured cars stand nose
/// to tail behind, with roadblocks of barriers at both ends. South of the road, between the spawn and the
/// column, the escort has dug in: sandbagged gun pits, tents, an ammunition dump under a camouflage net
/// and the command post, an open net over a map table. North of the road stand a ruined farmhouse and its
/// yard wall; a gap mid-column is left for the level's tank. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class ArmouredColumnArea
{
    private const float RoadZ = 20f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Armoured Column", m, 97);
        a.Ground(m.DryGround);
        a.Hills(12, 150f, 32f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, RoadZ), new Vector2(240f, 9f), 0f));
        a.Flat("Track", m.Ground, 0.015f, (new Vector3(0f, 0f, -10f), new Vector2(5f, 52f), 0f), (new Vector3(-22f, 0f, 4f), new Vector2(14f, 12f), 0f));
        Column(a);
        Camp(a);
        Farm(a);
        Roadside(a);
        a.Trees(36, 20, at => MathF.Abs(at.Z - RoadZ) < 9f || MathF.Abs(at.X) < 40f && at.Z > -48f && at.Z < 52f || at.X > 10f && at.X < 46f && at.Z > 30f && at.Z < 62f);
    }

    // The halted vehicles, the wreck at the head and the roadblocks.
    private static void Column(AreaBuilder a)
    {
        var m = a.M;
        var jeep = ParkedVehicleMeshes.Jeep(m);
        var truck = ParkedVehicleMeshes.CoveredTruck(m);
        var armoured = ParkedVehicleMeshes.ArmouredCar(m);
        // Nose to +X; small turns and offsets, as drivers stop where they can.
        ParkedVehicleMeshes.Place(a, "Column Truck", truck, ParkedVehicleMeshes.TruckSize, new Vector3(-52f, 0f, RoadZ + 1f), 92f);
        ParkedVehicleMeshes.Place(a, "Column Jeep", jeep, ParkedVehicleMeshes.JeepSize, new Vector3(-41f, 0f, RoadZ - 1.5f), 84f);
        ParkedVehicleMeshes.Place(a, "Column Armoured Car", armoured, ParkedVehicleMeshes.ArmouredCarSize, new Vector3(-30f, 0f, RoadZ), 90f);
        ParkedVehicleMeshes.Place(a, "Column Truck", truck, ParkedVehicleMeshes.TruckSize, new Vector3(-17f, 0f, RoadZ + 1.2f), 95f);
        ParkedVehicleMeshes.Place(a, "Column Armoured Car", armoured, ParkedVehicleMeshes.ArmouredCarSize, new Vector3(15f, 0f, RoadZ - 0.8f), 88f);
        ParkedVehicleMeshes.Place(a, "Column Truck", truck, ParkedVehicleMeshes.TruckSize, new Vector3(28f, 0f, RoadZ + 0.8f), 86f);
        ParkedVehicleMeshes.Place(a, "Column Jeep", jeep, ParkedVehicleMeshes.JeepSize, new Vector3(39f, 0f, RoadZ - 1f), 100f);
        ParkedVehicleMeshes.Place(a, "Column Truck", truck, ParkedVehicleMeshes.TruckSize, new Vector3(50f, 0f, RoadZ + 0.5f), 80f);
        a.Building("Wreck", Structures.TruckWreck(m), new Vector3(63f, 0f, RoadZ - 0.5f), 65f, new Vector3(2.4f, 2.6f, 6.6f));
        var scorch = new MeshBuilder().Plane(Vector3.Zero, new Vector2(9f, 8f), Color.White, 2).Build("scorch");
        a.Piece("Scorch", scorch, m.Rubber, new Vector3(63f, 0.03f, RoadZ), 20f).CastShadows = false;

        CoverPlacer.Barriers(a, 0f, new Vector3(-68f, 0f, RoadZ - 2.2f), new Vector3(-68f, 0f, RoadZ + 2.2f));
        CoverPlacer.Barriers(a, 10f, new Vector3(74f, 0f, RoadZ - 2f), new Vector3(73.5f, 0f, RoadZ + 2.4f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(-66f, 0f, RoadZ + 5f), new Vector3(-65.4f, 0f, RoadZ + 5.6f), new Vector3(60f, 0f, RoadZ + 5f));
    }

    // The escort's positions south of the road.
    private static void Camp(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(-12f, 0f, -12f), 3f, 200f, 340f, 36f);
        CoverPlacer.SandbagArc(a, new Vector3(14f, 0f, -10f), 3f, 200f, 340f, 36f);
        CoverPlacer.SandbagArc(a, new Vector3(34f, 0f, 4f), 3f, 150f, 330f, 36f);
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        foreach (var (x, z) in new[] { (-36f, -2f), (-36f, 8f), (-10f, 8f), (10f, 6f) })
            a.Building("Tent", tent, new Vector3(x, 0f, z), x < -20f ? 90f : 0f, new Vector3(4f, 2.4f, 5f));

        // The command post: a net on poles over a map table of crates.
        Net(a, "Command Net", new Vector3(-22f, 0f, 4f), new Vector2(8f, 7f));
        a.Piece("Map Table", new MeshBuilder().Box(new Vector3(0f, 0.85f, 0f), new Vector3(2.2f, 0.08f, 1.2f), Color.White)
            .Box(new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.8f, 0.9f), new Color(0.7f, 0.7f, 0.7f)).Build("map table"), m.Timber, new Vector3(-22f, 0f, 4f), 0f);
        a.Solid("Map Table", new Vector3(-22f, 0.45f, 4f), new Vector3(2.2f, 0.9f, 1.2f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(-26f, 0f, 6.5f), new Vector3(-18f, 0f, 1.5f));

        // The ammunition dump: stacked crates and drums under a second net.
        Net(a, "Dump Net", new Vector3(22f, 0f, 4f), new Vector2(10f, 8f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(19f, 0f, 2f), new Vector3(20.3f, 0f, 2.1f), new Vector3(21.6f, 0f, 2f), new Vector3(19.6f, 0f, 5.5f),
            new Vector3(20.9f, 0f, 5.6f), new Vector3(24f, 0f, 6f), new Vector3(25.3f, 0f, 6.1f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(19.6f, 1.2f, 2f), new Vector3(20.9f, 1.2f, 2f), new Vector3(24.6f, 1.2f, 6f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(25f, 0f, 1.5f), new Vector3(25.7f, 0f, 1.9f), new Vector3(25.2f, 0f, 2.6f), new Vector3(24.5f, 0f, 2.2f));
    }

    // A camouflage net sagging over four poles, high enough to walk under.
    private static void Net(AreaBuilder a, string name, Vector3 centre, Vector2 size)
    {
        var m = a.M;
        var net = new MeshBuilder();
        var h = size / 2f;
        net.Box(new Vector3(0f, 2.6f, 0f), new Vector3(size.X * 0.6f, 0.05f, size.Y * 0.6f), Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            net.Box(new Vector3(side * h.X * 0.8f, 2.75f, 0f), new Vector3(size.X * 0.4f, 0.05f, size.Y), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.12f));
            net.Box(new Vector3(0f, 2.75f, side * h.Y * 0.8f), new Vector3(size.X, 0.05f, size.Y * 0.4f), new Color(0.85f, 0.85f, 0.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -side * 0.12f));
        }
        a.Piece(name, net.Build($"{name} cloth"), m.Camouflage, centre, 0f);
        var pole = new MeshBuilder().Cylinder(new Vector3(0f, 1.5f, 0f), 0.06f, 3f, Color.White, segments: 6).Build("net pole");
        foreach (var (x, z) in new[] { (-h.X, -h.Y), (h.X, -h.Y), (-h.X, h.Y), (h.X, h.Y) })
        {
            a.Piece("Net Pole", pole, m.Timber, centre + new Vector3(x, 0f, z), 0f);
            a.Solid("Net Pole", centre + new Vector3(x, 1.5f, z), new Vector3(0.15f, 3f, 0.15f));
        }
    }

    // A ruined farmhouse north of the road with a broken yard wall.
    private static void Farm(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Farmhouse", Structures.Block(m, m.Plaster, new Vector3(10f, 4f, 7f), 1, roofKit: false), new Vector3(28f, 0f, 48f), 180f, new Vector3(10f, 4f, 7f));
        a.Building("Barn", Structures.Shed(m, new Vector3(8f, 4f, 10f)), new Vector3(14f, 0f, 52f), 90f, new Vector3(8f, 4.6f, 10f));
        var wall = PropMeshes.WallSegment();
        foreach (var (x, z, yaw) in new[] { (12f, 38f, 0f), (16f, 38f, 0f), (28f, 38f, 0f), (36f, 38f, 0f), (40f, 42f, 90f), (40f, 50f, 90f) })
        {
            a.Piece("Farm Wall", wall, m.Brick, new Vector3(x, 0f, z), yaw);
            a.Solid("Farm Wall", new Vector3(x, 1.25f, z), new Vector3(4f, 2.5f, 0.3f), yaw);
        }
        // Rubble where the wall has fallen.
        var rock = PropMeshes.Rock();
        foreach (var (x, z, s) in new[] { (21f, 38.5f, 0.7f), (23f, 37.6f, 0.5f), (32f, 38.2f, 0.6f), (40.3f, 46f, 0.6f) })
            a.Piece("Rubble", rock, m.Brick, new Vector3(x, 0f, z), x * 20f, s);
        CoverPlacer.Crates(a, 1.2f, new Vector3(20f, 0f, 44f), new Vector3(34f, 0f, 44f));
    }

    // Telegraph poles along the north verge and rocks either side.
    private static void Roadside(AreaBuilder a)
    {
        var m = a.M;
        var pole = new MeshBuilder().Cylinder(new Vector3(0f, 3.5f, 0f), 0.12f, 7f, Color.White, segments: 8)
            .Box(new Vector3(0f, 6.6f, 0f), new Vector3(0.1f, 0.12f, 1.6f), Color.White).Build("telegraph pole");
        for (var x = -100f; x <= 100f; x += 20f)
        {
            a.Piece("Telegraph Pole", pole, m.Timber, new Vector3(x, 0f, RoadZ + 7f), 0f);
            a.Solid("Telegraph Pole", new Vector3(x, 3.5f, RoadZ + 7f), new Vector3(0.3f, 7f, 0.3f));
        }
        var wire = new MeshBuilder();
        foreach (var z in new[] { -0.7f, 0.7f })
            wire.Box(new Vector3(0f, 6.65f, RoadZ + 7f + z), new Vector3(200f, 0.05f, 0.05f), Color.White);
        a.Piece("Telegraph Wire", wire.Build("telegraph wire"), m.DarkMetal, Vector3.Zero, 0f).CastShadows = false;
        var rock = PropMeshes.Rock();
        foreach (var (x, z, s) in new[] { (-44f, 8f, 1.4f), (-4f, 30f, 1.2f), (44f, 30f, 1.6f), (6f, -22f, 1.1f), (-28f, -24f, 1.5f) })
        {
            a.Piece("Rock", rock, m.Rock, new Vector3(x, 0f, z), x * 11f, s);
            a.Solid("Rock", new Vector3(x, 0.35f * s, z), new Vector3(1.6f, 0.7f, 1.4f) * s);
        }
    }
}
