/*
 * Builds a pick-up in one of two forms, chosen by whether the weapon number is
 * WeaponList.DetonatorNumber. Case or Satchel only adds shapes to a StructureBuilder; Place then
 * turns them into a scene child and adds the trigger, the arrow and the WeaponPicker. The gun is
 * not among those shapes: it hangs under a model object of its own, so the picker can be given the
 * gun apart from its case.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Weapons;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>
/// A gun waiting to be picked up: the gun it grants, laid on its side in an open, foam-lined case so it
/// reads as a prize from a distance; or, for the detonator, the remote bomb's satchel charge.
/// </summary>
internal static class GunPickupModel
{
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.75f, 0.75f, 0.75f);

    public static SceneObject Place(Scene scene, SceneObject parent, string name, int weapon, GunMaterials guns, MissionMaterials mm, Vector3 at, float yaw)
    {
        var pickup = scene.CreateObject(name, parent);
        pickup.Transform.LocalPosition = at;
        pickup.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var m = guns.Scenery;
        var s = new StructureBuilder();
        // Stays empty for the detonator, where the satchel shapes are the model.
        var shown = scene.CreateObject($"{name} Model", pickup);
        if (weapon == WeaponList.DetonatorNumber) Satchel(s, m, mm);
        else
        {
            Case(s, m);
            // The number indexes the gun list directly, so it has to be in range; MissionObjects
            // checks that before calling.
            var gun = GunModelBuilder.Build(scene, shown, WeaponList.Guns[weapon], guns, withHands: false);
            // On its side, its middle over the case's middle.
            gun.Root.Transform.LocalPosition = new Vector3(0f, 0.16f, -0.1f);
            gun.Root.Transform.LocalRotation = Roll(90f);
        }
        // The picker below looks this child up by the same name when the satchel is the picked
        // model, so the two strings must match and this call must come first.
        s.Place(scene, pickup, $"{name} Case", Vector3.Zero, 0f, false);
        MissionTrigger.Add(pickup, 1.6f, 0.4f);
        var arrow = GuideArrow.Place(scene, pickup, mm, 1.5f);
        pickup.Add(new WeaponPicker
        {
            pickweaponindex = weapon, buzzerClip = GameSounds.Alarm, WeaponPickSound = GameSounds.WeaponPickup, PointingArrow = arrow,
            PickedModel = weapon == WeaponList.DetonatorNumber ? pickup.FindChild($"{name} Case") : shown,
        });
        return pickup;
    }

    private static void Case(StructureBuilder s, SceneryMaterials m)
    {
        const float length = 1.3f;
        var shell = s.For(m.BarrelOlive);
        shell.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.1f, length), White);
        shell.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.54f, 0.04f, length + 0.04f), Shade);
        // The shell spans y 0 to 0.1, so foam 0.01 thick centred at 0.105 rests exactly on it.
        s.For(m.Rubber).Box(new Vector3(0f, 0.105f, 0f), new Vector3(0.44f, 0.01f, length - 0.06f), White);
        // The latches sit 0.15 in from each end: 1.3 / 2 − 0.15 puts them at z −0.5 and 0.5.
        foreach (var z in new[] { -length / 2f + 0.15f, length / 2f - 0.15f })
            s.For(m.DarkMetal).Box(new Vector3(0.26f, 0.06f, z), new Vector3(0.03f, 0.05f, 0.08f), White);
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
        // Centred at 0.45 and 0.35 long, the antenna starts at 0.275, just inside the box whose
        // top is at 0.29, so no gap shows.
        metal.Cylinder(new Vector3(0.16f, 0.45f, -0.04f), 0.005f, 0.35f, White, segments: 4);
        s.For(mm.Beacon).Sphere(new Vector3(0.09f, 0.3f, 0.05f), 0.018f, White, 6, 4);
        s.For(mm.Rope).Beam(new Vector3(0.06f, 0.26f, 0.06f), new Vector3(-0.08f, 0.27f, 0.08f), 0.008f, White);
    }
}
