/*
 * Assembles each structure from boxes, wedges and cylinders placed by centre and full size, with y
 * = 0 as the ground. A method asks a new StructureBuilder for one mesh builder per material,
 * appends shapes to those builders and returns the StructureBuilder before any mesh is built. The
 * caller then turns it into scene objects with Place, or into bare meshes with Build, and may add
 * more shapes first. Nothing is shared between calls except the two tint colours.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Scenery;

/// <summary>Buildings, towers, wrecks and tents, built around their own origin.</summary>
public static class Structures
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    /// <summary>A flat-roofed block with rows of windows, a door on its front (−Z) and kit on the roof.</summary>
    public static StructureBuilder Block(SceneryMaterials m, Material walls, Vector3 size, int floors, bool roofKit = true)
    {
        var s = new StructureBuilder();
        // For hands back the existing builder when the material repeats, so walls given as m.Trim
        // merge with the trim. It also registers the material at once: glass gets its own piece
        // even when no wall has room for a window.
        var w = s.For(walls);
        var trim = s.For(m.Trim);
        var glass = s.For(m.Glass);
        var metal = s.For(m.DarkMetal);
        var h = size * 0.5f;
        w.Box(new Vector3(0, h.Y, 0), size, White);
        // Parapet round the roof, and the roof slab just below it.
        trim.Box(new Vector3(0, size.Y + 0.2f, -h.Z + 0.12f), new Vector3(size.X, 0.4f, 0.24f), White);
        // Each parapet strip is 0.24 thick and centred 0.12 in from the edge, which keeps its
        // outer face flush with the wall.
        trim.Box(new Vector3(0, size.Y + 0.2f, h.Z - 0.12f), new Vector3(size.X, 0.4f, 0.24f), White);
        trim.Box(new Vector3(-h.X + 0.12f, size.Y + 0.2f, 0), new Vector3(0.24f, 0.4f, size.Z), White);
        trim.Box(new Vector3(h.X - 0.12f, size.Y + 0.2f, 0), new Vector3(0.24f, 0.4f, size.Z), White);
        // A plinth at ground level, 0.3 high and 0.05 proud of the walls on each side.
        trim.Box(new Vector3(0, 0.15f, 0), new Vector3(size.X + 0.1f, 0.3f, size.Z + 0.1f), Shade);
        var floorHeight = size.Y / floors;
        for (var f = 0; f < floors; f++)
        {
            // Window centres sit just above the middle of a floor: a 6 m block of two floors has
            // them at 1.65 and 4.65.
            var y = f * floorHeight + floorHeight * 0.55f;
            if (f > 0) trim.Box(new Vector3(0, f * floorHeight, 0), new Vector3(size.X + 0.08f, 0.14f, size.Z + 0.08f), Shade);
            Windows(size.X, -h.Z, 0f, y, f == 0);
            Windows(size.X, -h.Z, 180f, y, false);
            // The sides swap in size.Z as the length and h.X as the distance out. A yaw of -90
            // turns the front's -Z onto +X, and 90 turns it onto -X.
            Windows(size.Z, -h.X, -90f, y, false);
            Windows(size.Z, -h.X, 90f, y, false);
        }
        // The door's face is 0.09 out from the wall, past the plinth's 0.05, so the plinth does
        // not cover its foot.
        metal.Box(new Vector3(0, 1.05f, -h.Z - 0.04f), new Vector3(1.2f, 2.1f, 0.1f), White);
        trim.Box(new Vector3(0, 2.25f, -h.Z - 0.3f), new Vector3(1.8f, 0.1f, 0.7f), White);
        if (roofKit)
        {
            metal.Box(new Vector3(h.X * 0.4f, size.Y + 0.45f, h.Z * 0.3f), new Vector3(1.2f, 0.9f, 0.9f), new Color(1.6f, 1.6f, 1.6f));
            metal.Cylinder(new Vector3(-h.X * 0.5f, size.Y + 0.9f, -h.Z * 0.2f), 0.5f, 1.8f, new Color(1.8f, 1.8f, 1.8f), segments: 12);
        }
        return s;

        void Windows(float length, float offset, float yaw, float y, bool leaveDoor)
        {
            var turn = Yaw(yaw);
            // One window per full 3 m of wall, spread evenly: 10 m gives three, at -3.33, 0 and
            // 3.33. A wall under 3 m gives none, and the loop's division by count is not reached.
            var count = (int)(length / 3f);
            for (var i = 0; i < count; i++)
            {
                var x = -length * 0.5f + (i + 0.5f) * (length / count);
                // At 1.2 from the middle a pane's edge is at 0.65, just clear of the door's 0.6.
                if (leaveDoor && MathF.Abs(x) < 1.2f) continue;
                var at = Vector3.Transform(new Vector3(x, y, offset - 0.03f), turn);
                var outward = Vector3.Transform(new Vector3(0, 0, -1), turn);
                glass.Box(at, new Vector3(1.1f, 1.3f, 0.08f), White, turn);
                // The vertical offset is added after the turn because a yaw leaves Y alone; the
                // outward push has to be turned with the wall.
                trim.Box(at + outward * 0.06f + new Vector3(0, -0.72f, 0), new Vector3(1.35f, 0.12f, 0.2f), White, turn);
                trim.Box(at + new Vector3(0, 0.7f, 0), new Vector3(1.3f, 0.1f, 0.1f), Shade, turn);
            }
        }
    }

    /// <summary>A shed of corrugated sheet on a concrete plinth with a pitched roof and a roller door.</summary>
    public static StructureBuilder Shed(SceneryMaterials m, Vector3 size)
    {
        var s = new StructureBuilder();
        var sheet = s.For(m.SheetMetal);
        var trim = s.For(m.Trim);
        var dark = s.For(m.DarkMetal);
        var h = size * 0.5f;
        trim.Box(new Vector3(0, 0.2f, 0), new Vector3(size.X + 0.3f, 0.4f, size.Z + 0.3f), White);
        sheet.Box(new Vector3(0, h.Y + 0.4f, 0), new Vector3(size.X, size.Y, size.Z), White);
        var rise = size.X * 0.22f;
        // Yaw 90 lays the wedge's length along Z and points its own +Z at the ridge; the other
        // half mirrors it. The extra 0.2 of depth is split between eave and ridge: with size.X =
        // 10 this half runs from -5.1 to 0.1, so the halves overlap in the middle.
        sheet.Wedge(new Vector3(-h.X * 0.5f, size.Y + 0.4f + rise * 0.5f, 0), new Vector3(size.Z + 0.4f, rise, h.X + 0.2f), Shade, Yaw(90));
        sheet.Wedge(new Vector3(h.X * 0.5f, size.Y + 0.4f + rise * 0.5f, 0), new Vector3(size.Z + 0.4f, rise, h.X + 0.2f), Shade, Yaw(-90));
        // The door starts on the plinth's top at 0.4 and has a fixed height. Its housing reaches
        // 3.65, so size.Y must be at least 3.25 for wall to stand behind it.
        dark.Box(new Vector3(0, 1.9f, -h.Z - 0.05f), new Vector3(size.X * 0.5f, 3f, 0.1f), White);
        dark.Box(new Vector3(0, 3.5f, -h.Z - 0.12f), new Vector3(size.X * 0.55f, 0.3f, 0.3f), White);
        return s;
    }

    /// <summary>
    /// A timber guard tower: four legs with braces, a platform with rails and, when roofed, corner
    /// posts carrying a sheet roof (the lookout's own tower has none, to keep the view open).
    /// </summary>
    public static StructureBuilder Tower(SceneryMaterials m, float platformHeight, bool roofed = true)
    {
        var s = new StructureBuilder();
        var wood = s.For(m.Timber);
        const float half = 1.5f;
        // Roofed legs end at the underside of the roof wedges; open ones end just under the top
        // rail's upper edge.
        var legHeight = roofed ? platformHeight + 2.6f : platformHeight + 1.1f;
        foreach (var x in new[] { -half, half })
        foreach (var z in new[] { -half, half })
            wood.Box(new Vector3(x, legHeight * 0.5f, z), new Vector3(0.22f, legHeight, 0.22f), White);
        foreach (var side in new[] { -half, half })
        {
            // The brace's angle is fixed while its length follows the height, so its sideways
            // reach grows too: a platform at 3.5 spans about 3 m, the distance between the legs.
            wood.Box(new Vector3(0, platformHeight * 0.5f, side), new Vector3(0.12f, platformHeight * 1.35f, 0.1f), Shade, Roll(40));
            wood.Box(new Vector3(side, platformHeight * 0.5f, 0), new Vector3(0.1f, platformHeight * 1.35f, 0.12f), Shade, Pitch(-40));
        }
        // platformHeight is the middle of the deck; its walking surface is 0.1 higher.
        wood.Box(new Vector3(0, platformHeight, 0), new Vector3(3.6f, 0.2f, 3.6f), White);
        foreach (var y in new[] { platformHeight + 0.55f, platformHeight + 1.05f })
        {
            wood.Box(new Vector3(0, y, -half - 0.05f), new Vector3(3.4f, 0.12f, 0.08f), Shade);
            wood.Box(new Vector3(0, y, half + 0.05f), new Vector3(3.4f, 0.12f, 0.08f), Shade);
            wood.Box(new Vector3(-half - 0.05f, y, 0), new Vector3(0.08f, 0.12f, 3.4f), Shade);
            wood.Box(new Vector3(half + 0.05f, y, 0), new Vector3(0.08f, 0.12f, 3.4f), Shade);
        }
        if (!roofed) return s;
        // Sheet metal is requested only here, so an open tower gets no piece for it.
        var roof = s.For(m.SheetMetal);
        roof.Wedge(new Vector3(0, platformHeight + 2.85f, -0.95f), new Vector3(4f, 0.5f, 1.9f), White, Yaw(0));
        roof.Wedge(new Vector3(0, platformHeight + 2.85f, 0.95f), new Vector3(4f, 0.5f, 1.9f), White, Yaw(180));
        return s;
    }

    /// <summary>A burnt-out army truck: cab, bed with a frame, wheels, scorched paint.</summary>
    public static StructureBuilder TruckWreck(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var body = s.For(m.Camouflage);
        var metal = s.For(m.DarkMetal);
        var rubber = s.For(m.Rubber);
        var burnt = new Color(0.45f, 0.42f, 0.4f);
        metal.Box(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 0.3f, 6.4f), White);
        body.Box(new Vector3(0, 1.55f, 2.3f), new Vector3(2.3f, 1.4f, 1.6f), burnt);
        body.Box(new Vector3(0, 1.2f, 3.3f), new Vector3(2.2f, 0.8f, 0.8f), burnt);
        // A dark panel let into the cab's rear face at z = 1.5, standing 0.03 proud of it.
        metal.Box(new Vector3(0, 1.85f, 1.49f), new Vector3(2.0f, 0.6f, 0.04f), new Color(0.3f, 0.3f, 0.3f));
        body.Box(new Vector3(0, 1.3f, -1.1f), new Vector3(2.4f, 0.12f, 4.4f), White);
        body.Box(new Vector3(-1.15f, 1.75f, -1.1f), new Vector3(0.1f, 0.8f, 4.4f), White);
        body.Box(new Vector3(1.15f, 1.7f, -1.1f), new Vector3(0.1f, 0.7f, 4.4f), burnt, Roll(8));
        body.Box(new Vector3(0, 1.75f, -3.25f), new Vector3(2.4f, 0.8f, 0.1f), White);
        foreach (var z in new[] { -2.2f, 2.6f })
            metal.Box(new Vector3(0, 2.6f, z * 0.4f - 0.8f), new Vector3(2.3f, 0.06f, 0.06f), White);
        foreach (var z in new[] { -2.3f, -1.2f, 2.6f })
        foreach (var x in new[] { -1.05f, 1.05f })
            rubber.Cylinder(new Vector3(x, 0.5f, z), 0.5f, 0.35f, White, Roll(90), 14);
        return s;
    }

    /// <summary>A ridge tent in camouflage cloth.</summary>
    public static StructureBuilder Tent(SceneryMaterials m, Vector3 size)
    {
        var s = new StructureBuilder();
        var cloth = s.For(m.Camouflage);
        var h = size * 0.5f;
        // Each half is as deep as half the width, so the two meet exactly at x = 0.
        cloth.Wedge(new Vector3(-h.X * 0.5f, h.Y, 0), new Vector3(size.Z, size.Y, h.X), White, Yaw(90));
        cloth.Wedge(new Vector3(h.X * 0.5f, h.Y, 0), new Vector3(size.Z, size.Y, h.X), new Color(0.9f, 0.9f, 0.9f), Yaw(-90));
        // The pole stands on the ground, rises 0.2 above the ridge and is partly sunk into the
        // front end.
        s.For(m.Timber).Cylinder(new Vector3(0, h.Y + 0.1f, -h.Z - 0.02f), 0.04f, size.Y + 0.2f, White, segments: 6);
        return s;
    }
}
