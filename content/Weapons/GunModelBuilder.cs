/*
 * Builds a gun's visible model out of simple shapes. Build opens a GunSketch, picks one drawing
 * method by the gun's look, adds the gloved hands if asked, and only then has the sketch place
 * everything in the scene. Fixed shapes go to the sketch's Body, sorted by material, while shapes
 * that a clip must move go to a named Part with its own pivot. The drawing methods also record
 * where muzzles, the shell port, loose rounds and the hand-held shell are, and GunRack later hangs
 * flashes, smoke and controllers on those points. Positions are in one gun space: z forward along
 * the barrel, y up.
 */
using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// Draws every gun of the weapon list, in play and in the weapon store alike: side-by-side barrels, a cylinder,
/// a pump under the barrel, a magazine, a scope, a tube. In play the gloved hands hold it.
/// </summary>
public static class GunModelBuilder
{
    /// <summary>
    /// White, Light and Dark are tints given to shapes of the same material so that neighbouring
    /// pieces stand apart. Light goes above 1, so it is brighter than plain white.
    /// </summary>
    private static readonly Color White = Color.White;
    private static readonly Color Light = new(1.15f, 1.15f, 1.15f);
    private static readonly Color Dark = new(0.75f, 0.75f, 0.75f);
    /// <summary>
    /// A cylinder stands along y when it is not turned; this quarter turn lays it along z, the
    /// direction of the barrel. With it, a cylinder's centre needs z = start + length / 2.
    /// </summary>
    private static readonly Quaternion Along = Pitch(90f);

    /// <summary>Places the model of <paramref name="gun"/> under <paramref name="parent"/> on <paramref name="layer"/>.</summary>
    public static GunModel Build(Scene scene, SceneObject? parent, GunRecord gun, GunMaterials materials, int layer = 0, bool withHands = true)
    {
        // The sketch gathers the whole gun before anything reaches the scene, so each drawing
        // method only adds to it and returns nothing.
        var s = new GunSketch(materials);
        // A look with no case here would be placed with hands but no gun. A new drawing method
        // also has to record at least one muzzle, because the firearm builders in GunRack read
        // Muzzles[0].
        switch (gun.Look)
        {
            case GunLook.CoachGun: DoubleBarrel(s, 0.6f, stock: true); break;
            case GunLook.SawnOff: DoubleBarrel(s, 0.3f, stock: false); break;
            case GunLook.ServiceRevolver: Revolver(s, 0.13f, scope: false); break;
            case GunLook.HuntingMagnum: Revolver(s, 0.27f, scope: true); break;
            case GunLook.TrenchPump: Pump(s, 0.56f, pistolGrip: false, heatShield: true); break;
            case GunLook.RiotPump: Pump(s, 0.38f, pistolGrip: true, heatShield: false); break;
            case GunLook.AssaultRifle: Rifle(s, 0.42f, curvedMagazine: true, scope: false, wood: true); break;
            case GunLook.ScoutCarbine: Rifle(s, 0.36f, curvedMagazine: false, scope: true, wood: false); break;
            case GunLook.MachinePistol: MachinePistol(s); break;
            case GunLook.BoltSniper: BoltRifle(s); break;
            case GunLook.LeverRifle: LeverRifle(s); break;
            case GunLook.RocketLauncher: Launcher(s); break;
            case GunLook.Detonator: Detonator(s); break;
        }
        // The hands are drawn into the same sketch, so this has to come before Place.
        if (withHands) Hold(s, gun.Look);
        return s.Place(scene, parent, gun.Name, layer);
    }

    /// <summary>Two barrels side by side that break open on a hinge, a wooden fore-end, a stock or a bare grip.</summary>
    private static void DoubleBarrel(GunSketch s, float length, bool stock)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        var wood = s.Body.For(m.Wood);
        metal.Box(new Vector3(0, -0.005f, 0.02f), new Vector3(0.062f, 0.06f, 0.13f), White);
        metal.Box(new Vector3(0, -0.045f, 0.0f), new Vector3(0.012f, 0.006f, 0.07f), White);
        // The pivot lies at the rear end of the barrels (z 0.08) and a little below their axes, so
        // the barrels tip about their breech and the muzzles swing the furthest.
        var hinge = new Vector3(0f, -0.01f, 0.08f);
        // Shapes of a moving part are still given in gun space, like those of the body; the hinge
        // only says what point the part turns about.
        var barrels = s.Part(GunModel.Barrels, hinge, m.Metal);
        // The order counts: the barrel at negative x records its muzzle first, and GunRack gives
        // the first muzzle to the left flash and the last one to the right flash.
        foreach (var x in new[] { -0.017f, 0.017f })
        {
            // Half the length is added to the centre so that the breech stays at z 0.08 whatever
            // the length. A length of 0.6 runs from 0.08 to 0.68 with its muzzle point at 0.69; a
            // length of 0.3 ends at 0.38 with the point at 0.39.
            barrels.Cylinder(new Vector3(x, 0.012f, 0.08f + length * 0.5f), 0.017f, length, Light, Along, 10);
            s.Muzzle(new Vector3(x, 0.012f, 0.09f + length));
        }
        barrels.Box(new Vector3(0, 0.032f, 0.08f + length * 0.5f), new Vector3(0.012f, 0.008f, length), White);
        barrels.Box(new Vector3(0, 0.04f, 0.07f + length), new Vector3(0.006f, 0.008f, 0.006f), Light);
        // The fore-end uses the same part name and hinge as the barrels but another material, so
        // it swings down together with them instead of staying on the frame.
        s.Part(GunModel.Barrels, hinge, m.Wood).Box(new Vector3(0, -0.02f, 0.17f), new Vector3(0.058f, 0.035f, 0.18f), White);
        if (stock)
        {
            wood.Box(new Vector3(0, -0.06f, -0.07f), new Vector3(0.034f, 0.09f, 0.05f), White, Pitch(-25f));
            wood.Box(new Vector3(0, -0.045f, -0.27f), new Vector3(0.044f, 0.075f, 0.34f), White, Pitch(-6f));
            wood.Wedge(new Vector3(0, -0.1f, -0.29f), new Vector3(0.042f, 0.06f, 0.28f), Dark, Pitch(180f));
        }
        else wood.Box(new Vector3(0, -0.075f, -0.07f), new Vector3(0.036f, 0.12f, 0.05f), White, Pitch(-30f));
        // The port lies just behind the breech at z 0.08, in the middle, where the opened barrels
        // show their ends.
        s.ShellPort = new Vector3(0f, 0.02f, 0.06f);
    }

    /// <summary>A frame, a six-round cylinder that swings out, a barrel with a top rib, a wooden grip; a scope on top if asked.</summary>
    private static void Revolver(GunSketch s, float barrel, bool scope)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        metal.Box(new Vector3(0, 0.012f, 0.02f), new Vector3(0.034f, 0.055f, 0.11f), White);
        // The barrel starts at z 0.075, the front face of the frame, for either length: 0.13 ends
        // at 0.205 and 0.27 at 0.345. The muzzle point below is 0.005 further out, so the flash
        // does not start inside the metal.
        metal.Cylinder(new Vector3(0, 0.022f, 0.075f + barrel * 0.5f), 0.011f, barrel, White, Along, 10);
        metal.Box(new Vector3(0, 0.037f, 0.075f + barrel * 0.5f), new Vector3(0.012f, 0.012f, barrel), Light);
        metal.Box(new Vector3(0, 0.05f, 0.07f + barrel), new Vector3(0.005f, 0.014f, 0.01f), White);
        metal.Box(new Vector3(0, -0.03f, 0.03f), new Vector3(0.008f, 0.005f, 0.05f), White);
        metal.Box(new Vector3(0, 0.045f, -0.035f), new Vector3(0.01f, 0.02f, 0.02f), White, Pitch(-30f));
        s.Body.For(m.Wood).Box(new Vector3(0, -0.05f, -0.04f), new Vector3(0.03f, 0.1f, 0.042f), White, Pitch(-22f));
        // The pivot is also the centre of the drum, and the rounds are placed relative to it, so
        // moving this one point moves the drum and its rounds together.
        var pivot = new Vector3(0f, 0.014f, 0.03f);
        s.Part(GunModel.Cylinder, pivot, m.Metal).Cylinder(pivot, 0.027f, 0.052f, Light, Along, 12);
        // Six rounds, 60 degrees apart on a circle of radius 0.016 inside the drum of radius
        // 0.027: the first at (0.016, 0), the second at about (0.008, 0.014). Their z offset of
        // -0.022 puts them near the rear face. GunRack reads rounds 0 to 5 by index, so fewer than
        // six would make it throw.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
            // Naming the Cylinder part ties each round to the drum, so the rounds swing out with
            // it.
            s.Round(pivot + new Vector3(cos * 0.016f, sin * 0.016f, -0.022f), GunModel.Cylinder);
        }
        if (scope) Scope(s, new Vector3(0, 0.068f, 0.1f), 0.2f, 0.016f);
        s.Muzzle(new Vector3(0, 0.022f, 0.08f + barrel));
        s.ShellPort = new Vector3(0.02f, 0.014f, 0.01f);
    }

    /// <summary>A long receiver, the barrel over its tube magazine, the sliding fore-end; a stock or a pistol grip.</summary>
    private static void Pump(GunSketch s, float barrel, bool pistolGrip, bool heatShield)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        var furniture = s.Body.For(pistolGrip ? m.Polymer : m.Wood);
        metal.Box(new Vector3(0, 0, 0.04f), new Vector3(0.052f, 0.075f, 0.24f), White);
        // The barrel starts at z 0.16 inside the receiver, which reaches to 0.16, and the magazine
        // tube below is 0.8 of its length. With a barrel of 0.56 they end at 0.72 and about 0.59,
        // with 0.38 at 0.54 and about 0.44, so the tube stays the shorter of the two.
        metal.Cylinder(new Vector3(0, 0.02f, 0.16f + barrel * 0.5f), 0.017f, barrel, Light, Along, 10);
        metal.Cylinder(new Vector3(0, -0.022f, 0.14f + barrel * 0.4f), 0.015f, barrel * 0.8f, White, Along, 10);
        metal.Box(new Vector3(0, 0.04f, 0.15f + barrel), new Vector3(0.01f, 0.012f, 0.012f), White);
        if (heatShield)
        {
            var shield = s.Body.For(m.Scenery.DarkMetal);
            // Plates are spaced 0.16 of the barrel apart and are 0.12 long, which leaves gaps of
            // 0.04. For a barrel of 0.56 that is a plate of about 0.067 every 0.09, the last one
            // ending near z 0.59, short of the muzzle.
            for (var i = 0; i < 5; i++)
                shield.Box(new Vector3(0, 0.038f, 0.2f + i * barrel * 0.16f), new Vector3(0.04f, 0.012f, barrel * 0.12f), White);
        }
        // The fore-end has a fixed place, whatever the barrel length. It covers z 0.22 to 0.38,
        // which is where the default case of Hold puts the front hand at 0.33.
        var pump = new Vector3(0f, -0.025f, 0.3f);
        s.Part(GunModel.Pump, pump, pistolGrip ? m.Polymer : m.Wood).Box(pump, new Vector3(0.058f, 0.052f, 0.16f), White);
        // Four grooves at z 0.24, 0.28, 0.32 and 0.36, under the fore-end. They belong to the Pump
        // part with the same pivot, so they slide with the wood or polymer and do not stay behind
        // on the gun.
        for (var i = 0; i < 4; i++)
            s.Part(GunModel.Pump, pump, m.Metal).Box(pump + new Vector3(0f, -0.027f, -0.06f + i * 0.04f), new Vector3(0.05f, 0.006f, 0.012f), Dark);
        if (pistolGrip) furniture.Box(new Vector3(0, -0.08f, -0.07f), new Vector3(0.036f, 0.12f, 0.05f), White, Pitch(-15f));
        else
        {
            furniture.Box(new Vector3(0, -0.07f, -0.07f), new Vector3(0.032f, 0.1f, 0.045f), White, Pitch(-20f));
            furniture.Box(new Vector3(0, -0.035f, -0.26f), new Vector3(0.046f, 0.08f, 0.32f), White, Pitch(-8f));
            metal.Box(new Vector3(0, -0.07f, -0.42f), new Vector3(0.05f, 0.14f, 0.02f), White, Pitch(-8f));
        }
        s.Muzzle(new Vector3(0, 0.02f, 0.17f + barrel));
        s.ShellPort = new Vector3(0.03f, 0.012f, 0.06f);
        // GunRack passes this shell to the shotgun controller. LeverRifle records one too, because
        // it is driven by the same controller.
        s.HandShell(new Vector3(0.01f, -0.06f, 0.04f));
    }

    /// <summary>A receiver, a barrel under a handguard, a magazine that drops out, a stock; a scope or a carry sight.</summary>
    private static void Rifle(GunSketch s, float barrel, bool curvedMagazine, bool scope, bool wood)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        var furniture = s.Body.For(wood ? m.Wood : m.Tan);
        metal.Box(new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.07f, 0.32f), White);
        metal.Box(new Vector3(0, 0.042f, 0.04f), new Vector3(0.044f, 0.018f, 0.3f), Light);
        // The barrel starts at z 0.22, and the thicker muzzle piece overlaps its last 0.01. For a
        // barrel of 0.42 the barrel ends at 0.64, the piece covers 0.63 to 0.69 and the muzzle
        // point is at 0.70.
        metal.Cylinder(new Vector3(0, 0.005f, 0.22f + barrel * 0.5f), 0.011f, barrel, White, Along, 10);
        metal.Cylinder(new Vector3(0, 0.005f, 0.24f + barrel), 0.017f, 0.06f, White, Along, 10);
        furniture.Box(new Vector3(0, -0.004f, 0.33f), new Vector3(0.058f, 0.056f, 0.22f), White);
        furniture.Box(new Vector3(0, -0.085f, -0.06f), new Vector3(0.03f, 0.11f, 0.042f), White, Pitch(-18f));
        if (wood)
        {
            furniture.Box(new Vector3(0, -0.03f, -0.25f), new Vector3(0.042f, 0.07f, 0.3f), White, Pitch(-7f));
            // This front sight has a fixed z, unlike the muzzle piece. It stands on the barrel at
            // the length of 0.42 used now, but a barrel shorter than about 0.33 would end behind
            // it and leave it in the air.
            metal.Box(new Vector3(0, 0.06f, 0.55f), new Vector3(0.008f, 0.05f, 0.012f), White);
        }
        else
        {
            // A skeleton stock: two struts and a butt plate.
            metal.Beam(new Vector3(0, 0.02f, -0.11f), new Vector3(0, 0.0f, -0.38f), 0.014f, White);
            metal.Beam(new Vector3(0, -0.05f, -0.11f), new Vector3(0, -0.07f, -0.38f), 0.014f, White);
            // The butt plate spans y -0.1 to 0.03, which covers the rear ends of both struts at 0
            // and -0.07.
            furniture.Box(new Vector3(0, -0.035f, -0.39f), new Vector3(0.044f, 0.13f, 0.03f), White);
        }
        // The pivot is at the top of the magazine, just under the receiver, so a swing during the
        // reload turns about the end that goes into the gun.
        var well = new Vector3(0f, -0.04f, 0.1f);
        var magazine = s.Part(GunModel.Magazine, well, m.Metal);
        if (curvedMagazine)
        {
            // The curve is made of three straight boxes, each tilted 12 degrees more than the one
            // above (8, 20, 32) and set further forward. Each is also 0.001 narrower, so the side
            // faces do not share a plane where the boxes overlap, which would make them flicker.
            magazine.Box(new Vector3(0, -0.075f, 0.1f), new Vector3(0.03f, 0.09f, 0.075f), White, Pitch(8f));
            magazine.Box(new Vector3(0, -0.155f, 0.118f), new Vector3(0.029f, 0.085f, 0.072f), White, Pitch(20f));
            magazine.Box(new Vector3(0, -0.228f, 0.15f), new Vector3(0.028f, 0.075f, 0.07f), White, Pitch(32f));
        }
        else magazine.Box(new Vector3(0, -0.1f, 0.1f), new Vector3(0.03f, 0.13f, 0.07f), White, Pitch(4f));
        if (scope) Scope(s, new Vector3(0, 0.085f, 0.06f), 0.3f, 0.022f);
        s.Muzzle(new Vector3(0, 0.005f, 0.28f + barrel));
        s.ShellPort = new Vector3(0.03f, 0.02f, 0.1f);
    }

    /// <summary>A stubby automatic pistol with a long straight magazine through the grip and a folded wire stock.</summary>
    private static void MachinePistol(GunSketch s)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        metal.Box(new Vector3(0, 0.01f, 0.06f), new Vector3(0.04f, 0.06f, 0.22f), White);
        metal.Cylinder(new Vector3(0, 0.012f, 0.22f), 0.012f, 0.1f, Light, Along, 10);
        metal.Cylinder(new Vector3(0, 0.012f, 0.29f), 0.02f, 0.08f, White, Along, 10);
        metal.Beam(new Vector3(0.028f, 0.03f, -0.04f), new Vector3(0.028f, 0.03f, 0.16f), 0.008f, White);
        s.Body.For(m.Polymer).Box(new Vector3(0, -0.06f, -0.01f), new Vector3(0.034f, 0.1f, 0.05f), White, Pitch(-12f));
        s.Body.For(m.Polymer).Box(new Vector3(0, -0.03f, 0.15f), new Vector3(0.026f, 0.06f, 0.035f), White, Pitch(10f));
        var well = new Vector3(0f, -0.06f, 0.0f);
        // The magazine has the same tilt of -12 degrees as the grip drawn above, so it stays in
        // line with the grip it passes through. Change the two angles together.
        s.Part(GunModel.Magazine, well, m.Metal).Box(new Vector3(0, -0.14f, 0.005f), new Vector3(0.026f, 0.16f, 0.04f), White, Pitch(-12f));
        s.Muzzle(new Vector3(0, 0.012f, 0.34f));
        s.ShellPort = new Vector3(0.025f, 0.03f, 0.08f);
    }

    /// <summary>A long-barrelled bolt rifle with a big scope, its rounds showing in the open action.</summary>
    private static void BoltRifle(GunSketch s)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        var wood = s.Body.For(m.Olive);
        metal.Box(new Vector3(0, 0.01f, 0.05f), new Vector3(0.046f, 0.05f, 0.26f), White);
        // The smaller top radius is at the front after the turn, so the barrel narrows from 0.012
        // to 0.01 towards the muzzle.
        metal.Cylinder(new Vector3(0, 0.012f, 0.5f), 0.012f, 0.66f, White, Along, 10, topRadius: 0.01f);
        metal.Cylinder(new Vector3(0, 0.012f, 0.85f), 0.019f, 0.07f, White, Along, 10);
        wood.Box(new Vector3(0, -0.02f, 0.28f), new Vector3(0.056f, 0.05f, 0.42f), White);
        wood.Box(new Vector3(0, -0.06f, -0.06f), new Vector3(0.034f, 0.1f, 0.05f), White, Pitch(-22f));
        wood.Box(new Vector3(0, -0.03f, -0.27f), new Vector3(0.046f, 0.08f, 0.34f), White, Pitch(-6f));
        wood.Box(new Vector3(0, 0.03f, -0.22f), new Vector3(0.04f, 0.03f, 0.16f), White);
        var bolt = new Vector3(0.03f, 0.025f, -0.02f);
        var handle = s.Part(GunModel.Bolt, bolt, m.Metal);
        // The handle and its knob are placed from the bolt's pivot, so they turn about the action
        // as one piece and stay joined when the pivot is moved.
        handle.Cylinder(bolt + new Vector3(0.02f, -0.01f, 0f), 0.005f, 0.05f, Light, Roll(70f), 6);
        handle.Sphere(bolt + new Vector3(0.045f, -0.02f, 0f), 0.011f, Light, 8, 6);
        Scope(s, new Vector3(0, 0.075f, 0.08f), 0.36f, 0.026f);
        // Rounds alternate between x -0.006 and 0.006, a staggered row from z 0.02 to 0.105. No
        // part is named, so they stay on the body while the bolt moves. There must be six, since
        // GunRack drives this rifle with the revolver controller and hands it six rounds.
        for (var i = 0; i < 6; i++) s.Round(new Vector3(i % 2 == 0 ? -0.006f : 0.006f, 0.03f, 0.02f + i * 0.017f));
        s.Muzzle(new Vector3(0, 0.012f, 0.9f));
        s.ShellPort = new Vector3(0.03f, 0.03f, 0.04f);
    }

    /// <summary>A lever-action rifle: a round-loop lever under the grip, a tube magazine, a saddle-ring receiver.</summary>
    private static void LeverRifle(GunSketch s)
    {
        var m = s.Materials;
        var metal = s.Body.For(m.Metal);
        var wood = s.Body.For(m.Wood);
        s.Body.For(m.Brass).Box(new Vector3(0, 0.0f, 0.04f), new Vector3(0.048f, 0.07f, 0.18f), White);
        metal.Cylinder(new Vector3(0, 0.02f, 0.42f), 0.012f, 0.56f, White, Along, 10);
        metal.Cylinder(new Vector3(0, -0.008f, 0.36f), 0.01f, 0.46f, Light, Along, 8);
        metal.Box(new Vector3(0, 0.04f, 0.68f), new Vector3(0.006f, 0.014f, 0.01f), White);
        wood.Box(new Vector3(0, -0.01f, 0.26f), new Vector3(0.05f, 0.04f, 0.2f), White);
        wood.Box(new Vector3(0, -0.03f, -0.22f), new Vector3(0.042f, 0.075f, 0.34f), White, Pitch(-9f));
        var lever = new Vector3(0f, -0.04f, 0.06f);
        var loop = s.Part(GunModel.Lever, lever, m.Metal);
        // Three bars form the loop, top, rear and bottom, with the front left open. The rear bar
        // joins the others at z -0.01, so a change to one offset has to be matched in its
        // neighbours.
        loop.Box(lever + new Vector3(0, -0.01f, -0.04f), new Vector3(0.01f, 0.008f, 0.09f), White);
        loop.Box(lever + new Vector3(0, -0.045f, -0.07f), new Vector3(0.01f, 0.07f, 0.008f), White);
        loop.Box(lever + new Vector3(0, -0.08f, -0.04f), new Vector3(0.01f, 0.008f, 0.06f), White);
        s.Muzzle(new Vector3(0, 0.02f, 0.71f));
        s.ShellPort = new Vector3(0f, 0.04f, 0.04f);
        s.HandShell(new Vector3(0.03f, -0.01f, 0.05f));
    }

    /// <summary>A fat olive tube on the shoulder with a rocket's nose showing, two grips and a box sight.</summary>
    private static void Launcher(GunSketch s)
    {
        var m = s.Materials;
        var tube = s.Body.For(m.Olive);
        var metal = s.Body.For(m.Metal);
        // The tube reaches from z -0.325 to 0.625, so a good part of it lies behind the origin,
        // over the shoulder. The two metal rings below close its ends.
        tube.Cylinder(new Vector3(0, 0.04f, 0.15f), 0.055f, 0.95f, White, Along, 12);
        metal.Cylinder(new Vector3(0, 0.04f, 0.63f), 0.06f, 0.03f, White, Along, 12);
        metal.Cylinder(new Vector3(0, 0.04f, -0.33f), 0.062f, 0.04f, White, Along, 12);
        metal.Box(new Vector3(-0.07f, 0.08f, 0.18f), new Vector3(0.04f, 0.05f, 0.09f), White);
        metal.Box(new Vector3(0, -0.05f, 0.0f), new Vector3(0.03f, 0.1f, 0.04f), White, Pitch(-15f));
        metal.Box(new Vector3(0, -0.045f, 0.3f), new Vector3(0.03f, 0.09f, 0.04f), White);
        var nose = new Vector3(0f, 0.04f, 0.64f);
        // The nose is a part of its own, separate from the tube, so that a clip can move it
        // without the launcher. It narrows from 0.04 to 0.012 towards the front and sticks out of
        // the ring to about z 0.705.
        s.Part(GunModel.Rocket, nose, m.Olive).Cylinder(nose + new Vector3(0, 0, 0.03f), 0.04f, 0.07f, Light, Along, 10, topRadius: 0.012f);
        s.Muzzle(new Vector3(0, 0.04f, 0.7f));
        s.ShellPort = new Vector3(0f, 0.04f, -0.36f);
    }

    /// <summary>A radio box with a whip antenna, a lit arming lamp and a guarded red button.</summary>
    private static void Detonator(GunSketch s)
    {
        var m = s.Materials;
        // The box, the plate under the button and the button share the tilt of -60 degrees, so
        // they stay parallel. Tilting one alone would sink an edge into its neighbour.
        s.Body.For(m.Olive).Box(new Vector3(0, 0.0f, 0.05f), new Vector3(0.07f, 0.12f, 0.035f), White, Pitch(-60f));
        var metal = s.Body.For(m.Metal);
        metal.Cylinder(new Vector3(0.022f, 0.09f, 0.06f), 0.003f, 0.16f, White, Pitch(-25f), 6);
        metal.Box(new Vector3(0, 0.03f, 0.035f), new Vector3(0.04f, 0.012f, 0.03f), White, Pitch(-60f));
        s.Body.For(m.Signal).Box(new Vector3(0, 0.036f, 0.035f), new Vector3(0.018f, 0.01f, 0.018f), White, Pitch(-60f));
        s.Body.For(m.Flame).Box(new Vector3(-0.022f, 0.04f, 0.065f), new Vector3(0.008f, 0.008f, 0.008f), White);
        s.Muzzle(new Vector3(0f, 0.05f, 0.1f));
        s.ShellPort = Vector3.Zero;
    }

    /// <summary>
    /// Adds a scope to the body around the middle of its tube. The end pieces scale with length and
    /// radius, but the two mounts have a fixed height and reach 0.02 below the tube. The caller
    /// therefore has to choose a centre low enough to meet the gun: for the rifle 0.085 - 0.022 -
    /// 0.02 = 0.043, below the rail's top at 0.051.
    /// </summary>
    private static void Scope(GunSketch s, Vector3 centre, float length, float radius)
    {
        var metal = s.Body.For(s.Materials.Metal);
        metal.Cylinder(centre, radius, length, White, Along, 12);
        metal.Cylinder(centre + new Vector3(0, 0, length * 0.5f), radius * 1.35f, 0.05f, White, Along, 12);
        metal.Cylinder(centre - new Vector3(0, 0, length * 0.5f), radius * 1.2f, 0.04f, White, Along, 12);
        metal.Box(centre + new Vector3(0, -radius - 0.01f, length * 0.25f), new Vector3(0.012f, 0.02f, 0.02f), White);
        metal.Box(centre + new Vector3(0, -radius - 0.01f, -length * 0.25f), new Vector3(0.012f, 0.02f, 0.02f), White);
        // The front ring ends 0.025 beyond the tube's end, and this disc covers 0.025 to 0.027, so
        // the glass lies just outside the ring instead of hidden in it.
        s.Body.For(s.Materials.Lens).Cylinder(centre + new Vector3(0, 0, length * 0.5f + 0.026f), radius * 1.2f, 0.002f, White, Along, 12);
    }

    /// <summary>The gloved hands: one on the grip and one under the front of a long gun, or a single hand on a pistol grip.</summary>
    private static void Hold(GunSketch s, GunLook look)
    {
        // The hands go into the body, not into a part, so they follow the gun as a whole but not a
        // sliding fore-end or a dropping magazine.
        var scenery = s.Materials.Scenery;
        switch (look)
        {
            case GunLook.ServiceRevolver or GunLook.HuntingMagnum or GunLook.Detonator:
                // The hand is centred on the grip that the drawing method made, so moving a grip
                // there means moving the matching point here. The forearm then starts from this
                // same point.
                var grip = look == GunLook.Detonator ? new Vector3(0.004f, -0.035f, 0.02f) : new Vector3(0.004f, -0.05f, -0.045f);
                s.Body.For(scenery.Glove).Box(grip, new Vector3(0.05f, 0.08f, 0.07f), White, Pitch(-22f));
                GunModels.Forearm(s.Body.For(scenery.Sleeve), grip + new Vector3(0.006f, -0.04f, -0.045f), new Vector3(0.14f, -0.3f, -0.45f), 0.043f);
                break;
            case GunLook.MachinePistol:
                GunModels.Hands(s.Body, scenery, new Vector3(0.012f, -0.06f, -0.02f), new Vector3(-0.005f, -0.045f, 0.15f));
                break;
            case GunLook.RocketLauncher:
                GunModels.Hands(s.Body, scenery, new Vector3(0.012f, -0.075f, 0.0f), new Vector3(-0.005f, -0.07f, 0.3f));
                break;
            // The fore-end of these guns ends at z 0.26, so the front hand is at 0.17. The default
            // position of 0.33 would leave it beyond the wood.
            case GunLook.CoachGun or GunLook.SawnOff:
                GunModels.Hands(s.Body, scenery, new Vector3(0.012f, -0.07f, -0.06f), new Vector3(-0.01f, -0.06f, 0.17f));
                break;
            // Pumps, rifles, the bolt rifle and the lever rifle share this case; the fore-end of
            // each one covers z 0.33. A new long gun needs the same, or a case of its own.
            default:
                GunModels.Hands(s.Body, scenery, new Vector3(0.012f, -0.08f, -0.055f), new Vector3(-0.01f, -0.06f, 0.33f));
                break;
        }
    }
}
