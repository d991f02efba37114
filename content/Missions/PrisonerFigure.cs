using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>
/// The captured commando: a bare-headed figure in a torn shirt, hands bound in front, whose legs and
/// arms hang from hip and shoulder joints so he can stand and walk. He follows the player over the
/// navigation grid once rescued.
/// </summary>
internal static class PrisonerFigure
{
    public const float StopDistance = 3f;
    public const float WalkSpeed = 4.2f;
    private const float HipHeight = 0.92f;
    private const float ShoulderHeight = 1.42f;
    private const float StrideDegrees = 28f;
    private const float StepSeconds = 0.8f;

    private static readonly Color White = Color.White;

    public static SceneObject Place(Scene scene, SceneObject parent, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw)
    {
        var prisoner = scene.CreateObject("Prisoner", parent);
        prisoner.Transform.LocalPosition = at;
        prisoner.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        Body(m, mm).Place(scene, prisoner, "Prisoner Body", Vector3.Zero, 0f, false);
        var legs = new SceneObject[2];
        var arms = new SceneObject[2];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.11f : 0.11f;
            legs[side] = Limb(scene, prisoner, side == 0 ? "Left Leg" : "Right Leg", new Vector3(x, HipHeight, 0f), Leg(m, mm));
            arms[side] = Limb(scene, prisoner, side == 0 ? "Left Arm" : "Right Arm", new Vector3(x * 2.1f, ShoulderHeight, 0f), Arm(m, mm, side == 0 ? 1f : -1f));
        }

        var stand = new AnimatorState("Stand", 0.4f, false, (_, _) => Pose(legs, arms, 0f));
        var walk = new AnimatorState("Walk", StepSeconds, true, (_, t) => Pose(legs, arms, MathF.Sin(t * MathF.Tau)));
        stand.To(walk, a => a.GetInteger(Hostage.AnimStateParameter) == Hostage.Walking);
        walk.To(stand, a => a.GetInteger(Hostage.AnimStateParameter) != Hostage.Walking);
        prisoner.Add(new Animator { Entry = stand });
        prisoner.Add(new NavAgent { Speed = WalkSpeed, StoppingDistance = StopDistance * 0.8f, AngularSpeed = 360f });

        var audio = MissionTrigger.Add(prisoner, 1.4f, 1f);
        audio.SpatialBlend = 0f;
        var arrow = GuideArrow.Place(scene, prisoner, mm, 2.6f);
        prisoner.Add(new Hostage
        {
            buzzerClip = GameSounds.Alarm, PlayerFowllowClip = GameSounds.PrisonerFollow, PointingArrow = arrow, StopDistance = StopDistance,
        });
        return prisoner;
    }

    // Legs swing opposite each other and each arm against its leg; the bound hands keep the arms close, so they swing little.
    private static void Pose(SceneObject[] legs, SceneObject[] arms, float swing)
    {
        legs[0].Transform.LocalRotation = Pitch(swing * StrideDegrees);
        legs[1].Transform.LocalRotation = Pitch(-swing * StrideDegrees);
        arms[0].Transform.LocalRotation = Pitch(-swing * StrideDegrees * 0.3f);
        arms[1].Transform.LocalRotation = Pitch(swing * StrideDegrees * 0.3f);
    }

    private static SceneObject Limb(Scene scene, SceneObject parent, string name, Vector3 joint, StructureBuilder shape)
    {
        var limb = scene.CreateObject(name, parent);
        limb.Transform.LocalPosition = joint;
        shape.Place(scene, limb, $"{name} Shape", Vector3.Zero, 0f, false);
        return limb;
    }

    private static StructureBuilder Body(SceneryMaterials m, MissionMaterials mm)
    {
        var s = new StructureBuilder();
        var shirt = s.For(mm.PrisonerShirt);
        var skin = s.For(m.Skin);
        s.For(mm.PrisonerTrousers).Box(new Vector3(0f, 0.98f, 0f), new Vector3(0.38f, 0.2f, 0.22f), White);
        shirt.Box(new Vector3(0f, 1.24f, 0f), new Vector3(0.4f, 0.4f, 0.22f), White);
        shirt.Box(new Vector3(0f, 1.42f, 0f), new Vector3(0.46f, 0.08f, 0.24f), new Color(0.9f, 0.9f, 0.9f));
        // A torn flap of the shirt hanging at the front.
        shirt.Box(new Vector3(0.08f, 1.02f, 0.115f), new Vector3(0.14f, 0.14f, 0.02f), new Color(0.8f, 0.8f, 0.8f), Roll(12f));
        skin.Cylinder(new Vector3(0f, 1.5f, 0f), 0.05f, 0.1f, White, segments: 6);
        skin.Ellipsoid(new Vector3(0f, 1.63f, 0.01f), new Vector3(0.1f, 0.12f, 0.11f), White, null, 8, 6);
        s.For(mm.Hair).Ellipsoid(new Vector3(0f, 1.69f, -0.015f), new Vector3(0.105f, 0.075f, 0.11f), White, null, 8, 4);
        // A gag knotted behind the head.
        s.For(mm.Rope).Cylinder(new Vector3(0f, 1.6f, 0.005f), 0.108f, 0.035f, White, segments: 10);
        return s;
    }

    // From the hip down: trouser leg, then a bare foot in a torn boot.
    private static StructureBuilder Leg(SceneryMaterials m, MissionMaterials mm)
    {
        var s = new StructureBuilder();
        s.For(mm.PrisonerTrousers).Capsule(new Vector3(0f, -0.44f, 0f), 0.08f, 0.84f, White, segments: 8);
        s.For(m.Rubber).Box(new Vector3(0f, -0.85f, 0.04f), new Vector3(0.13f, 0.12f, 0.26f), White);
        return s;
    }

    // From the shoulder down, bent inwards so both hands meet at the rope in front of the belly.
    private static StructureBuilder Arm(SceneryMaterials m, MissionMaterials mm, float inwards)
    {
        var s = new StructureBuilder();
        var lean = Roll(inwards * 20f) * Pitch(-22f);
        s.For(mm.PrisonerShirt).Capsule(new Vector3(inwards * 0.08f, -0.22f, 0.08f), 0.06f, 0.42f, White, lean, 8);
        s.For(m.Skin).Sphere(new Vector3(inwards * 0.16f, -0.44f, 0.17f), 0.05f, White, 6, 4);
        s.For(mm.Rope).Cylinder(new Vector3(inwards * 0.15f, -0.4f, 0.15f), 0.045f, 0.05f, White, lean, 8);
        return s;
    }
}
