using System.Numerics;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Old tyres: a stack of four, slightly off true, and one lying flat.</summary>
internal static class TyreStackMeshes
{
    public const float Radius = 0.5f;

    public static Mesh Stack(int tyres)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < tyres; i++)
        {
            var tone = i % 2 == 0 ? 1f : 0.8f;
            var offset = new Vector3(((i * 37) % 5 - 2) * 0.03f, 0.13f + i * 0.26f, ((i * 53) % 5 - 2) * 0.03f);
            b.Cylinder(offset, Radius, 0.25f, new Color(tone, tone, tone), segments: 10);
            // The hole, darker, on top of the highest tyre.
            if (i == tyres - 1) b.Cylinder(offset + new Vector3(0, 0.126f, 0), Radius * 0.55f, 0.01f, new Color(0.2f, 0.2f, 0.2f), segments: 10);
        }
        return b.Build($"tyres {tyres}");
    }
}
