using System.Numerics;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Scenery;

/// <summary>A soldier standing at attention, feet at the origin and facing +Z: boots, camouflage legs, torso and arms, a vest, the head and a helmet.</summary>
public static class SoldierModel
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.85f, 0.85f, 0.85f);

    public static StructureBuilder Build(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var cloth = s.For(m.Camouflage);
        var dark = s.For(m.Rubber);
        var skin = s.For(m.Skin);
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            dark.Box(new Vector3(x, 0.07f, 0.03f), new Vector3(0.14f, 0.14f, 0.28f), White);
            cloth.Capsule(new Vector3(x, 0.5f, 0f), 0.085f, 0.8f, White, segments: 8);
            cloth.Capsule(new Vector3(x * 2.3f, 1.18f, 0f), 0.065f, 0.62f, Shade, segments: 8);
            s.For(m.Glove).Sphere(new Vector3(x * 2.3f, 0.86f, 0f), 0.06f, White, 6, 4);
        }
        cloth.Box(new Vector3(0f, 1.17f, 0f), new Vector3(0.42f, 0.6f, 0.24f), White);
        s.For(m.Sandbag).Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 0.42f, 0.28f), Shade);
        skin.Cylinder(new Vector3(0f, 1.52f, 0f), 0.05f, 0.1f, White, segments: 6);
        skin.Ellipsoid(new Vector3(0f, 1.64f, 0.01f), new Vector3(0.1f, 0.12f, 0.11f), White, null, 8, 6);
        s.For(m.Helmet).Ellipsoid(new Vector3(0f, 1.7f, 0f), new Vector3(0.13f, 0.09f, 0.14f), White, null, 10, 5);
        return s;
    }
}
