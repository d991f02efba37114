/*
 * Assembles a still body, a cabin collider and two rotors under one parent, in coordinates where y
 * 0 is the pad. Body collects the fixed shapes in a StructureBuilder that Place sets into the
 * scene; the rotors stay out of it because each needs its own object to spin about its hub. Blades
 * makes a mesh centred on that hub, and Rotor adds a disabled Spinner. Place hands both rotors and
 * the arrow to the Helicopter behaviour last, once they exist.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Radar;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>
/// The extraction helicopter parked on its pad, nose to +Z: a camouflaged cabin with a glazed nose, its
/// doors open on both sides, a tail boom and fin, skids, and the main and tail rotors, which only spin
/// once the player reaches it.
/// </summary>
internal static class HelicopterModel
{
    private const float RotorHeight = 3.05f;
    /// <summary>
    /// The boom runs from z −2.2 back to −2.2 − 6.2 = −8.4; the fin, stabiliser, gearbox and tail
    /// rotor take their z from the same length and move with it.
    /// </summary>
    private const float TailLength = 6.2f;
    /// <summary>
    /// Sizes the collider, while its Y also sets the cabin's centre height, 0.45 + 2.3 / 2 = 1.6.
    /// The painted shapes have sizes of their own, so a change here does not resize them.
    /// </summary>
    private static readonly Vector3 CabinSize = new(2.4f, 2.3f, 5.2f);
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static SceneObject Place(Scene scene, SceneObject parent, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw)
    {
        var heli = scene.CreateObject("Helicopter", parent);
        heli.Transform.LocalPosition = at;
        heli.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Body(m, mm).Place(scene, heli, "Helicopter Body", Vector3.Zero, 0f, false);

        var cabin = scene.CreateObject("Helicopter Cabin", heli);
        cabin.Transform.LocalPosition = new Vector3(0f, 0.45f + CabinSize.Y / 2f, 0.4f);
        cabin.Add(new BoxCollider { Size = CabinSize });

        // Blade length runs from hub to tip, so 5.4 reaches back to z 0.3 − 5.4 = −5.1, short of
        // the tail rotor's front edge at −7.3 + 1.1 = −6.2.
        var main = Rotor(scene, heli, "Main Rotor", new Vector3(0f, RotorHeight, 0.3f), Vector3.UnitY, 600f, Blades(4, 5.4f, 0.28f, Vector3.UnitY), mm.Rotor);
        // The gearbox's outer face is at x 0.14 + 0.11 = 0.25; blades 0.05 thick at x 0.28 begin
        // at 0.255 and so turn clear of it.
        var tail = Rotor(scene, heli, "Tail Rotor", new Vector3(0.28f, 2.05f, -TailLength - 1.1f), Vector3.UnitX, 1500f, Blades(2, 1.1f, 0.14f, Vector3.UnitX), mm.Rotor);

        // The trigger's sound source doubles as the engine: looped, and with a range of 200 in
        // place of the helper's 80.
        var engine = MissionTrigger.Add(heli, 5.5f, 1.2f, RadarMarkerKind.Helicopter);
        engine.Clip = GameSounds.HelicopterLoop;
        engine.Loop = true;
        engine.MaxDistance = 200f;
        var arrow = GuideArrow.Place(scene, heli, mm, 4.6f);
        heli.Add(new Helicopter { LargePropelar = main, SmallPropelar = tail, PointArrow = arrow });
        return heli;
    }

    private static SceneObject Rotor(Scene scene, SceneObject heli, string name, Vector3 hub, Vector3 axis, float speed, Mesh blades, Material material)
    {
        var rotor = scene.CreateObject(name, heli);
        rotor.Transform.LocalPosition = hub;
        rotor.Add(new MeshRenderer { Mesh = blades, Material = material });
        rotor.Add(new Spinner { Axis = axis, DegreesPerSecond = speed, Enabled = false });
        return rotor;
    }

    // Blades round a hub, in the plane across the axis.
    private static Mesh Blades(int count, float length, float chord, Vector3 axis)
    {
        var b = new MeshBuilder();
        // The axis has to be UnitY or UnitX: whatever is not UnitY is shaped as if it were UnitX.
        var across = axis == Vector3.UnitY ? Quaternion.Identity : Roll(90f);
        b.Cylinder(Vector3.Zero, chord * 0.8f, chord * 1.2f, White, across, 8);
        for (var i = 0; i < count; i++)
        {
            // The blades share the full turn evenly: four stand at 0, 90, 180 and 270 degrees, two
            // at 0 and 180.
            var turn = Quaternion.CreateFromAxisAngle(axis, MathF.Tau * i / count);
            var bladeDir = Vector3.Transform(axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY, turn);
            // The box is long in its own x and centred half a length out, so its inner end meets
            // the axis. For the tail rotor the roll, applied before the turn, first stands it
            // upright.
            b.Box(bladeDir * (length / 2f), new Vector3(length, 0.05f, chord), White, turn * (axis == Vector3.UnitY ? Quaternion.Identity : Roll(90f)));
        }
        return b.Build("rotor blades");
    }

    private static StructureBuilder Body(SceneryMaterials m, MissionMaterials mm)
    {
        var s = new StructureBuilder();
        var paint = s.For(mm.HelicopterPaint);
        var metal = s.For(m.DarkMetal);
        var glass = s.For(m.Glass);
        // Has to equal the centre Place gives the collider, or the solid box and the visible cabin
        // would drift apart.
        var cabinCentre = new Vector3(0f, 0.45f + CabinSize.Y / 2f, 0.4f);
        // Cabin: a rounded box, its floor and roof, the nose glazing and the open door frames.
        paint.Ellipsoid(cabinCentre + new Vector3(0f, 0f, 0.2f), new Vector3(1.25f, 1.2f, 2.8f), White, null, 14, 8);
        paint.Box(cabinCentre + new Vector3(0f, -0.9f, -0.2f), new Vector3(2.2f, 0.4f, 4.4f), Shade);
        glass.Ellipsoid(cabinCentre + new Vector3(0f, 0.25f, 2.1f), new Vector3(1.05f, 0.85f, 1.05f), White, null, 12, 6);
        metal.Box(cabinCentre + new Vector3(0f, 0.1f, 2.6f), new Vector3(0.06f, 1.1f, 0.06f), White, Pitch(-35f));
        glass.Box(cabinCentre + new Vector3(-1.24f, 0.3f, 1f), new Vector3(0.04f, 0.7f, 1.2f), White);
        glass.Box(cabinCentre + new Vector3(1.24f, 0.3f, 1f), new Vector3(0.04f, 0.7f, 1.2f), White);
        metal.Box(cabinCentre + new Vector3(-1.22f, 0f, -0.6f), new Vector3(0.06f, 1.6f, 1.7f), new Color(0.5f, 0.5f, 0.5f));
        metal.Box(cabinCentre + new Vector3(1.22f, 0f, -0.6f), new Vector3(0.06f, 1.6f, 1.7f), new Color(0.5f, 0.5f, 0.5f));
        // Engine housing and exhausts on the roof, the rotor mast.
        paint.Box(new Vector3(0f, 2.72f, -0.3f), new Vector3(1.3f, 0.5f, 2.4f), Shade);
        metal.Cylinder(new Vector3(-0.45f, 2.75f, -1.6f), 0.16f, 0.5f, White, Pitch(90f), 8);
        metal.Cylinder(new Vector3(0.45f, 2.75f, -1.6f), 0.16f, 0.5f, White, Pitch(90f), 8);
        metal.Cylinder(new Vector3(0f, 2.95f, 0.3f), 0.12f, 0.3f, White, segments: 8);
        // Tail boom tapering back to the fin, the stabiliser and the tail rotor's gearbox.
        paint.Cylinder(new Vector3(0f, 2.05f, -2.2f - TailLength / 2f), 0.42f, TailLength, White, Pitch(-90f), 10, 0.18f);
        paint.Box(new Vector3(0f, 2.6f, -TailLength - 1.6f), new Vector3(0.12f, 1.5f, 1f), White, Pitch(-18f));
        paint.Box(new Vector3(0f, 2.05f, -TailLength - 0.8f), new Vector3(1.8f, 0.08f, 0.5f), Shade);
        metal.Box(new Vector3(0.14f, 2.05f, -TailLength - 1.1f), new Vector3(0.22f, 0.22f, 0.3f), White);
        // Skids on struts.
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            metal.Cylinder(new Vector3(x, 0.06f, 0.4f), 0.06f, 4.6f, White, Pitch(90f), 6);
            metal.Cylinder(new Vector3(x, 0.06f, 2.75f), 0.06f, 0.4f, White, Pitch(50f), 6);
            // The struts lean inwards, from x 1.05 to 1.05 × 0.8 = 0.84, and end at y 0.55, inside
            // the cabin floor box that begins at 0.5.
            metal.Beam(new Vector3(x, 0.06f, 1.6f), new Vector3(x * 0.8f, 0.55f, 1.4f), 0.07f, White);
            metal.Beam(new Vector3(x, 0.06f, -0.9f), new Vector3(x * 0.8f, 0.55f, -0.7f), 0.07f, White);
        }
        // A red cross on the side marks it as ours.
        foreach (var x in new[] { -1.27f, 1.27f })
        {
            s.For(mm.Stamp).Box(new Vector3(x, 1.75f, -1.5f), new Vector3(0.02f, 0.5f, 0.16f), White);
            s.For(mm.Stamp).Box(new Vector3(x, 1.75f, -1.5f), new Vector3(0.02f, 0.16f, 0.5f), White);
        }
        return s;
    }
}
