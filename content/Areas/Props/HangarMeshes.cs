using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// An arched aircraft hangar of corrugated sheet, open at its front (−Z) between two slid-back doors,
/// with a closed back and a floor slab; its walls are solid and its hall can be walked into.
/// </summary>
internal static class HangarMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.82f, 0.82f, 0.82f);
    private const float WallHeight = 3f;
    private const int ArchPanels = 8;

    public static StructureBuilder Hangar(SceneryMaterials m, float width, float length)
    {
        var s = new StructureBuilder();
        var sheet = s.For(m.SheetMetal);
        var trim = s.For(m.Trim);
        var dark = s.For(m.DarkMetal);
        var radius = width * 0.5f;
        var half = length * 0.5f;
        // Side walls, then the arch in flat panels resting on them.
        foreach (var side in new[] { -1f, 1f })
            sheet.Box(new Vector3(side * (radius - 0.1f), WallHeight * 0.5f, 0f), new Vector3(0.2f, WallHeight, length), White);
        var rise = radius * 0.55f;
        for (var i = 0; i < ArchPanels; i++)
        {
            var a0 = MathF.PI * i / ArchPanels;
            var a1 = MathF.PI * (i + 1) / ArchPanels;
            var p0 = new Vector2(MathF.Cos(a0) * radius, MathF.Sin(a0) * rise);
            var p1 = new Vector2(MathF.Cos(a1) * radius, MathF.Sin(a1) * rise);
            var mid = (p0 + p1) * 0.5f;
            var chord = p1 - p0;
            var angle = EulerMath.ToDegrees(MathF.Atan2(chord.Y, chord.X));
            sheet.Box(new Vector3(mid.X, WallHeight + mid.Y, 0f), new Vector3(chord.Length() + 0.05f, 0.15f, length + 0.2f), i % 2 == 0 ? White : Shade, Roll(angle));
            // Ribs across the arch at its ends and middle.
            foreach (var z in new[] { -half - 0.1f, 0f, half + 0.1f })
                trim.Box(new Vector3(mid.X, WallHeight + mid.Y + 0.1f, z), new Vector3(chord.Length() + 0.05f, 0.2f, 0.25f), White, Roll(angle));
        }
        // Gable ends: the back closed, the front above the door opening.
        var doorTop = WallHeight + rise * 0.45f;
        const int steps = 10;
        for (var k = 0; k < steps; k++)
        {
            var y0 = WallHeight + rise * k / steps;
            var y1 = WallHeight + rise * (k + 1) / steps;
            var w = 2f * radius * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(((y0 + y1) * 0.5f - WallHeight) / rise, 2f))) + 0.3f;
            w = MathF.Max(w, radius * 0.5f);
            sheet.Box(new Vector3(0f, (y0 + y1) * 0.5f, half - 0.1f), new Vector3(w, y1 - y0, 0.2f), Shade);
            if (y1 > doorTop)
                sheet.Box(new Vector3(0f, (MathF.Max(y0, doorTop) + y1) * 0.5f, -half + 0.1f), new Vector3(w, y1 - MathF.Max(y0, doorTop), 0.2f), Shade);
        }
        sheet.Box(new Vector3(0f, WallHeight * 0.5f, half - 0.1f), new Vector3(width, WallHeight, 0.2f), Shade);
        trim.Box(new Vector3(0f, doorTop - 0.2f, -half + 0.05f), new Vector3(width, 0.4f, 0.35f), White);
        // Door leaves slid back against the front corners; the opening between them.
        var leaf = width * 0.22f;
        foreach (var side in new[] { -1f, 1f })
        {
            dark.Box(new Vector3(side * (radius - leaf * 0.5f), (doorTop - 0.4f) * 0.5f, -half - 0.15f), new Vector3(leaf, doorTop - 0.4f, 0.15f), White);
            trim.Box(new Vector3(side * (radius - leaf * 0.5f), doorTop - 0.35f, -half - 0.25f), new Vector3(leaf + 0.2f, 0.12f, 0.2f), Shade);
        }
        trim.Box(new Vector3(0f, 0.03f, 0f), new Vector3(width - 0.4f, 0.06f, length - 0.4f), Shade);
        // Roof lights along the hall.
        var lamp = s.For(m.Lamp);
        for (var z = -half + 4f; z < half - 2f; z += 6f)
            lamp.Box(new Vector3(0f, WallHeight + rise - 0.45f, z), new Vector3(0.6f, 0.08f, 0.3f), White);
        return s;
    }

    /// <summary>A hangar with solid side and back walls and a solid front either side of the opening.</summary>
    public static void Place(AreaBuilder a, string name, Vector3 at, float yaw, float width, float length)
    {
        Hangar(a.M, width, length).Place(a.Scene, a.Area, name, at, yaw, true);
        var radius = width * 0.5f;
        var half = length * 0.5f;
        var height = WallHeight + radius * 0.55f;
        foreach (var side in new[] { -1f, 1f })
        {
            a.Solid($"{name} Wall", At(at, yaw, new Vector3(side * (radius - 0.1f), height * 0.5f, 0f)), new Vector3(0.4f, height, length), yaw);
            a.Solid($"{name} Door", At(at, yaw, new Vector3(side * (radius - width * 0.11f), height * 0.5f, -half - 0.1f)), new Vector3(width * 0.22f, height, 0.4f), yaw);
        }
        a.Solid($"{name} Wall", At(at, yaw, new Vector3(0f, height * 0.5f, half - 0.1f)), new Vector3(width, height, 0.4f), yaw);
        a.Solid($"{name} Roof", At(at, yaw, new Vector3(0f, height + 0.2f, 0f)), new Vector3(width, 0.4f, length), yaw);
    }
}
