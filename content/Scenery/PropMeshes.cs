using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Scenery;

/// <summary>Props of outdoor places, each a mesh shared by every copy (so copies draw instanced).</summary>
public static class PropMeshes
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.72f, 0.72f, 0.72f);
    private static readonly Color Dark = new(0.5f, 0.5f, 0.5f);

    /// <summary>A wooden crate standing on the ground, with darker bands round its top and bottom and a brace across.</summary>
    public static Mesh Crate(float size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.Box(new Vector3(0, h, 0), new Vector3(size), White);
        var t = size * 0.1f;
        b.Box(new Vector3(0, t * 0.5f, 0), new Vector3(size + 0.04f, t, size + 0.04f), Dark);
        // The top band stops a centimetre short of the lid: level with it, the two faces fought over the top.
        b.Box(new Vector3(0, size - t * 0.5f - 0.01f, 0), new Vector3(size + 0.04f, t, size + 0.04f), Dark);
        b.Box(new Vector3(0, h, -h - 0.01f), new Vector3(size * 1.25f, t, 0.03f), Dark, Roll(45));
        return b.Build($"crate {size}");
    }

    /// <summary>An oil drum with a rolled rim round its middle.</summary>
    public static Mesh Barrel()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 0.45f, 0), 0.3f, 0.9f, White, segments: 9);
        b.Cylinder(new Vector3(0, 0.45f, 0), 0.312f, 0.05f, Shade, segments: 9, caps: false);
        return b.Build("barrel");
    }

    /// <summary>Three staggered rows of bags, three metres long.</summary>
    public static Mesh SandbagWall()
    {
        var b = new MeshBuilder();
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < 5; i++)
        {
            var x = -1.2f + i * 0.6f + (row % 2) * 0.3f;
            if (x > 1.35f) continue;
            var tone = 0.85f + 0.15f * ((i * 7 + row * 3) % 5) / 4f;
            b.Box(new Vector3(x, 0.11f + row * 0.21f, 0), new Vector3(0.58f, 0.2f, 0.42f - row * 0.04f), new Color(tone, tone, tone), Yaw((i % 3 - 1) * 5));
        }
        return b.Build("sandbags");
    }

    /// <summary>
    /// How high the <paramref name="wall"/>th sandbag wall of a run stands. Walls in a run overlap at their
    /// ends; every other one stands a few millimetres higher, so the tops of their overlapping bags are not
    /// one plane and do not flicker against each other.
    /// </summary>
    public static Vector3 SandbagWallLift(int wall) => new(0f, wall % 2 * 0.004f, 0f);

    /// <summary>A concrete road barrier with sloped sides.</summary>
    public static Mesh Barrier()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(3f, 0.24f, 0.6f), White);
        b.Wedge(new Vector3(0, 0.42f, -0.17f), new Vector3(3f, 0.36f, 0.26f), White, Yaw(0));
        b.Wedge(new Vector3(0, 0.42f, 0.17f), new Vector3(3f, 0.36f, 0.26f), White, Yaw(180));
        b.Box(new Vector3(0, 0.75f, 0), new Vector3(3f, 0.3f, 0.18f), White);
        return b.Build("barrier");
    }

    /// <summary>A lamp post's pole and arm; the lamp itself is <see cref="LampHead"/>.</summary>
    public static Mesh LampPost()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 3f, 0), 0.07f, 6f, White, segments: 8, topRadius: 0.05f);
        b.Box(new Vector3(0.45f, 5.9f, 0), new Vector3(0.9f, 0.06f, 0.06f), White);
        b.Box(new Vector3(0.9f, 5.85f, 0), new Vector3(0.35f, 0.12f, 0.22f), Shade);
        b.Cylinder(new Vector3(0, 0.15f, 0), 0.15f, 0.3f, Dark, segments: 8);
        return b.Build("lamp post");
    }

    public static Mesh LampHead() => new MeshBuilder().Box(new Vector3(0.9f, 5.78f, 0), new Vector3(0.28f, 0.03f, 0.16f), White).Build("lamp");

    public static Mesh TreeTrunk()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 2f, 0), 0.22f, 4f, White, segments: 6, topRadius: 0.12f, caps: false);
        b.Cylinder(new Vector3(0.35f, 3.2f, 0), 0.06f, 1.2f, White, Roll(-50), segments: 4, topRadius: 0.03f, caps: false);
        return b.Build("trunk");
    }

    public static Mesh TreeCrown()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, 5f, 0), new Vector3(2f, 1.9f, 2f), White, null, 6, 4);
        b.Ellipsoid(new Vector3(0.5f, 4.3f, 0.4f), new Vector3(1.5f, 1.2f, 1.4f), Shade, Yaw(40), 5, 3);
        return b.Build("crown");
    }

    public static Mesh Rock()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(1f, 0.6f, 0.8f), White, Yaw(20), 6, 4);
        b.Ellipsoid(new Vector3(0.6f, 0.1f, 0.3f), new Vector3(0.5f, 0.35f, 0.45f), Shade, Yaw(-30), 5, 3);
        return b.Build("rock");
    }

    /// <summary>A four-metre stretch of the compound wall with a coping on top and posts at its ends.</summary>
    public static Mesh WallSegment()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 1.25f, 0), new Vector3(4f, 2.5f, 0.3f), White);
        b.Box(new Vector3(0, 2.56f, 0), new Vector3(4.02f, 0.12f, 0.42f), Shade);
        // The post stands a centimetre proud of the coping's end, so their end faces are not one plane.
        b.Box(new Vector3(-1.925f, 1.3f, 0), new Vector3(0.19f, 2.6f, 0.46f), Shade);
        return b.Build("wall");
    }

    /// <summary>Wire strands on the wall's coping.</summary>
    public static Mesh WireTop()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-1.9f, 2.95f, 0), new Vector3(0.04f, 0.7f, 0.04f), White, Pitch(-15));
        foreach (var y in new[] { 2.9f, 3.15f })
            b.Box(new Vector3(0, y, -0.05f - (y - 2.85f) * 0.25f), new Vector3(4f, 0.015f, 0.015f), White);
        return b.Build("wire");
    }
}
