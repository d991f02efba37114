/*
 * Models each vehicle from simple solids, gathered into one mesh builder per material, round an
 * origin on the ground beneath its middle. The three builder methods share one helper that sets
 * four wheels on two axles. A caller builds a vehicle, then hands it to the placing method with
 * the size constant that belongs to it, which becomes the collider. Nothing ties the two together,
 * so a change to a body's shape has to be carried into its size by hand.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// Army vehicles parked as scenery (a jeep, a covered truck, an armoured car), nose to +Z, each placed
/// with one box collider round its body.
/// </summary>
internal static class ParkedVehicleMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static readonly Vector3 JeepSize = new(1.9f, 1.9f, 4f);
    /// <summary>
    /// The height clears the canvas arch, whose top is at 2.4 + 1.18 = 3.58 m.
    /// </summary>
    public static readonly Vector3 TruckSize = new(2.5f, 3.6f, 7.2f);
    public static readonly Vector3 ArmouredCarSize = new(2.6f, 2.7f, 6f);

    public static StructureBuilder Jeep(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var body = s.For(m.Camouflage);
        var metal = s.For(m.DarkMetal);
        Wheels(s.For(m.Rubber), 0.42f, 0.85f, -1.3f, 1.35f);
        metal.Box(new Vector3(0, 0.55f, 0), new Vector3(1.2f, 0.25f, 3.8f), White);
        body.Box(new Vector3(0, 0.95f, 0.1f), new Vector3(1.75f, 0.6f, 3.7f), White);
        body.Box(new Vector3(0, 1.3f, 1.3f), new Vector3(1.6f, 0.12f, 1.2f), Shade);
        metal.Box(new Vector3(0, 1.6f, 0.65f), new Vector3(1.6f, 0.55f, 0.06f), White);
        s.For(m.Glass).Box(new Vector3(0, 1.6f, 0.62f), new Vector3(1.4f, 0.42f, 0.04f), White);
        body.Box(new Vector3(-0.45f, 1.35f, -0.2f), new Vector3(0.5f, 0.5f, 0.5f), Shade);
        body.Box(new Vector3(0.45f, 1.35f, -0.2f), new Vector3(0.5f, 0.5f, 0.5f), Shade);
        metal.Box(new Vector3(0, 1.85f, -0.6f), new Vector3(1.5f, 0.06f, 0.06f), White);
        metal.Box(new Vector3(0, 1.05f, -1.85f), new Vector3(0.5f, 0.5f, 0.3f), White);
        metal.Box(new Vector3(0, 0.8f, 1.98f), new Vector3(1.5f, 0.25f, 0.1f), White);
        return s;
    }

    /// <summary>A six-wheeled lorry with a canvas tilt over its bed.</summary>
    public static StructureBuilder CoveredTruck(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var body = s.For(m.Camouflage);
        var metal = s.For(m.DarkMetal);
        var rubber = s.For(m.Rubber);
        Wheels(rubber, 0.5f, 1.05f, -2.3f, 2.5f);
        // The shared helper makes only two axles, so the third is added here with the same radius
        // and side offset, which must change together with the call above. At 1.1 m from the rear
        // axle, the one-metre wheels clear each other by 0.1 m.
        foreach (var x in new[] { -1.05f, 1.05f })
            rubber.Cylinder(new Vector3(x, 0.5f, -1.2f), 0.5f, 0.35f, White, Roll(90), 10);
        metal.Box(new Vector3(0, 0.8f, 0), new Vector3(1.3f, 0.3f, 6.9f), White);
        body.Box(new Vector3(0, 1.65f, 2.5f), new Vector3(2.35f, 1.5f, 1.7f), White);
        body.Box(new Vector3(0, 1.25f, 3.4f), new Vector3(2.2f, 0.8f, 0.5f), Shade);
        // The cab's front face is at 2.5 + 0.85 = 3.35, so the pane stands 3 cm proud of it, and
        // its lower edge at 1.725 clears the bonnet's top at 1.65.
        s.For(m.Glass).Box(new Vector3(0, 2f, 3.36f), new Vector3(2f, 0.55f, 0.04f), White);
        metal.Box(new Vector3(0, 1.2f, 3.66f), new Vector3(1.6f, 0.5f, 0.06f), White);
        body.Box(new Vector3(0, 1.15f, -1.1f), new Vector3(2.45f, 0.3f, 4.6f), Shade);
        var tilt = s.For(m.Sandbag);
        // The base meets the bed's top at 1.3 m.
        tilt.Box(new Vector3(0, 1.95f, -1.1f), new Vector3(2.4f, 1.3f, 4.5f), White);
        // The hoops' arch: a half cylinder showing above the tilt's sides, its lower half hidden inside them.
        tilt.Cylinder(new Vector3(0, 2.4f, -1.1f), 1.18f, 4.5f, Shade, Pitch(90), 10);
        return s;
    }

    /// <summary>A four-wheeled armoured car with sloped plates and a small turret.</summary>
    public static StructureBuilder ArmouredCar(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var hull = s.For(m.BarrelOlive);
        var metal = s.For(m.DarkMetal);
        Wheels(s.For(m.Rubber), 0.55f, 1.1f, -1.8f, 1.8f);
        hull.Box(new Vector3(0, 1.3f, 0), new Vector3(2.4f, 1.1f, 5.4f), White);
        hull.Wedge(new Vector3(0, 1.3f, 3.05f), new Vector3(2.4f, 1.1f, 0.7f), Shade, Yaw(180));
        hull.Box(new Vector3(0, 2.05f, -0.3f), new Vector3(1.9f, 0.4f, 3.6f), Shade);
        // The turret's base at 2.225 m sinks slightly into the upper deck, which ends at 2.25 m,
        // so no gap shows.
        hull.Cylinder(new Vector3(0, 2.45f, -0.4f), 0.75f, 0.45f, White, segments: 10);
        // The gun starts at z = 0, inside the turret, whose front is at about 0.35, and reaches to
        // 1.8.
        metal.Box(new Vector3(0, 2.5f, 0.9f), new Vector3(0.1f, 0.1f, 1.8f), White);
        metal.Box(new Vector3(0, 1.75f, 2.4f), new Vector3(1.4f, 0.12f, 0.08f), White);
        return s;
    }

    public static void Place(AreaBuilder a, string name, StructureBuilder vehicle, Vector3 size, Vector3 at, float yaw)
    {
        vehicle.Place(a.Scene, a.Area, name, at, yaw, true);
        a.Solid(name, at + new Vector3(0f, size.Y / 2f, 0f), size, yaw);
    }

    /// <summary>
    /// Axle height equals the radius, so the tyres touch the ground at y = 0. The track is measured
    /// from the centreline to a wheel's middle: 0.85 puts a pair 1.7 m apart.
    /// </summary>
    private static void Wheels(MeshBuilder rubber, float radius, float track, float rear, float front)
    {
        foreach (var z in new[] { rear, front })
        foreach (var x in new[] { -track, track })
            rubber.Cylinder(new Vector3(x, radius, z), radius, 0.35f, White, Roll(90), 10);
    }
}
