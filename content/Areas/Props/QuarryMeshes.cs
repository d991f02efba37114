using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The worked ground of a quarry: a stepped rock face, spoil heaps and loose boulders.</summary>
public static class QuarryMeshes
{
    public const float FaceWidth = 24f;
    public const float FaceDepth = 12f;

    /// <summary>How far the scree at the foot of a face reaches out in front of it (towards −Z).</summary>
    public const float ScreeDepth = 2.5f;

    /// <summary>
    /// A length of quarry face along X whose front is at Z 0: three benches that step back and up, each
    /// of rough blocks of uneven width, height and lean, with scree slopes piled against their feet.
    /// </summary>
    public static Mesh Face(int seed)
    {
        var random = new Random(seed);
        float Jitter(float spread) => ((float)random.NextDouble() - 0.5f) * spread;
        var b = new MeshBuilder();
        float[] heights = [5f, 9.5f, 14f];
        for (var bench = 0; bench < heights.Length; bench++)
        {
            var front = bench * 4f;
            var x = -FaceWidth * 0.5f;
            while (x < FaceWidth * 0.5f - 0.5f)
            {
                var width = MathF.Min(3f + (float)random.NextDouble() * 2.5f, FaceWidth * 0.5f - x);
                var hgt = heights[bench] + Jitter(2.4f);
                var tone = 0.8f + (float)random.NextDouble() * 0.25f;
                var depth = FaceDepth - front;
                var centre = new Vector3(x + width * 0.5f, hgt * 0.5f, front + depth * 0.5f + (float)random.NextDouble() * 0.6f);
                b.Box(centre, new Vector3(width + 0.3f, hgt, depth), new Color(tone, tone * 0.97f, tone * 0.92f), Yaw(Jitter(10f)) * Roll(Jitter(4f)));
                // Scree: broken rock fallen against the foot of the bench.
                var scree = 1f + (float)random.NextDouble() * (bench == 0 ? 1.6f : 0.8f);
                var reach = bench == 0 ? ScreeDepth : 1.5f;
                b.Wedge(new Vector3(centre.X, bench == 0 ? scree * 0.5f : heights[bench - 1] - 0.6f + scree * 0.5f, front - reach * 0.5f + 0.3f),
                    new Vector3(width * 0.9f, scree, reach), new Color(tone * 0.9f, tone * 0.88f, tone * 0.84f), Yaw(Jitter(12f)));
                x += width;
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

    public const float ConveyorLength = 16f;

    /// <summary>
    /// The crusher: a square hopper on four legs over a motor house, painted plant yellow, with a
    /// conveyor that climbs along +X from under the hopper to drop onto a heap.
    /// </summary>
    public static PropSet Crusher(SceneryMaterials m)
    {
        var yellow = new Color(1.7f, 1.35f, 0.45f);
        var plant = new MeshBuilder();
        plant.Cylinder(new Vector3(0, 6.5f, 0), 1.1f, 3f, yellow, Yaw(45), 4, 2.9f);
        plant.Box(new Vector3(0, 1.3f, 0), new Vector3(2.6f, 2.6f, 2.2f), yellow * Shade);
        var steel = new MeshBuilder();
        foreach (var x in new[] { -1.6f, 1.6f })
        foreach (var z in new[] { -1.6f, 1.6f })
            steel.Box(new Vector3(x, 3.5f, z), new Vector3(0.25f, 7f, 0.25f), White);
        steel.Box(new Vector3(0, 5f, 0), new Vector3(3.5f, 0.2f, 3.5f), Shade);
        // The conveyor's frame and its trestles.
        var rise = MathF.Sin(0.3f) * ConveyorLength;
        var run = MathF.Cos(0.3f) * ConveyorLength;
        var tilt = Roll(EulerMath.ToDegrees(0.3f));
        var mid = new Vector3(1.3f + run * 0.5f, 1.2f + rise * 0.5f, 0);
        steel.Box(mid, new Vector3(ConveyorLength, 0.3f, 1.1f), Shade, tilt);
        foreach (var f in new[] { 0.35f, 0.7f, 0.95f })
        {
            var y = 1.2f + rise * f;
            steel.Box(new Vector3(1.3f + run * f, y * 0.5f, 0), new Vector3(0.2f, y, 0.9f), White);
        }
        var belt = new MeshBuilder().Box(mid + new Vector3(0, 0.2f, 0), new Vector3(ConveyorLength, 0.1f, 0.8f), White, tilt);
        return new PropSet((plant.Build("crusher"), m.SheetMetal), (steel.Build("crusher frame"), m.DarkMetal), (belt.Build("conveyor belt"), m.Rubber));
    }
}
