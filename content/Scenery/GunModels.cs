using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Scenery;

/// <summary>
/// Guns in the hands of the player, each in its own space (+Z along the barrel) with the gloved hands
/// and sleeves that hold it, so each has its own silhouette in the weapon view.
/// </summary>
public static class GunModels
{
    /// <summary>Where the rifle's muzzle flash comes out, in the rifle's space.</summary>
    public static readonly Vector3 RifleMuzzle = new(0f, 0.005f, 0.72f);

    private static readonly Color White = Color.White;
    private static readonly Color Light = new(1.15f, 1.15f, 1.15f);

    /// <summary>A stamped receiver, wooden stock, grip and handguard, a curved magazine, the gas tube over the barrel and a muzzle brake.</summary>
    public static StructureBuilder Rifle(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var metal = s.For(m.GunMetal);
        var wood = s.For(m.GunWood);
        var along = Pitch(90f);

        // Receiver, its cover and the rear sight block.
        metal.Box(new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.07f, 0.32f), White);
        metal.Box(new Vector3(0, 0.042f, 0.04f), new Vector3(0.044f, 0.018f, 0.3f), Light);
        metal.Box(new Vector3(0, 0.052f, 0.2f), new Vector3(0.032f, 0.022f, 0.05f), White);
        metal.Box(new Vector3(0.032f, 0.018f, 0.12f), new Vector3(0.018f, 0.012f, 0.03f), White);
        // Barrel, gas tube, front sight, muzzle brake.
        metal.Cylinder(new Vector3(0, 0.005f, 0.44f), 0.011f, 0.46f, White, along, 10);
        metal.Cylinder(new Vector3(0, 0.04f, 0.34f), 0.012f, 0.24f, White, along, 10);
        metal.Box(new Vector3(0, 0.045f, 0.6f), new Vector3(0.008f, 0.045f, 0.012f), White);
        metal.Cylinder(new Vector3(0, 0.015f, 0.6f), 0.02f, 0.025f, White, along, 10);
        metal.Cylinder(new Vector3(0, 0.005f, 0.68f), 0.017f, 0.06f, White, along, 10);
        // Curved magazine, bending forward as it goes down.
        metal.Box(new Vector3(0, -0.075f, 0.1f), new Vector3(0.03f, 0.09f, 0.075f), White, Pitch(8f));
        metal.Box(new Vector3(0, -0.155f, 0.118f), new Vector3(0.029f, 0.085f, 0.072f), White, Pitch(20f));
        metal.Box(new Vector3(0, -0.228f, 0.15f), new Vector3(0.028f, 0.075f, 0.07f), White, Pitch(32f));
        // Trigger guard.
        metal.Box(new Vector3(0, -0.055f, -0.005f), new Vector3(0.012f, 0.006f, 0.075f), White);
        // Wooden furniture: handguard below and above, pistol grip, stock with its butt plate.
        wood.Box(new Vector3(0, -0.008f, 0.33f), new Vector3(0.058f, 0.052f, 0.22f), White);
        wood.Box(new Vector3(0, 0.04f, 0.33f), new Vector3(0.038f, 0.028f, 0.2f), new Color(0.9f, 0.9f, 0.9f));
        wood.Box(new Vector3(0, -0.085f, -0.06f), new Vector3(0.03f, 0.11f, 0.042f), White, Pitch(-18f));
        wood.Box(new Vector3(0, -0.03f, -0.25f), new Vector3(0.042f, 0.07f, 0.3f), White, Pitch(-7f));
        wood.Wedge(new Vector3(0, -0.085f, -0.26f), new Vector3(0.04f, 0.06f, 0.26f), new Color(0.92f, 0.92f, 0.92f), Pitch(180f));
        metal.Box(new Vector3(0, -0.06f, -0.405f), new Vector3(0.046f, 0.13f, 0.02f), White, Pitch(-7f));

        Hands(s, m, new Vector3(0.012f, -0.08f, -0.055f), new Vector3(-0.01f, -0.05f, 0.34f));
        return s;
    }

    /// <summary>A short revolver held out in one hand: frame, cylinder, barrel with a sight, a wooden grip.</summary>
    public static StructureBuilder Pistol(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var metal = s.For(m.GunMetal);
        var along = Pitch(90f);
        metal.Box(new Vector3(0, 0.01f, 0.02f), new Vector3(0.034f, 0.05f, 0.11f), White);
        metal.Cylinder(new Vector3(0, 0.012f, 0.03f), 0.026f, 0.05f, Light, along, 8);
        metal.Cylinder(new Vector3(0, 0.02f, 0.15f), 0.01f, 0.17f, White, along, 8);
        metal.Box(new Vector3(0, 0.034f, 0.16f), new Vector3(0.012f, 0.012f, 0.16f), White);
        metal.Box(new Vector3(0, 0.05f, 0.225f), new Vector3(0.005f, 0.014f, 0.01f), White);
        metal.Box(new Vector3(0, -0.035f, 0.035f), new Vector3(0.008f, 0.005f, 0.05f), White);
        s.For(m.GunWood).Box(new Vector3(0, -0.055f, -0.045f), new Vector3(0.03f, 0.1f, 0.042f), White, Pitch(-22f));
        s.For(m.Glove).Box(new Vector3(0.004f, -0.05f, -0.045f), new Vector3(0.05f, 0.08f, 0.07f), White, Pitch(-22f));
        Forearm(s.For(m.Sleeve), new Vector3(0.01f, -0.09f, -0.09f), new Vector3(0.14f, -0.3f, -0.45f), 0.043f);
        return s;
    }

    /// <summary>A pump shotgun: long receiver, a thick barrel over its tube magazine, the pump, a wooden stock.</summary>
    public static StructureBuilder Shotgun(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var metal = s.For(m.GunMetal);
        var wood = s.For(m.GunWood);
        var along = Pitch(90f);
        metal.Box(new Vector3(0, 0, 0.04f), new Vector3(0.052f, 0.075f, 0.26f), White);
        metal.Cylinder(new Vector3(0, 0.02f, 0.42f), 0.017f, 0.56f, Light, along, 10);
        metal.Cylinder(new Vector3(0, -0.022f, 0.36f), 0.015f, 0.44f, White, along, 10);
        metal.Box(new Vector3(0, 0.04f, 0.69f), new Vector3(0.01f, 0.012f, 0.012f), White);
        wood.Box(new Vector3(0, -0.025f, 0.36f), new Vector3(0.056f, 0.05f, 0.17f), White);
        wood.Box(new Vector3(0, -0.07f, -0.07f), new Vector3(0.032f, 0.1f, 0.045f), White, Pitch(-20f));
        wood.Box(new Vector3(0, -0.035f, -0.26f), new Vector3(0.046f, 0.08f, 0.32f), White, Pitch(-8f));
        metal.Box(new Vector3(0, -0.07f, -0.42f), new Vector3(0.05f, 0.14f, 0.02f), White, Pitch(-8f));
        Hands(s, m, new Vector3(0.012f, -0.075f, -0.065f), new Vector3(-0.01f, -0.06f, 0.36f));
        return s;
    }

    /// <summary>A shoulder launcher: a fat olive tube with a rocket nose poking out, grips and a box sight.</summary>
    public static StructureBuilder Launcher(SceneryMaterials m)
    {
        var s = new StructureBuilder();
        var tube = s.For(m.Camouflage);
        var metal = s.For(m.GunMetal);
        var along = Pitch(90f);
        tube.Cylinder(new Vector3(0, 0.04f, 0.15f), 0.055f, 0.95f, White, along, 12);
        metal.Cylinder(new Vector3(0, 0.04f, 0.63f), 0.06f, 0.03f, White, along, 12);
        metal.Cylinder(new Vector3(0, 0.04f, -0.33f), 0.062f, 0.04f, White, along, 12);
        metal.Cylinder(new Vector3(0, 0.04f, 0.67f), 0.035f, 0.07f, Light, along, 10, topRadius: 0.01f);
        metal.Box(new Vector3(-0.07f, 0.08f, 0.18f), new Vector3(0.04f, 0.05f, 0.09f), White);
        metal.Box(new Vector3(0, -0.05f, 0.0f), new Vector3(0.03f, 0.1f, 0.04f), White, Pitch(-15f));
        metal.Box(new Vector3(0, -0.045f, 0.3f), new Vector3(0.03f, 0.09f, 0.04f), White);
        Hands(s, m, new Vector3(0.012f, -0.075f, 0.0f), new Vector3(-0.005f, -0.07f, 0.3f));
        return s;
    }

    /// <summary>The gloved hands on the grip and under the front of a long gun, forearms running back out of view.</summary>
    internal static void Hands(StructureBuilder s, SceneryMaterials m, Vector3 grip, Vector3 front)
    {
        var glove = s.For(m.Glove);
        var sleeve = s.For(m.Sleeve);
        glove.Box(grip, new Vector3(0.055f, 0.085f, 0.075f), White, Pitch(-18f));
        glove.Box(front, new Vector3(0.075f, 0.05f, 0.1f), White);
        Forearm(sleeve, grip + new Vector3(0.008f, -0.04f, -0.045f), new Vector3(0.16f, -0.32f, -0.42f), 0.045f);
        Forearm(sleeve, front + new Vector3(-0.01f, -0.03f, -0.04f), new Vector3(-0.26f, -0.3f, -0.05f), 0.042f);
    }

    internal static void Forearm(MeshBuilder b, Vector3 wrist, Vector3 elbow, float radius)
    {
        var axis = elbow - wrist;
        b.Capsule((wrist + elbow) * 0.5f, radius, axis.Length() + radius * 2f, White, FromTo(Vector3.UnitY, Vector3.Normalize(axis)), 10);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
