using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>
/// A gun waiting to be picked up: laid in an open, foam-lined case so it reads as a prize from a distance,
/// in the shape of the gun it grants (a rifle, a scoped rifle, a heavy machine gun, the rocket launcher),
/// or the remote bomb: a satchel charge with its detonator.
/// </summary>
internal static class GunPickupModel
{
    public enum Shape { Rifle, ScopedRifle, MachineGun, Launcher, Bomb }

    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.75f, 0.75f, 0.75f);

    public static SceneObject Place(Scene scene, SceneObject parent, string name, Shape shape, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw)
    {
        var pickup = scene.CreateObject(name, parent);
        pickup.Transform.LocalPosition = at;
        pickup.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var s = new StructureBuilder();
        if (shape == Shape.Bomb) Satchel(s, m, mm);
        else
        {
            Case(s, m, shape == Shape.Launcher ? 1.4f : 1.15f);
            Gun(s, m, shape);
        }
        s.Place(scene, pickup, $"{name} Model", Vector3.Zero, 0f, false);
        MissionTrigger.Add(pickup, 1.6f, 0.4f);
        GuideArrow.Place(scene, pickup, mm, 1.5f);
        return pickup;
    }

    private static void Case(StructureBuilder s, SceneryMaterials m, float length)
    {
        var shell = s.For(m.BarrelOlive);
        shell.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.1f, length), White);
        shell.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.54f, 0.04f, length + 0.04f), Shade);
        s.For(m.Rubber).Box(new Vector3(0f, 0.105f, 0f), new Vector3(0.44f, 0.01f, length - 0.06f), White);
        foreach (var z in new[] { -length / 2f + 0.15f, length / 2f - 0.15f })
            s.For(m.DarkMetal).Box(new Vector3(0.26f, 0.06f, z), new Vector3(0.03f, 0.05f, 0.08f), White);
    }

    // Each gun lies on its side along +Z in the case, muzzle forward.
    private static void Gun(StructureBuilder s, SceneryMaterials m, Shape shape)
    {
        var metal = s.For(m.GunMetal);
        var along = Pitch(90f);
        var y = 0.16f;
        switch (shape)
        {
            case Shape.Rifle:
                metal.Box(new Vector3(0f, y, 0.05f), new Vector3(0.07f, 0.05f, 0.34f), White);
                metal.Cylinder(new Vector3(0f, y, 0.42f), 0.012f, 0.42f, White, along, 8);
                metal.Box(new Vector3(-0.1f, y, 0.08f), new Vector3(0.12f, 0.03f, 0.07f), White, Yaw(-10f));
                var wood = s.For(m.GunWood);
                wood.Box(new Vector3(0f, y, -0.28f), new Vector3(0.09f, 0.045f, 0.32f), White);
                wood.Box(new Vector3(-0.07f, y, -0.05f), new Vector3(0.1f, 0.035f, 0.04f), White);
                break;
            case Shape.ScopedRifle:
                metal.Box(new Vector3(0f, y, 0f), new Vector3(0.07f, 0.05f, 0.38f), White);
                metal.Cylinder(new Vector3(0f, y, 0.45f), 0.011f, 0.55f, White, along, 8);
                metal.Cylinder(new Vector3(0.07f, y, 0.02f), 0.025f, 0.32f, White, along, 10);
                s.For(m.Glass).Cylinder(new Vector3(0.07f, y, 0.185f), 0.022f, 0.01f, White, along, 10);
                s.For(m.GunWood).Box(new Vector3(0f, y, -0.34f), new Vector3(0.11f, 0.045f, 0.38f), White);
                break;
            case Shape.MachineGun:
                metal.Box(new Vector3(0f, y, 0f), new Vector3(0.1f, 0.07f, 0.42f), White);
                metal.Cylinder(new Vector3(0f, y, 0.45f), 0.026f, 0.5f, White, along, 10);
                metal.Cylinder(new Vector3(0f, y, 0.45f), 0.016f, 0.56f, Shade, along, 8);
                metal.Box(new Vector3(0.12f, y, 0.05f), new Vector3(0.16f, 0.07f, 0.14f), White);
                metal.Box(new Vector3(0f, y, -0.32f), new Vector3(0.08f, 0.06f, 0.26f), Shade);
                metal.Beam(new Vector3(-0.05f, y, 0.55f), new Vector3(-0.2f, y, 0.62f), 0.015f, White);
                metal.Beam(new Vector3(0.05f, y, 0.55f), new Vector3(0.2f, y, 0.62f), 0.015f, White);
                break;
            case Shape.Launcher:
                s.For(m.BarrelOlive).Cylinder(new Vector3(0f, y + 0.03f, 0f), 0.06f, 1.1f, White, along, 12);
                metal.Cylinder(new Vector3(0f, y + 0.03f, 0.6f), 0.075f, 0.1f, White, along, 12, 0.065f);
                metal.Cylinder(new Vector3(0f, y + 0.03f, -0.58f), 0.065f, 0.08f, White, along, 12, 0.075f);
                metal.Box(new Vector3(-0.08f, y + 0.03f, 0.05f), new Vector3(0.09f, 0.03f, 0.06f), White);
                metal.Box(new Vector3(0.08f, y + 0.03f, 0.15f), new Vector3(0.06f, 0.05f, 0.12f), Shade);
                // A rocket beside it, its warhead forward.
                s.For(m.BarrelOlive).Cylinder(new Vector3(0.16f, y, -0.15f), 0.035f, 0.5f, Shade, along, 10);
                s.For(m.BarrelRed).Cylinder(new Vector3(0.16f, y, 0.16f), 0.045f, 0.14f, White, along, 10, 0.005f);
                break;
        }
    }

    private static void Satchel(StructureBuilder s, SceneryMaterials m, MissionMaterials mm)
    {
        var canvas = s.For(m.Sandbag);
        canvas.Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.2f, 0.28f), White);
        canvas.Box(new Vector3(0f, 0.205f, 0.02f), new Vector3(0.44f, 0.02f, 0.3f), Shade);
        s.For(m.Rubber).Box(new Vector3(0f, 0.12f, -0.145f), new Vector3(0.05f, 0.2f, 0.01f), White);
        // Blocks of charge peeking out, the detonator box with its antenna and a red lamp.
        s.For(m.Plaster).Box(new Vector3(-0.12f, 0.24f, 0f), new Vector3(0.12f, 0.06f, 0.2f), White);
        var metal = s.For(m.DarkMetal);
        metal.Box(new Vector3(0.12f, 0.25f, 0f), new Vector3(0.12f, 0.08f, 0.16f), White);
        metal.Cylinder(new Vector3(0.16f, 0.45f, -0.04f), 0.005f, 0.35f, White, segments: 4);
        s.For(mm.Beacon).Sphere(new Vector3(0.09f, 0.3f, 0.05f), 0.018f, White, 6, 4);
        s.For(mm.Rope).Beam(new Vector3(0.06f, 0.26f, 0.06f), new Vector3(-0.08f, 0.27f, 0.08f), 0.008f, White);
    }
}
