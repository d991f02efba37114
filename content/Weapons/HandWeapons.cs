using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Weapons;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// The two things the left hand does while the gun is lowered: throw a grenade and strike with the knife. Each is
/// an arm under the weapon root, hidden until the gun hands over to it; its default clip is what the gun waits on.
/// </summary>
public static class HandWeapons
{
    public const float ThrowSeconds = 0.9f;
    public const float StrikeSeconds = 0.55f;

    public static GrenadeThrower Thrower(Scene scene, SceneObject weaponRoot, GunMaterials m, SceneObject grenade, int layer)
    {
        var thrower = scene.CreateObject("Grenade Thrower", weaponRoot);
        thrower.Layer = layer;
        // Low at the left and an arm's length out: drawn back, the hand still stays clear of the eye.
        thrower.Transform.LocalPosition = new Vector3(-0.22f, -0.14f, 0.5f);
        var look = new StructureBuilder();
        look.For(m.Olive).Ellipsoid(new Vector3(0f, 0.04f, 0.02f), new Vector3(0.04f, 0.05f, 0.04f), Color.White, null, 10, 8);
        look.For(m.Metal).Cylinder(new Vector3(0f, 0.095f, 0.02f), 0.014f, 0.02f, Color.White, null, 8);
        // A rounded fist closed round the grenade's lower half, not a block.
        look.For(m.Glove).Ellipsoid(new Vector3(0f, 0.005f, 0.01f), new Vector3(0.036f, 0.034f, 0.04f), Color.White, null, 10, 8);
        GunModels.Forearm(look.For(m.Sleeve), new Vector3(0f, -0.03f, -0.04f), new Vector3(-0.15f, -0.3f, -0.35f), 0.043f);
        var arm = look.Place(scene, thrower, "Arm", Vector3.Zero, 0f, isStatic: false, layer);
        var animation = thrower.Add(new AnimationPlayer { DefaultClip = "throw" });
        animation.AddClip(new AnimationClip("throw", ThrowSeconds, (_, t) =>
        {
            // Up from below, drawn back over the shoulder, then flung forward and down out of view.
            var up = Easing.Smooth(t / 0.3f);
            var back = t < 0.4f ? Easing.Smooth((t - 0.1f) / 0.3f) : 1f - Easing.Smooth((t - 0.4f) / 0.15f);
            var fling = Easing.Smooth((t - 0.4f) / 0.35f);
            arm.Transform.LocalPosition = new Vector3(0f, -0.3f * (1f - up) + 0.03f * back - 0.35f * fling, -0.05f * back + 0.25f * fling);
            arm.Transform.LocalEulerAngles = new Vector3(-40f * back + 60f * fling, 0f, 10f * back);
        }));
        var audio = thrower.Add(new AudioSource());
        var throwing = thrower.Add(new GrenadeThrower
        {
            Grenade = grenade, Audio = audio, PinSound = GameSounds.GrenadePin, ThrowSound = GameSounds.GrenadeThrow,
        });
        thrower.SetActive(false);
        return throwing;
    }

    public static MeleeWeapon Knife(Scene scene, SceneObject weaponRoot, SceneObject view, SceneObject attacker, GunMaterials m, int mask, int layer)
    {
        var knife = scene.CreateObject("Knife", weaponRoot);
        knife.Layer = layer;
        knife.Transform.LocalPosition = new Vector3(0.22f, -0.2f, 0.38f);
        var look = new StructureBuilder();
        // The blade spans z 0.05 to 0.23 and the wedge starts at 0.225, so the tip overlaps it and
        // leaves no gap. The colour above 1 makes the blade brighter than the guard, which shares
        // its material.
        look.For(m.Metal).Box(new Vector3(0f, 0.02f, 0.14f), new Vector3(0.006f, 0.03f, 0.18f), new Color(1.3f, 1.3f, 1.3f));
        look.For(m.Metal).Wedge(new Vector3(0f, 0.02f, 0.25f), new Vector3(0.006f, 0.03f, 0.05f), new Color(1.3f, 1.3f, 1.3f), Pitch(90f));
        look.For(m.Metal).Box(new Vector3(0f, 0.015f, 0.045f), new Vector3(0.02f, 0.05f, 0.012f), Color.White);
        look.For(m.Polymer).Box(new Vector3(0f, 0.01f, -0.01f), new Vector3(0.022f, 0.03f, 0.1f), Color.White);
        look.For(m.Glove).Box(new Vector3(0.005f, 0.0f, -0.01f), new Vector3(0.06f, 0.07f, 0.09f), Color.White);
        GunModels.Forearm(look.For(m.Sleeve), new Vector3(0.01f, -0.03f, -0.05f), new Vector3(0.16f, -0.3f, -0.4f), 0.045f);
        var arm = look.Place(scene, knife, "Arm", Vector3.Zero, 0f, isStatic: false, layer);
        var animation = knife.Add(new AnimationPlayer { DefaultClip = "strike" });
        animation.AddClip(new AnimationClip("strike", StrikeSeconds, (_, t) =>
        {
            // Raised, slashed across from right to left, lowered again.
            var raise = t < 0.25f ? Easing.Smooth(t / 0.25f) : 1f - Easing.Smooth((t - 0.7f) / 0.3f);
            // The slash starts at t = 0.2, just before the arm is fully raised, and is over at
            // 0.45, well before the lowering at 0.7. Sideways it carries the arm from x 0.05 to
            // -0.25.
            var slash = Easing.Smooth((t - 0.2f) / 0.25f);
            arm.Transform.LocalPosition = new Vector3(0.05f - 0.3f * slash, -0.25f * (1f - raise), 0.05f * slash);
            arm.Transform.LocalEulerAngles = new Vector3(10f, -30f + 70f * slash, -40f + 30f * slash);
        }));
        var audio = knife.Add(new AudioSource());
        var melee = knife.Add(new MeleeWeapon
        {
            View = view, Attacker = attacker, LayerMask = mask, Audio = audio, SwingSound = GameSounds.MeleeSwing, HitSound = GameSounds.MeleeHit,
        });
        knife.SetActive(false);
        return melee;
    }
}
