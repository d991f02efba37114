using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>A landing pad: a square concrete slab, and its paint (a yellow ring and a white H) as a second mesh.</summary>
internal static class HelipadMeshes
{
    private static readonly Color White = Color.White;

    public const float Size = 16f;

    /// <summary>The slab, a few centimetres proud of the ground: low enough to walk onto without a step.</summary>
    public static Mesh Pad()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.04f, 0f), new Vector3(Size, 0.08f, Size), White);
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(Size + 0.5f, 0.06f, Size + 0.5f), new Color(0.7f, 0.7f, 0.7f));
        return b.Build("helipad");
    }

    /// <summary>Paint on the slab's top, for the concrete material: tints lift it to white and yellow.</summary>
    public static Mesh Markings()
    {
        var b = new MeshBuilder();
        var paint = new Color(1.7f, 1.7f, 1.7f);
        var yellow = new Color(1.9f, 1.5f, 0.35f);
        const float y = 0.085f;
        const int segments = 16;
        const float ring = 6f;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / segments;
            var at = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
            b.Plane(at, new Vector2(0.5f, MathF.Tau * ring / segments + 0.05f), yellow, 1, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
        }
        b.Plane(new Vector3(-1.6f, y, 0f), new Vector2(0.7f, 5f), paint);
        b.Plane(new Vector3(1.6f, y, 0f), new Vector2(0.7f, 5f), paint);
        b.Plane(new Vector3(0f, y, 0f), new Vector2(2.5f, 0.7f), paint);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            b.Plane(new Vector3(x * (Size * 0.5f - 1f), y, z * (Size * 0.5f - 0.3f)), new Vector2(2f, 0.3f), paint);
            b.Plane(new Vector3(x * (Size * 0.5f - 0.3f), y, z * (Size * 0.5f - 1f)), new Vector2(0.3f, 2f), paint);
        }
        return b.Build("helipad paint");
    }

    /// <summary>Small lights at the pad's corners and edge middles, for the lamp material.</summary>
    public static Mesh Lights()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f;
            var d = i % 2 == 0 ? Size * 0.5f + 0.1f : (Size * 0.5f + 0.1f) * MathF.Sqrt(2f);
            b.Box(new Vector3(MathF.Cos(a) * d, 0.12f, MathF.Sin(a) * d), new Vector3(0.2f, 0.12f, 0.2f), White);
        }
        return b.Build("helipad lights");
    }

    /// <summary>The whole pad at <paramref name="at"/>; the helicopter lands on its centre.</summary>
    public static void Place(AreaBuilder a, Vector3 at, float yaw)
    {
        a.Piece("Helipad", Pad(), a.M.Concrete, at, yaw).CastShadows = false;
        a.Piece("Helipad Paint", Markings(), a.M.Concrete, at, yaw).CastShadows = false;
        a.Piece("Helipad Lights", Lights(), a.M.Lamp, at, yaw).CastShadows = false;
    }
}
