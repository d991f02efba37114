using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShapes;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The worked ground of a quarry: a stepped rock face, spoil heaps and loose boulders.</summary>
public static class QuarryMeshes
{
    public const float FaceWidth = 24f;
    public const float FaceDepth = 12f;

    /// <summary>
    /// A length of quarry face along X whose front is at Z 0: three benches that step back and up,
    /// each of rough blocks turned a little so the face is not a clean wall.
    /// </summary>
    public static Mesh Face(int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        float[] heights = [5f, 9.5f, 14f];
        for (var bench = 0; bench < heights.Length; bench++)
        {
            var front = bench * 4f;
            for (var x = -FaceWidth * 0.5f + 2f; x < FaceWidth * 0.5f; x += 4f)
            {
                var hgt = heights[bench] + (float)random.NextDouble() * 1.5f;
                var tone = 0.8f + (float)random.NextDouble() * 0.25f;
                var depth = FaceDepth - front;
                b.Box(new Vector3(x, hgt * 0.5f, front + depth * 0.5f + (float)random.NextDouble() * 0.4f), new Vector3(4.4f, hgt, depth),
                    new Color(tone, tone * 0.97f, tone * 0.92f), Yaw(((float)random.NextDouble() - 0.5f) * 8f));
            }
        }
        return b.Build($"quarry face {seed}");
    }

    /// <summary>A heap of spoil: a low cone with a second lump against it.</summary>
    public static Mesh SpoilHeap()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, 1.4f, 0), 4.5f, 2.8f, White, segments: 10, topRadius: 0.8f, caps: false);
        b.Cylinder(new Vector3(2.8f, 0.8f, 1.5f), 2.6f, 1.6f, Shade, segments: 8, topRadius: 0.5f, caps: false);
        b.Cylinder(new Vector3(0, 2.8f, 0), 0.8f, 0.01f, White, segments: 10);
        return b.Build("spoil heap");
    }

    /// <summary>A squarish boulder split from the face, about a metre and a half across.</summary>
    public static Mesh Boulder()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.3f), White, Yaw(12) * Roll(6));
        b.Box(new Vector3(0.3f, 1.25f, 0.1f), new Vector3(0.9f, 0.3f, 0.8f), Shade, Yaw(-20));
        return b.Build("boulder");
    }
}
