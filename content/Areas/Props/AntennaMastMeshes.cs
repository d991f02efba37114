/*
 * Builds a guyed lattice mast and puts it in an area with matching collision. Mast works in local
 * space, with the mast's axis at x = z = 0 and the ground at y = 0, and gathers the parts by
 * material in one StructureBuilder. Place hands that builder to the area, then works out the three
 * anchor positions a second time, in world space, to give them solids.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A slender three-sided lattice mast in red and white bands, held by guy wires from three heights.</summary>
internal static class AntennaMastMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Bright = new(1.5f, 1.5f, 1.5f);

    /// <summary>How far from the mast the guy wires meet the ground, as a share of its height.</summary>
    public const float AnchorReach = 0.45f;

    public static StructureBuilder Mast(SceneryMaterials m, float height)
    {
        var s = new StructureBuilder();
        var red = s.For(m.BarrelRed);
        var white = s.For(m.SheetMetal);
        var wire = s.For(m.DarkMetal);
        var concrete = s.For(m.Concrete);
        const float r = 0.32f;
        var legs = new Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3f;
            legs[i] = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
        }
        concrete.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), White);
        // Eight equal bands stand on the 0.4 m footing, so the lattice ends at height + 0.4: with
        // a height of 24 each band is 3 m and the last runs from 21.4 to 24.4.
        var band = height / 8f;
        for (var k = 0; k < 8; k++)
        {
            var part = k % 2 == 0 ? red : white;
            var tone = k % 2 == 0 ? White : Bright;
            var y0 = 0.4f + k * band;
            var y1 = y0 + band;
            for (var i = 0; i < 3; i++)
            {
                var p = legs[i];
                // Wraps round so the third leg is braced to the first and the triangle closes.
                var q = legs[(i + 1) % 3];
                part.Beam(p + new Vector3(0f, y0, 0f), p + new Vector3(0f, y1, 0f), 0.07f, tone);
                part.Beam(p + new Vector3(0f, y0, 0f), q + new Vector3(0f, y1, 0f), 0.035f, tone);
            }
        }
        // The rod starts at the lattice top, height + 0.4, and its tip ends inside the lamp.
        red.Cylinder(new Vector3(0f, height + 1.4f, 0f), 0.05f, 2f, White, segments: 6);
        s.For(m.Lamp).Box(new Vector3(0f, height + 2.45f, 0f), new Vector3(0.18f, 0.18f, 0.18f), White);
        for (var i = 0; i < 3; i++)
        {
            // The extra 60° puts each anchor midway between two legs, which stand at 0°, 120° and
            // 240°.
            var a = MathF.Tau * i / 3f + MathF.PI / 3f;
            var anchor = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (height * AnchorReach);
            concrete.Box(anchor + new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.8f), White);
            foreach (var share in new[] { 0.35f, 0.65f, 0.95f })
                wire.Beam(anchor + new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.4f + height * share, 0f), 0.03f, White);
        }
        return s;
    }

    /// <summary>A mast with its collider and the anchor blocks' colliders (the wires themselves are too thin to stop anyone).</summary>
    public static void Place(AreaBuilder a, string name, Vector3 at, float yaw, float height)
    {
        a.Building(name, Mast(a.M, height), at, yaw, new Vector3(0.9f, height, 0.9f));
        for (var i = 0; i < 3; i++)
        {
            // Must match the anchor loop in Mast, or a solid would stand apart from its visible
            // block.
            var angle = MathF.Tau * i / 3f + MathF.PI / 3f;
            var anchor = At(at, yaw, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (height * AnchorReach));
            a.Solid($"{name} Anchor", anchor + new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.8f), yaw);
        }
    }
}
