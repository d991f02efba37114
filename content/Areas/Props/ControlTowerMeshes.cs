/*
 * Builds an airfield control tower as one set of boxes and cylinders grouped by material, and
 * stands it in an area. Place calls Tower for the visual structure, then adds one tall collider
 * for shaft and cab. Both work from BaseSize and CabHeight, and both repeat the shaft's 1.2 m
 * offset along Z, so a change to that offset must be made in each.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>An airfield control tower: an office block at its foot, a shaft and a glazed cab with a gallery and aerials.</summary>
internal static class ControlTowerMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static readonly Vector3 BaseSize = new(9f, 4f, 7f);
    public const float CabHeight = 13f;

    public static StructureBuilder Tower(SceneryMaterials m)
    {
        var s = Structures.Block(m, m.Plaster, BaseSize, 1, roofKit: false);
        var walls = s.For(m.Plaster);
        var trim = s.For(m.Trim);
        var glass = s.For(m.Glass);
        var dark = s.For(m.DarkMetal);
        // The shaft rises from the block's back half.
        walls.Box(new Vector3(0f, CabHeight * 0.5f, 1.2f), new Vector3(3.6f, CabHeight, 3.6f), White);
        // Windows sit at 6, 8.5 and 11 m: the first clears the 4 m block, and the limit of 12
        // keeps them below the cab slab.
        for (var y = 6f; y < CabHeight - 1f; y += 2.5f)
            glass.Box(new Vector3(0f, y, 1.2f - 1.83f), new Vector3(0.7f, 1f, 0.06f), White);
        // Cab: a slab, slanted glass all round, a roof with its overhang.
        var cab = new Vector3(0f, CabHeight, 1.2f);
        trim.Box(cab + new Vector3(0f, 0.15f, 0f), new Vector3(6.4f, 0.3f, 6.4f), White);
        trim.Box(cab + new Vector3(0f, 0.5f, 0f), new Vector3(5.2f, 0.5f, 5.2f), Shade);
        for (var i = 0; i < 4; i++)
        {
            var turn = Yaw(90f * i);
            // The product applies the pitch first, so each pane leans in its own frame before the
            // quarter turn carries it to its side.
            glass.Box(cab + Vector3.Transform(new Vector3(0f, 1.95f, -2.55f), turn), new Vector3(5.3f, 2.4f, 0.08f), White, turn * Pitch(-10f));
            // The posts need no rotation of their own, since a square section looks the same after
            // a quarter turn.
            dark.Box(cab + Vector3.Transform(new Vector3(-2.6f, 1.95f, -2.6f), turn), new Vector3(0.12f, 2.5f, 0.12f), White);
            // Gallery rail round the slab's edge.
            dark.Box(cab + Vector3.Transform(new Vector3(0f, 1.3f, -3.15f), turn), new Vector3(6.3f, 0.06f, 0.06f), White, turn);
        }
        trim.Box(cab + new Vector3(0f, 3.3f, 0f), new Vector3(6.6f, 0.35f, 6.6f), White);
        dark.Box(cab + new Vector3(1.2f, 3.8f, 1f), new Vector3(1f, 0.6f, 0.8f), White);
        dark.Cylinder(cab + new Vector3(-1.5f, 4.8f, -1.5f), 0.05f, 2.6f, White, segments: 6);
        dark.Cylinder(cab + new Vector3(1.8f, 4.5f, -1.8f), 0.04f, 2f, White, segments: 6);
        // Beacon on the roof.
        s.For(m.Lamp).Box(cab + new Vector3(-1.5f, 6.15f, -1.5f), new Vector3(0.2f, 0.2f, 0.2f), White);
        return s;
    }

    public static void Place(AreaBuilder a, string name, Vector3 at, float yaw)
    {
        a.Building(name, Tower(a.M), at, yaw, BaseSize);
        // Raising the centre by 1.7, half the added 3.4, keeps the bottom at ground level: centre
        // 8.2, height 16.4, so it spans 0 to 16.4 m. Its width is the cab slab's 6.4 m, not the
        // shaft's 3.6 m.
        a.Solid($"{name} Shaft", At(at, yaw, new Vector3(0f, CabHeight * 0.5f + 1.7f, 1.2f)), new Vector3(6.4f, CabHeight + 3.4f, 6.4f), yaw);
    }
}
