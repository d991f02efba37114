/*
 * Models two landmarks round a local origin at ground level, sorting their shapes by material.
 * Each method takes a builder per material from one StructureBuilder, adds its shapes and returns
 * the whole for the caller to place. In Dish, whatever stands on the mast takes its height from
 * MastHeight, so platform, cabin and dish move together. Radome scales drum and ball from the
 * radius but keeps the drum's height fixed.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A tracking dish on a lattice mast, and a radome on its drum: the radar station's landmarks.</summary>
internal static class RadarDishMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Bright = new(1.55f, 1.55f, 1.55f);
    private static readonly Color Shade = new(0.75f, 0.75f, 0.75f);

    public const float MastHeight = 12f;

    /// <summary>A concrete plinth, a four-legged braced mast with a cabin on top and the dish tilted up towards −Z.</summary>
    public static StructureBuilder Dish(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var concrete = s.For(m.Concrete);
        var steel = s.For(m.DarkMetal);
        var panel = s.For(m.SheetMetal);
        concrete.Box(new Vector3(0f, 0.5f, 0f), new Vector3(5f, 1f, 5f), White);
        // Half-widths of the mast at the plinth top (y 1) and at MastHeight. Half interpolates
        // between them so that brace ends land on the sloping legs: y 6.5 gives 1.7 - 5.5 / 11 =
        // 1.2.
        const float bottom = 1.7f, top = 0.7f;
        float Half(float y) => bottom + (top - bottom) * (y - 1f) / (MastHeight - 1f);
        // The corners go round the square, so i and (i + 1) % 4 are neighbours and each pass makes
        // one leg and one face; another order would send braces through the mast's middle.
        var corners = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) };
        for (var i = 0; i < 4; i++)
        {
            var (x0, z0) = corners[i];
            var (x1, z1) = corners[(i + 1) % 4];
            steel.Beam(new Vector3(x0 * bottom, 1f, z0 * bottom), new Vector3(x0 * top, MastHeight, z0 * top), 0.16f, White);
            // Bays start at y 1, 3.75, 6.5 and 9.25, the last ending exactly at 12. At other
            // heights Min trims the last bay, and a remainder of 0.5 or less gets no bay.
            for (var y = 1f; y < MastHeight - 0.5f; y += 2.75f)
            {
                var y2 = MathF.Min(y + 2.75f, MastHeight);
                var (h0, h1) = (Half(y), Half(y2));
                steel.Beam(new Vector3(x0 * h0, y, z0 * h0), new Vector3(x1 * h1, y2, z1 * h1), 0.07f, Shade);
                steel.Beam(new Vector3(x1 * h0, y, z1 * h0), new Vector3(x0 * h1, y2, z0 * h1), 0.07f, Shade);
                steel.Beam(new Vector3(x0 * h1, y2, z0 * h1), new Vector3(x1 * h1, y2, z1 * h1), 0.09f, White);
            }
        }
        // Platform with rails and the equipment cabin.
        panel.Box(new Vector3(0f, MastHeight + 0.1f, 0f), new Vector3(3.6f, 0.2f, 3.6f), Shade);
        foreach (var (x, z, sx, sz) in new[] { (0f, -1.75f, 3.6f, 0.06f), (0f, 1.75f, 3.6f, 0.06f), (-1.75f, 0f, 0.06f, 3.6f), (1.75f, 0f, 0.06f, 3.6f) })
            steel.Box(new Vector3(x, MastHeight + 1.1f, z), new Vector3(sx, 0.06f, sz), White);
        panel.Box(new Vector3(0f, MastHeight + 1.2f, 0.4f), new Vector3(2.4f, 2f, 2.2f), Bright);
        steel.Cylinder(new Vector3(0f, MastHeight + 2.6f, 0f), 0.35f, 0.8f, White, segments: 10);
        // The dish: a shallow bowl facing −Z and up, its feed horn on three struts.
        var tilt = Pitch(-55f);
        var centre = new Vector3(0f, MastHeight + 4.2f, -0.3f);
        // The dish's own up axis after tilting: adding multiples of it to the centre leads towards
        // the feed, subtracting them leads behind the bowl to hub and mount.
        var facing = Vector3.Transform(Vector3.UnitY, tilt);
        panel.Ellipsoid(centre, new Vector3(4.2f, 0.55f, 4.2f), Bright, tilt, 12, 6);
        steel.Cylinder(centre - facing * 0.6f, 1.1f, 0.6f, White, tilt, 10);
        steel.Beam(centre - facing * 0.8f, new Vector3(0f, MastHeight + 2.9f, 0f), 0.4f, White);
        // A rolled rim and ribs across the back make it read as a bowl from any side.
        const int rimSegments = 12;
        for (var i = 0; i < rimSegments; i++)
        {
            Vector3 Rim(int k)
            {
                var a = MathF.Tau * k / rimSegments;
                return centre + Vector3.Transform(new Vector3(MathF.Cos(a) * 4.15f, 0.25f, MathF.Sin(a) * 4.15f), tilt);
            }
            // Rim(12) is a full turn and meets Rim(0), which closes the ring. Ribs fall at i 0, 3,
            // 6 and 9.
            steel.Beam(Rim(i), Rim(i + 1), 0.14f, White);
            if (i % 3 == 0) steel.Beam(Rim(i) - facing * 0.3f, centre - facing * 0.75f, 0.1f, Shade);
        }
        var feed = centre + facing * 2.6f;
        steel.Cylinder(feed, 0.25f, 0.7f, White, tilt, 8);
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3f;
            var rim = centre + Vector3.Transform(new Vector3(MathF.Cos(a) * 3.6f, 0.35f, MathF.Sin(a) * 3.6f), tilt);
            steel.Beam(rim, feed, 0.06f, White);
        }
        return s;
    }

    /// <summary>A white ball on a concrete drum with a door and a ladder cage.</summary>
    public static StructureBuilder Radome(SceneryMaterials m, float radius)
    {
        var s = new StructureBuilder();
        var concrete = s.For(m.Concrete);
        var drum = radius * 0.9f;
        concrete.Cylinder(new Vector3(0f, 2f, 0f), drum, 4f, White, segments: 12);
        concrete.Cylinder(new Vector3(0f, 4.1f, 0f), drum + 0.25f, 0.2f, Shade, segments: 12);
        // The centre is 0.55 radius above the collar's top at 4.2 but the ball reaches 0.95 radius
        // down, so its lowest part sinks into the drum: with radius 5 it ends at 2.2.
        s.For(m.SheetMetal).Ellipsoid(new Vector3(0f, 4.2f + radius * 0.55f, 0f), new Vector3(radius, radius * 0.95f, radius), Bright, null, 12, 8);
        var dark = s.For(m.DarkMetal);
        dark.Box(new Vector3(0f, 1.05f, -drum + 0.05f), new Vector3(1.2f, 2.1f, 0.2f), White);
        dark.Box(new Vector3(drum * 0.7f, 2.2f, -drum * 0.7f), new Vector3(0.5f, 4.4f, 0.08f), White, Yaw(45f));
        return s;
    }
}
