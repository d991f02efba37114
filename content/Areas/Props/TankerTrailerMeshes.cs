/*
 * Builds a parked tanker trailer as three meshes, one per material (tank, frame, wheels), and
 * returns them as a PropSet, so one call can serve many placements. The origin is on the ground at
 * the middle of the trailer, and shapes near either end are measured from half of Length. No
 * collider is made here.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A fuel tanker trailer parked without its tractor, standing on its landing legs; it runs along Z, the kingpin end at +Z.</summary>
public static class TankerTrailerMeshes
{
    public const float Length = 10f;
    public const float Width = 2.5f;
    /// <summary>
    /// Top of the tank barrel, its 2.2 axis height plus its 1.1 radius; the walkway above it
    /// reaches 3.48.
    /// </summary>
    public const float Height = 3.3f;

    public static PropSet Trailer(SceneryMaterials m)
    {
        var tank = new MeshBuilder();
        var paint = new Color(1.5f, 1.48f, 1.4f);
        tank.Cylinder(new Vector3(0, 2.2f, 0), 1.1f, Length - 0.4f, paint, Pitch(90), 12);
        foreach (var z in new[] { -2.5f, 0f, 2.5f })
            tank.Cylinder(new Vector3(0, 3.3f, z), 0.3f, 0.14f, paint * Shade, segments: 8);
        // A rust-red stripe along each side.
        foreach (var x in new[] { -1.08f, 1.08f })
            tank.Box(new Vector3(x, 2.2f, 0), new Vector3(0.06f, 0.3f, Length - 1f), new Color(1.1f, 0.45f, 0.35f));

        var frame = new MeshBuilder();
        frame.Box(new Vector3(0, 1.05f, 0), new Vector3(1.1f, 0.25f, Length), White);
        frame.Box(new Vector3(0, 1.25f, 0), new Vector3(Width - 0.1f, 0.12f, Length - 0.6f), Shade);
        frame.Box(new Vector3(0, 3.45f, 0), new Vector3(0.5f, 0.06f, Length - 1.2f), Shade);
        frame.Box(new Vector3(0, 0.95f, -Length * 0.5f + 0.1f), new Vector3(Width, 0.2f, 0.15f), White);
        foreach (var x in new[] { -0.8f, 0.8f })
            frame.Box(new Vector3(x, 0.55f, Length * 0.5f - 2.2f), new Vector3(0.14f, 1f, 0.14f), White);
        // The foot pad rests on the ground and is 0.16 thick, so it swallows the leg ends, which
        // stop at 0.05.
        frame.Box(new Vector3(0, 0.08f, Length * 0.5f - 2.2f), new Vector3(1.9f, 0.16f, 0.3f), Shade);
        // Fenders over the wheels.
        foreach (var x in new[] { -1.15f, 1.15f })
            frame.Box(new Vector3(x, 1.2f, -Length * 0.5f + 2.2f), new Vector3(0.35f, 0.06f, 2.6f), Shade);

        var wheels = new MeshBuilder();
        // Axles at z -3.4 and -2.2 leave 0.2 between tyres of radius 0.5, and the fenders above
        // are centred midway, at -2.8. Move both together. Roll(90) lays each cylinder's axis
        // along X.
        foreach (var z in new[] { -Length * 0.5f + 1.6f, -Length * 0.5f + 2.8f })
        foreach (var x in new[] { -1f, 1f })
            wheels.Cylinder(new Vector3(x, 0.5f, z), 0.5f, 0.45f, White, Roll(90), 10);
        return new PropSet(
            (tank.Build("tanker tank"), m.SheetMetal),
            (frame.Build("tanker frame"), m.DarkMetal),
            (wheels.Build("tanker wheels"), m.Rubber));
    }
}
