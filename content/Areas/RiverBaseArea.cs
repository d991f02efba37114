using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 10's place: a walled base on the far bank of a river that runs east to west across the valley
/// (water from z −20 to −8). The road from the spawn crosses on a concrete bridge at x 0 to a sandbagged
/// guard post and the base gate (z 10). Outside the wall, on the river strip, a boathouse and a jetty with
/// a patrol boat and a skiff; inside, the headquarters, barracks, a store, parked vehicles, watchtowers
/// at the front corners and the cell block with its walled exercise yard. A landing pad lies south of the
/// river. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class RiverBaseArea
{
    private const float RiverZ = -14f, RiverWidth = 12f;
    private const float BridgeSpan = 16f, BridgeWidth = 6f;
    private const float JettyX = -30f, JettyWidth = 3f, JettyLength = 9f;
    private const float West = -50f, East = 50f, Front = 10f, Rear = 82f;
    private const float GateHalf = 5f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "River Base", m, 103);
        a.Ground(m.Ground);
        a.Hills(14, 155f, 28f);
        a.Bounds(120f);
        var bridgeHalf = BridgeSpan / 2f + BridgeMeshes.RampLength;
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, (-120f + RiverZ - bridgeHalf) / 2f), new Vector2(7f, 120f + RiverZ - bridgeHalf), 0f),
            (new Vector3(0f, 0f, (RiverZ + bridgeHalf + 46f) / 2f), new Vector2(7f, 46f - RiverZ - bridgeHalf), 0f), (new Vector3(-8f, 0f, 40f), new Vector2(44f, 7f), 0f));
        a.Flat("Helipad", m.Concrete, 0.03f, (new Vector3(30f, 0f, -44f), new Vector2(16f, 16f), 0f), (new Vector3(15f, 0f, -44f), new Vector2(14f, 4f), 0f));
        River(a);
        Helipad(a);
        GatePost(a, Wall(a));
        Buildings(a);
        CellBlock(a);
        a.Trees(40, 18, at => MathF.Abs(at.Z - RiverZ) < 12f || at.X > West - 6f && at.X < East + 6f && at.Z > Front - 6f && at.Z < Rear + 6f
            || MathF.Abs(at.X) < 8f || at.X > 16f && at.X < 44f && at.Z < -30f && at.Z > -58f);
    }

    // The river, its bridge, and the jetty with its boats and boathouse.
    private static void River(AreaBuilder a)
    {
        var m = a.M;
        var open = BridgeWidth / 2f + 0.3f;
        RiverMeshes.Place(a, RiverZ, RiverWidth, 120f, (-open, open, -1), (-open, open, 1), (JettyX - JettyWidth / 2f, JettyX + JettyWidth / 2f, 1));
        BridgeMeshes.Place(a, BridgeSpan, BridgeWidth, new Vector3(0f, 0f, RiverZ), 0f);

        var bankEdge = RiverZ + RiverWidth / 2f;
        JettyMeshes.Place(a, JettyLength, JettyWidth, new Vector3(JettyX, 0f, bankEdge), 0f);
        BoatMeshes.PatrolBoat(m).Place(a.Scene, a.Area, "Patrol Boat", new Vector3(JettyX - 3.4f, 0f, bankEdge - 5f), 180f, true);
        a.Piece("Skiff", BoatMeshes.Skiff(), m.Timber, new Vector3(JettyX + 2.4f, 0f, bankEdge - 4f), 170f);
        a.Piece("Skiff", BoatMeshes.Skiff(), m.Timber, new Vector3(34f, 0f, RiverZ + 2f), 75f);
        a.Building("Boathouse", Structures.Shed(m, new Vector3(8f, 4f, 7f)), new Vector3(JettyX - 9f, 0f, bankEdge + 6f), 0f, new Vector3(8f, 4.6f, 7f));
        CoverPlacer.Barrels(a, m.BarrelBlue, new Vector3(JettyX + 3f, 0f, bankEdge + 3f), new Vector3(JettyX + 3.7f, 0f, bankEdge + 3.4f),
            new Vector3(JettyX + 3.2f, 0f, bankEdge + 4.1f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(JettyX - 3f, 0f, bankEdge + 3.5f), new Vector3(JettyX - 1.7f, 0f, bankEdge + 3.7f));
    }

    // The landing pad south of the river, marked with an H, a windsock beside it.
    private static void Helipad(AreaBuilder a)
    {
        var m = a.M;
        var at = new Vector3(30f, 0f, -44f);
        var marks = new MeshBuilder();
        marks.Box(new Vector3(-2f, 0.045f, 0f), new Vector3(0.8f, 0.02f, 6f), Color.White);
        marks.Box(new Vector3(2f, 0.045f, 0f), new Vector3(0.8f, 0.02f, 6f), Color.White);
        marks.Box(new Vector3(0f, 0.045f, 0f), new Vector3(3.2f, 0.02f, 0.8f), Color.White);
        for (var i = 0; i < 4; i++)
        {
            var yaw = i * MathF.PI / 2f;
            marks.Box(Vector3.Transform(new Vector3(0f, 0.045f, 7.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)), new Vector3(14f, 0.02f, 0.5f), Color.White,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
        a.Piece("Pad Marks", marks.Build("pad marks"), m.Plaster, at, 0f).CastShadows = false;
        var sock = new MeshBuilder().Cylinder(new Vector3(0f, 2.5f, 0f), 0.05f, 5f, Color.White, segments: 6).Build("windsock pole");
        a.Piece("Windsock Pole", sock, m.DarkMetal, at + new Vector3(10f, 0f, 8f), 0f);
        a.Solid("Windsock Pole", at + new Vector3(10f, 2.5f, 8f), new Vector3(0.15f, 5f, 0.15f));
        var cloth = new MeshBuilder().Cylinder(new Vector3(0f, 0f, 0f), 0.25f, 1.4f, Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f - 0.3f), 8, 0.12f, false).Build("windsock");
        a.Piece("Windsock", cloth, m.BarrelRed, at + new Vector3(10.75f, 4.7f, 8f), 0f);
        CoverPlacer.Sandbags(a, at + new Vector3(-11f, 0f, 4f), 90f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(at.X - 12f, 0f, at.Z - 3f), new Vector3(at.X - 12.3f, 0f, at.Z - 1.7f));
    }

    // The wired wall round the base, open at the gate facing the bridge, with towers at its front corners.
    private static float Wall(AreaBuilder a)
    {
        var opening = CoverPlacer.WalledCompound(a, "Base Wall", East, Front, Rear, GateHalf);
        CoverPlacer.Watchtower(a, new Vector3(West + 4f, 0f, Front + 4f), 5.5f);
        CoverPlacer.Watchtower(a, new Vector3(East - 4f, 0f, Front + 4f), 5.5f);
        return opening;
    }

    // The guard post between the bridge and the gate.
    private static void GatePost(AreaBuilder a, float opening)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(-8f, 0f, 2f), 3f, 220f, 360f, 36f);
        CoverPlacer.SandbagArc(a, new Vector3(9f, 0f, 3f), 3f, 180f, 320f, 36f);
        CoverPlacer.Barriers(a, 0f, new Vector3(-2.2f, 0f, 6f), new Vector3(2.6f, 0f, 3.5f));
        CoverPlacer.RaisedBoom(a, new Vector3(opening - 0.3f, 0f, Front - 1f), 9f);
        a.Building("Gate Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(-8f, 0f, Front + 4f), 90f, new Vector3(3f, 2.8f, 3f));
        CoverPlacer.Lamps(a, (new Vector3(5f, 0f, Front - 2f), 180f), (new Vector3(-5f, 0f, Front - 2f), 0f), (new Vector3(4.5f, 0f, 30f), 180f),
            (new Vector3(-12f, 0f, 44f), 90f), (new Vector3(20f, 0f, 36f), 0f));
    }

    // Headquarters, barracks and a store inside, with vehicles parked by the lane.
    private static void Buildings(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Headquarters", Structures.Block(m, m.Plaster, new Vector3(12f, 7f, 8f), 2), new Vector3(-24f, 0f, 30f), 90f, new Vector3(12f, 7f, 8f));
        a.Building("Barracks", Structures.Block(m, m.Brick, new Vector3(16f, 4f, 7f), 1), new Vector3(-20f, 0f, 66f), 180f, new Vector3(16f, 4f, 7f));
        a.Building("Store", Structures.Shed(m, new Vector3(10f, 4.5f, 8f)), new Vector3(32f, 0f, 22f), -90f, new Vector3(10f, 5f, 8f));
        ParkedVehicleMeshes.Place(a, "Parked Truck", ParkedVehicleMeshes.CoveredTruck(m), ParkedVehicleMeshes.TruckSize, new Vector3(12f, 0f, 20f), 180f);
        ParkedVehicleMeshes.Place(a, "Parked Jeep", ParkedVehicleMeshes.Jeep(m), ParkedVehicleMeshes.JeepSize, new Vector3(-10f, 0f, 18f), 200f);
        ParkedVehicleMeshes.Place(a, "Armoured Car", ParkedVehicleMeshes.ArmouredCar(m), ParkedVehicleMeshes.ArmouredCarSize, new Vector3(6f, 0f, 60f), 90f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(18f, 0f, 30f), new Vector3(19.3f, 0f, 30.3f), new Vector3(-8f, 0f, 50f), new Vector3(-9.3f, 0f, 50.2f), new Vector3(-30f, 0f, 46f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(38f, 0f, 30f), new Vector3(38.7f, 0f, 30.4f), new Vector3(-42f, 0f, 74f), new Vector3(-41.3f, 0f, 74.5f),
            new Vector3(42f, 0f, 76f));
        CoverPlacer.Sandbags(a, new Vector3(-4f, 0f, 34f), 0f);
        CoverPlacer.Sandbags(a, new Vector3(8f, 0f, 46f), 20f);
    }

    // The cell block with a walled exercise yard in front, open through a gap on the lane side.
    private static void CellBlock(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Cell Block", Structures.Block(m, m.Concrete, new Vector3(16f, 4f, 7f), 1, roofKit: false), new Vector3(25f, 0f, 55f), 0f, new Vector3(16f, 4f, 7f));
        var wall = PropMeshes.WallSegment();
        var wire = PropMeshes.WireTop();
        foreach (var (x, z, yaw) in new[] { (23f, 37f, 0f), (27f, 37f, 0f), (31f, 37f, 0f), (33f, 39f, 90f), (33f, 43f, 90f), (33f, 47f, 90f), (33f, 49.5f, 90f), (17f, 43f, 90f), (17f, 47f, 90f), (17f, 49.5f, 90f) })
        {
            a.Piece("Yard Wall", wall, m.Concrete, new Vector3(x, 0f, z), yaw);
            a.Piece("Wire", wire, m.DarkMetal, new Vector3(x, 0f, z), yaw + 180f).CastShadows = false;
        }
        a.Solid("Yard Wall", new Vector3(27f, 1.25f, 37f), new Vector3(12f, 2.5f, 0.4f));
        a.Solid("Yard Wall", new Vector3(33f, 1.25f, 44.25f), new Vector3(0.4f, 2.5f, 14.5f));
        a.Solid("Yard Wall", new Vector3(17f, 1.25f, 46.25f), new Vector3(0.4f, 2.5f, 10.5f));
        // Bars over the cell windows.
        var bars = new MeshBuilder();
        for (var x = -7f; x <= 7f; x += 0.35f)
            if (MathF.Abs(x) > 1.2f)
                bars.Box(new Vector3(x, 2.2f, -3.56f), new Vector3(0.05f, 1.4f, 0.05f), Color.White);
        a.Piece("Bars", bars.Build("cell bars"), m.DarkMetal, new Vector3(25f, 0f, 55f), 0f);
        CoverPlacer.Lamps(a, (new Vector3(18f, 0f, 38f), 90f));
    }
}
