/*
 * Models two boats from simple shapes around a local origin on the water line. PatrolBoat returns
 * a StructureBuilder with its parts sorted by material, still to be placed, while Skiff builds one
 * Mesh that carries no material, so its parts differ only in tone. Neither adds a collider.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Boats afloat at the water line (y 0), bow to +Z: an armed patrol boat and a small wooden skiff.</summary>
internal static class BoatMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);
    private static readonly Quaternion Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static StructureBuilder PatrolBoat(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var hull = s.For(m.BarrelOlive);
        // Spans y −0.1 to 0.8, so the hull dips below the water, and z −4 to 2.8, where the bow
        // wedge, starting at 2.7, overlaps it and leaves no gap.
        hull.Box(new Vector3(0, 0.35f, -0.6f), new Vector3(2.6f, 0.9f, 6.8f), White);
        // The bow: a ramp turned round so it narrows up and forward.
        hull.Wedge(new Vector3(0, 0.35f, 3.3f), new Vector3(2.6f, 0.9f, 1.2f), Shade, Turn);
        var cabin = s.For(m.Camouflage);
        cabin.Box(new Vector3(0, 1.35f, -0.4f), new Vector3(1.8f, 1.1f, 2.4f), White);
        // The pane's front lies at z 0.83, just proud of the cabin's face at 0.8, so the wall
        // doesn't hide it.
        s.For(m.Glass).Box(new Vector3(0, 1.55f, 0.81f), new Vector3(1.5f, 0.45f, 0.04f), White);
        var metal = s.For(m.DarkMetal);
        metal.Box(new Vector3(0, 0.82f, -0.6f), new Vector3(2.62f, 0.06f, 6.8f), White);
        metal.Cylinder(new Vector3(0, 1.2f, 2.2f), 0.25f, 0.6f, White, segments: 8);
        metal.Box(new Vector3(0, 1.5f, 2.7f), new Vector3(0.08f, 0.08f, 1.1f), White);
        metal.Cylinder(new Vector3(0, 2.15f, -0.8f), 0.04f, 0.8f, White, segments: 6);
        return s;
    }

    public static Mesh Skiff()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.1f, -0.3f), new Vector3(1.3f, 0.1f, 3.4f), Shade);
        foreach (var x in new[] { -0.62f, 0.62f })
            b.Box(new Vector3(x, 0.3f, -0.3f), new Vector3(0.08f, 0.45f, 3.4f), White);
        b.Box(new Vector3(0, 0.3f, -2f), new Vector3(1.3f, 0.45f, 0.08f), White);
        // Starts at z 1.4, exactly where the floor and side planks end.
        b.Wedge(new Vector3(0, 0.3f, 1.75f), new Vector3(1.3f, 0.45f, 0.7f), White, Turn);
        b.Box(new Vector3(0, 0.4f, 0f), new Vector3(1.2f, 0.06f, 0.3f), Shade);
        return b.Build("skiff");
    }
}
