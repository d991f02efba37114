using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 7's place: the army's motor pool, a walled yard reached by the road from the south. Past the gate
/// and its booth lie lanes of asphalt, a row of open garages along the west wall with jeeps, a truck and an
/// armoured car in their bays, a second garage on the north side, a workshop with tyre stacks, fuel pumps
/// under a canopy, an office and the brick armoury in the north-east corner, with a concrete apron
/// before the garages. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class MotorPoolArea
{
    private const float West = -48f, East = 48f, South = -18f, North = 62f;
    private const float GateHalf = 5f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Motor Pool", m, 71);
        a.Ground(m.Ground);
        a.Hills(14, 160f, 22f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -69f), new Vector2(8f, 102f), 0f), (new Vector3(0f, 0f, 20f), new Vector2(10f, 76f), 0f),
            (new Vector3(-4f, 0f, 20f), new Vector2(88f, 8f), 0f));
        a.Flat("Apron", m.Concrete, 0.03f, (new Vector3(-30f, 0f, 12f), new Vector2(12f, 22f), 0f), (new Vector3(12f, 0f, 28f), new Vector2(12f, 12f), 0f),
            (new Vector3(-5f, 0f, 44f), new Vector2(16f, 10f), 0f));
        // Painted lines: the bay the army truck uses, and the west garage's bays carried out over its apron.
        a.Flat("Markings", m.Plaster, 0.04f, (new Vector3(8.5f, 0f, 28f), new Vector2(0.2f, 10f), 0f), (new Vector3(15.5f, 0f, 28f), new Vector2(0.2f, 10f), 0f),
            (new Vector3(12f, 0f, 33f), new Vector2(7.2f, 0.2f), 0f), (new Vector3(-30f, 0f, 7f), new Vector2(10f, 0.2f), 0f), (new Vector3(-30f, 0f, 12f), new Vector2(10f, 0.2f), 0f),
            (new Vector3(-30f, 0f, 17f), new Vector2(10f, 0.2f), 0f));
        var opening = CoverPlacer.WalledCompound(a, "Yard Wall", East, South, North, GateHalf);
        Gate(a, opening);
        Garages(a);
        Buildings(a);
        FuelPoint(a);
        Clutter(a);
        a.Trees(34, 16, at => at.X > West - 6f && at.X < East + 6f && at.Z > South - 8f && at.Z < North + 6f || MathF.Abs(at.X) < 8f && at.Z < South);
    }

    // An open boom at the gate, its booth inside, sandbags outside and a tower over the corner.
    private static void Gate(AreaBuilder a, float opening)
    {
        var m = a.M;
        CoverPlacer.RaisedBoom(a, new Vector3(-opening + 0.3f, 0f, South - 1f), 9f);
        a.Building("Gate Booth", Structures.Block(m, m.Plaster, new Vector3(3f, 2.8f, 3f), 1, roofKit: false), new Vector3(8f, 0f, South + 4f), -90f, new Vector3(3f, 2.8f, 3f));
        CoverPlacer.Sandbags(a, new Vector3(-9f, 0f, South - 5f), 20f);
        CoverPlacer.Sandbags(a, new Vector3(9f, 0f, South - 5f), -20f);
        CoverPlacer.Barriers(a, 90f, new Vector3(-3.5f, 0f, South - 9f), new Vector3(3.5f, 0f, South - 9f));
        CoverPlacer.Watchtower(a, new Vector3(East - 4f, 0f, South + 4f), 5f);
    }

    // Four open bays on the west wall facing the yard and three on the north, most with a vehicle backed in.
    private static void Garages(AreaBuilder a)
    {
        var m = a.M;
        var westAt = new Vector3(West + 4.3f, 0f, 12f);
        GarageMeshes.Place(a, "West Garage", m.Concrete, 4, westAt, -90f);
        var jeep = ParkedVehicleMeshes.Jeep(m);
        var truck = ParkedVehicleMeshes.CoveredTruck(m);
        var armoured = ParkedVehicleMeshes.ArmouredCar(m);
        ParkedVehicleMeshes.Place(a, "Parked Jeep", jeep, ParkedVehicleMeshes.JeepSize, ShapeMath.At(westAt, -90f, new Vector3(-7.5f, 0f, 0.5f)), 90f);
        ParkedVehicleMeshes.Place(a, "Parked Truck", truck, ParkedVehicleMeshes.TruckSize, ShapeMath.At(westAt, -90f, new Vector3(-2.5f, 0f, 0f)), 90f);
        ParkedVehicleMeshes.Place(a, "Armoured Car", armoured, ParkedVehicleMeshes.ArmouredCarSize, ShapeMath.At(westAt, -90f, new Vector3(7.5f, 0f, 0.6f)), 90f);

        var northAt = new Vector3(-5f, 0f, North - 4.3f);
        GarageMeshes.Place(a, "North Garage", m.Brick, 3, northAt, 0f);
        ParkedVehicleMeshes.Place(a, "Parked Truck", truck, ParkedVehicleMeshes.TruckSize, northAt + new Vector3(-5f, 0f, 0f), 180f);
        ParkedVehicleMeshes.Place(a, "Parked Jeep", jeep, ParkedVehicleMeshes.JeepSize, northAt + new Vector3(5f, 0f, 0.8f), 180f);

        // Out in the yard: a jeep left by the lane and an armoured car guarding the gate, both good cover.
        ParkedVehicleMeshes.Place(a, "Parked Jeep", jeep, ParkedVehicleMeshes.JeepSize, new Vector3(-14f, 0f, 4f), 35f);
        ParkedVehicleMeshes.Place(a, "Armoured Car", armoured, ParkedVehicleMeshes.ArmouredCarSize, new Vector3(-12f, 0f, -10f), 80f);
        ParkedVehicleMeshes.Place(a, "Parked Truck", truck, ParkedVehicleMeshes.TruckSize, new Vector3(-18f, 0f, 34f), 170f);
    }

    // The armoury, the office, the workshop and a barracks block.
    private static void Buildings(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Armoury", Structures.Block(m, m.Brick, new Vector3(12f, 4.2f, 8f), 1), new Vector3(30f, 0f, 45f), 0f, new Vector3(12f, 4.2f, 8f));
        a.Building("Office", Structures.Block(m, m.Plaster, new Vector3(10f, 7f, 7f), 2), new Vector3(-32f, 0f, 52f), 0f, new Vector3(10f, 7f, 7f));
        a.Building("Workshop", Structures.Shed(m, new Vector3(12f, 4.5f, 9f)), new Vector3(38f, 0f, 14f), 90f, new Vector3(12f, 5f, 9f));
        a.Building("Barracks", Structures.Block(m, m.Concrete, new Vector3(14f, 4f, 7f), 1), new Vector3(-26f, 0f, -9f), 0f, new Vector3(14f, 4f, 7f));
        CoverPlacer.Sandbags(a, new Vector3(26.5f, 0f, 38f), 0f);
        CoverPlacer.Sandbags(a, new Vector3(33.5f, 0f, 38f), 0f);
        CoverPlacer.Lamps(a, (new Vector3(5.5f, 0f, -8f), 180f), (new Vector3(-5.5f, 0f, 10f), 0f), (new Vector3(5.5f, 0f, 30f), 180f), (new Vector3(-5.5f, 0f, 44f), 0f),
            (new Vector3(24f, 0f, 36f), 90f));
    }

    // Two pumps on an island under a canopy, by the lane inside the gate.
    private static void FuelPoint(AreaBuilder a)
    {
        var m = a.M;
        var pump = FuelPumpMeshes.Build(m);
        var at = new Vector3(18f, 0f, -4f);
        foreach (var z in new[] { -2.5f, 2.5f })
            FuelPumpMeshes.Place(a, pump, at + new Vector3(0f, 0f, z), 90f);
        a.Piece("Pump Island", new MeshBuilder().Box(new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.2f, 9f), Color.White).Build("pump island"), m.Trim, at, 0f);
        var canopy = new StructureBuilder();
        canopy.For(m.SheetMetal).Box(new Vector3(0f, 4.6f, 0f), new Vector3(8f, 0.4f, 12f), Color.White);
        canopy.For(m.BarrelRed).Box(new Vector3(0f, 4.3f, 0f), new Vector3(8.1f, 0.25f, 12.1f), Color.White);
        foreach (var z in new[] { -4.2f, 4.2f })
        {
            canopy.For(m.DarkMetal).Box(new Vector3(0f, 2.2f, z), new Vector3(0.3f, 4.4f, 0.3f), Color.White);
            a.Solid("Canopy Post", at + new Vector3(0f, 2.2f, z), new Vector3(0.3f, 4.4f, 0.3f));
        }
        canopy.Place(a.Scene, a.Area, "Fuel Canopy", at, 0f, true);
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(22f, 0f, -8f), new Vector3(22.7f, 0f, -7.4f), new Vector3(22.2f, 0f, -6.6f), new Vector3(14f, 0f, 3.5f));
    }

    // Tyres by the workshop, drums and crates where the mechanics left them.
    private static void Clutter(AreaBuilder a)
    {
        var m = a.M;
        var tall = TyreStackMeshes.Stack(4);
        var low = TyreStackMeshes.Stack(2);
        foreach (var (x, z, high) in new[] { (31f, 5f, true), (32.2f, 6f, false), (31.4f, 22f, true), (30.5f, 23.2f, true), (-38f, 30f, false), (10f, 50f, true) })
        {
            a.Piece("Tyres", high ? tall : low, m.Rubber, new Vector3(x, 0f, z), 0f);
            a.Solid("Tyres", new Vector3(x, high ? 0.52f : 0.26f, z), new Vector3(1f, high ? 1.04f : 0.52f, 1f));
        }
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(31f, 0f, 10f), new Vector3(31.7f, 0f, 10.4f), new Vector3(-37.5f, 0f, 26f), new Vector3(-37f, 0f, 25.2f),
            new Vector3(8f, 0f, 56f), new Vector3(44f, 0f, 56f), new Vector3(43.2f, 0f, 56.4f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(38f, 0f, 40f), new Vector3(39.3f, 0f, 40.2f), new Vector3(38.5f, 0f, 38.8f), new Vector3(20f, 0f, 44f),
            new Vector3(2f, 0f, 24f), new Vector3(-30f, 0f, 42f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(38.6f, 1.2f, 40.1f));
    }
}
