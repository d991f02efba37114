/*
 * Builds the pump from boxes grouped by material, round an origin at ground level in the middle of
 * its island, and places the structure with one box collider under the same yaw.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A fuel pump on a concrete island: a painted cabinet with a hose hung on its side.</summary>
internal static class FuelPumpMeshes
{
    /// <summary>
    /// Takes the island's 1.4 by 0.9 m footprint and ends just above the cap, whose top is at 1.78
    /// + 0.08 = 1.86 m.
    /// </summary>
    public static readonly Vector3 Size = new(1.4f, 1.9f, 0.9f);
    private static readonly Color White = Color.White;

    public static StructureBuilder Build(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        s.For(m.Concrete).Box(new Vector3(0, 0.1f, 0), new Vector3(1.4f, 0.2f, 0.9f), White);
        var paint = s.For(m.BarrelRed);
        paint.Box(new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.5f, 0.5f), White);
        paint.Box(new Vector3(0, 1.78f, 0), new Vector3(0.9f, 0.16f, 0.6f), new Color(0.7f, 0.7f, 0.7f));
        s.For(m.Glass).Box(new Vector3(0, 1.35f, -0.26f), new Vector3(0.5f, 0.3f, 0.03f), White);
        var rubber = s.For(m.Rubber);
        rubber.Box(new Vector3(0.44f, 0.9f, 0), new Vector3(0.06f, 0.9f, 0.06f), White);
        rubber.Box(new Vector3(0.5f, 1.25f, 0), new Vector3(0.1f, 0.2f, 0.1f), White);
        return s;
    }

    public static void Place(AreaBuilder a, StructureBuilder pump, Vector3 at, float yaw)
    {
        pump.Place(a.Scene, a.Area, "Fuel Pump", at, yaw, true);
        // The centre is raised by half the height so that the collider's base lies level with the
        // given position.
        a.Solid("Fuel Pump", at + new Vector3(0f, Size.Y / 2f, 0f), Size, yaw);
    }
}
