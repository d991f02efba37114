using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Fuel storage: upright tanks on plinths, lying tanks on saddles and pipe runs on their trestles.</summary>
public static class FuelTankMeshes
{
    // Painted steel: the sheet metal lightened to a dull off-white.
    private static readonly Color Paint = new(1.45f, 1.42f, 1.34f);

    /// <summary>An upright tank standing on the ground, with a low conical roof, bands, a ladder up its −Z side and a plinth.</summary>
    public static PropSet Upright(SceneryMaterials m, float radius, float height)
    {
        var shell = new MeshBuilder();
        shell.Cylinder(new Vector3(0, 0.3f + height * 0.5f, 0), radius, height, Paint, segments: 12, caps: false);
        shell.Cylinder(new Vector3(0, 0.3f + height + 0.35f, 0), radius + 0.05f, 0.7f, Paint * Shade, segments: 12, topRadius: radius * 0.3f);
        foreach (var f in new[] { 0.33f, 0.66f })
            shell.Cylinder(new Vector3(0, 0.3f + height * f, 0), radius + 0.04f, 0.12f, Paint * Shade, segments: 12, caps: false);

        var steel = new MeshBuilder();
        var top = 0.3f + height;
        foreach (var x in new[] { -0.25f, 0.25f })
            steel.Box(new Vector3(x, top * 0.5f + 0.3f, -radius - 0.25f), new Vector3(0.06f, top + 0.6f, 0.06f), White);
        for (var y = 0.6f; y < top; y += 0.9f)
            steel.Box(new Vector3(0, y, -radius - 0.25f), new Vector3(0.5f, 0.04f, 0.04f), Shade);
        // Rail round the roof edge on the ladder's side.
        steel.Box(new Vector3(0, top + 1f, -radius + 0.1f), new Vector3(radius * 1.2f, 0.05f, 0.05f), White);
        foreach (var x in new[] { -radius * 0.6f, 0f, radius * 0.6f })
            steel.Box(new Vector3(x, top + 0.75f, -radius + 0.1f), new Vector3(0.05f, 0.5f, 0.05f), White);

        var plinth = new MeshBuilder().Cylinder(new Vector3(0, 0.15f, 0), radius + 0.35f, 0.3f, White, segments: 12);
        return new PropSet(
            (shell.Build($"tank {radius}x{height}"), m.SheetMetal),
            (steel.Build($"tank ladder {radius}x{height}"), m.DarkMetal),
            (plinth.Build($"tank plinth {radius}"), m.Concrete));
    }

    /// <summary>A tank lying along Z on two concrete saddles, its top at about <paramref name="radius"/> × 2 + 0.6 m.</summary>
    public static PropSet Lying(SceneryMaterials m, float length, float radius)
    {
        var axis = Pitch(90);
        var y = radius + 0.6f;
        var shell = new MeshBuilder();
        shell.Cylinder(new Vector3(0, y, 0), radius, length, Paint, axis, 12);
        shell.Cylinder(new Vector3(0, y + radius + 0.1f, length * 0.25f), 0.3f, 0.25f, Paint * Shade, segments: 8);
        var saddles = new MeshBuilder();
        foreach (var z in new[] { -length * 0.3f, length * 0.3f })
            saddles.Box(new Vector3(0, 0.45f, z), new Vector3(radius * 1.6f, 0.9f, 0.5f), White);
        return new PropSet((shell.Build($"lying tank {length}"), m.SheetMetal), (saddles.Build($"tank saddles {length}"), m.Concrete));
    }

    /// <summary>
    /// Two pipes running along X for <paramref name="length"/> metres at hip height, on trestles every
    /// three metres, with a valve wheel at the middle.
    /// </summary>
    public static PropSet PipeRun(SceneryMaterials m, float length)
    {
        var along = Roll(90);
        var pipes = new MeshBuilder();
        pipes.Cylinder(new Vector3(0, 0.75f, -0.25f), 0.16f, length, White, along, 8, caps: false);
        pipes.Cylinder(new Vector3(0, 0.75f, 0.25f), 0.12f, length, Shade, along, 8, caps: false);
        pipes.Cylinder(new Vector3(0, 1.05f, -0.25f), 0.22f, 0.04f, Dark, Pitch(90), 8);
        pipes.Cylinder(new Vector3(0, 0.87f, -0.25f), 0.03f, 0.3f, Dark, segments: 4);
        var trestles = new MeshBuilder();
        var count = Math.Max(2, (int)(length / 3f) + 1);
        for (var i = 0; i < count; i++)
        {
            var x = -length * 0.5f + 0.3f + i * (length - 0.6f) / (count - 1);
            trestles.Box(new Vector3(x, 0.55f, 0), new Vector3(0.12f, 0.1f, 0.9f), White);
            foreach (var z in new[] { -0.38f, 0.38f })
                trestles.Box(new Vector3(x, 0.27f, z), new Vector3(0.1f, 0.55f, 0.1f), White);
        }
        return new PropSet((pipes.Build($"pipes {length}"), m.SheetMetal), (trestles.Build($"pipe trestles {length}"), m.DarkMetal));
    }
}
