using System.Numerics;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A runway's paint and edge lights, along its local X axis; the asphalt itself is a flat strip of the area.</summary>
internal static class RunwayMeshes
{
    private static readonly Color Paint = new(1.7f, 1.7f, 1.7f);
    private const float Height = 0.035f;

    /// <summary>Centre-line dashes, edge lines, threshold bars and the aiming blocks past them, for the concrete material.</summary>
    public static Mesh Markings(float length, float width)
    {
        var b = new MeshBuilder();
        var half = length * 0.5f;
        for (var x = -half + 34f; x < half - 34f; x += 24f)
            b.Plane(new Vector3(x + 6f, Height, 0f), new Vector2(12f, 0.6f), Paint);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Plane(new Vector3(0f, Height, side * (width * 0.5f - 0.6f)), new Vector2(length - 2f, 0.35f), Paint, 4);
            var end = side * (half - 4f);
            for (var k = 0; k < 8; k++)
            {
                var z = -width * 0.5f + 1.8f + k * (width - 3.6f) / 7f;
                b.Plane(new Vector3(end, Height, z), new Vector2(6f, 0.9f), Paint);
            }
            b.Plane(new Vector3(side * (half - 26f), Height, width * 0.22f), new Vector2(10f, 1.6f), Paint);
            b.Plane(new Vector3(side * (half - 26f), Height, -width * 0.22f), new Vector2(10f, 1.6f), Paint);
        }
        return b.Build($"runway paint {length}");
    }

    /// <summary>Low lights along both edges, for the lamp material.</summary>
    public static Mesh EdgeLights(float length, float width)
    {
        var b = new MeshBuilder();
        for (var x = -length * 0.5f + 2f; x <= length * 0.5f - 2f; x += 15f)
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(x, 0.15f, side * (width * 0.5f + 0.5f)), new Vector3(0.18f, 0.3f, 0.18f), Color.White);
        return b.Build($"runway lights {length}");
    }
}
