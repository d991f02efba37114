using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A twenty-foot shipping container along X with ribbed sides and doors at its +X end, in a painted colour.</summary>
public static class ContainerMeshes
{
    public static readonly Vector3 Size = new(6.1f, 2.6f, 2.44f);

    public static readonly Color Rust = new(1.45f, 0.68f, 0.52f);
    public static readonly Color Blue = new(0.62f, 0.85f, 1.35f);
    public static readonly Color Green = new(0.8f, 1.15f, 0.75f);
    public static readonly Color Sand = new(1.4f, 1.25f, 0.95f);

    public static Mesh Container(Color paint)
    {
        var b = new MeshBuilder();
        var h = Size * 0.5f;
        b.Box(new Vector3(0, h.Y, 0), Size, paint);
        var rib = paint * Shade;
        for (var x = -h.X + 0.6f; x < h.X - 0.3f; x += 0.7f)
        foreach (var z in new[] { -h.Z - 0.02f, h.Z + 0.02f })
            b.Box(new Vector3(x, h.Y, z), new Vector3(0.12f, Size.Y - 0.3f, 0.04f), rib);
        // Corner posts and the frame round the top.
        var frame = paint * Dark;
        foreach (var x in new[] { -h.X + 0.08f, h.X - 0.08f })
        foreach (var z in new[] { -h.Z + 0.08f, h.Z - 0.08f })
            b.Box(new Vector3(x, h.Y, z), new Vector3(0.2f, Size.Y + 0.02f, 0.2f), frame);
        // Door seam and lock bars on the door end.
        b.Box(new Vector3(h.X + 0.02f, h.Y, 0), new Vector3(0.04f, Size.Y - 0.3f, 0.05f), frame);
        foreach (var z in new[] { -0.75f, -0.35f, 0.35f, 0.75f })
            b.Box(new Vector3(h.X + 0.05f, h.Y, z), new Vector3(0.04f, Size.Y - 0.4f, 0.05f), Shade);
        return b.Build($"container {paint}");
    }

    /// <summary>A container made into a site office: windows and a door cut into its −Z side, and a step up to the door.</summary>
    public static PropSet Office(SceneryMaterials m, Color paint)
    {
        var h = Size * 0.5f;
        var glass = new MeshBuilder();
        foreach (var x in new[] { -1.9f, 1.9f })
            glass.Box(new Vector3(x, 1.5f, -h.Z - 0.05f), new Vector3(1.3f, 0.9f, 0.06f), White);
        var fittings = new MeshBuilder();
        fittings.Box(new Vector3(0, 1.05f, -h.Z - 0.05f), new Vector3(0.9f, 2.05f, 0.06f), White);
        foreach (var x in new[] { -1.9f, 1.9f })
            fittings.Box(new Vector3(x, 0.98f, -h.Z - 0.12f), new Vector3(1.45f, 0.08f, 0.2f), Shade);
        var step = new MeshBuilder().Box(new Vector3(0, 0.1f, -h.Z - 0.45f), new Vector3(1.4f, 0.2f, 0.7f), White);
        return new PropSet((Container(paint), m.SheetMetal), (glass.Build("office container windows"), m.Glass),
            (fittings.Build("office container door"), m.DarkMetal), (step.Build("office container step"), m.Concrete));
    }
}
