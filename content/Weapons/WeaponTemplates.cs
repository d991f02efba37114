/*
 * Builds the objects that the weapons spawn from, each parented to a holder object. The
 * constructor makes the shared ones once, blasts first, because the grenade, the bomb and the
 * rocket each keep a reference to the blast they set off. RoundFor is called afterwards, once per
 * gun, and uses the mask, impacts and attacker stored by the constructor. Most builders follow one
 * pattern: create the object, add its behaviour and colliders, then draw a model with a
 * StructureBuilder. Models point along +Z, the direction in which the rocket's nose lies.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Shooting;
using static Ridgeback.Content.Scenery.ShapeMath;
using Ridgeback.Content.Effects;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// The spawn templates of the weapons, kept under the scene's inactive holder: the blasts of a grenade, a bomb and
/// a rocket, the grenade, the remote bomb, the rocket and the rifle round, and the spent cases.
/// </summary>
public sealed class WeaponTemplates
{
    /// <summary>
    /// Sizes only the solid collider. The drawn body has its own measurements in BuildGrenade, so
    /// change the two together.
    /// </summary>
    public const float GrenadeRadius = 0.045f;

    private readonly Scene _scene;
    private readonly SceneObject _holder;
    private readonly GunMaterials _materials;
    private readonly int _shotMask;
    private readonly ImpactEffects _impacts;
    private readonly SceneObject _attacker;

    public WeaponTemplates(Scene scene, SceneObject holder, GunMaterials materials, int shotMask, ImpactEffects impacts, SceneObject attacker)
    {
        // These three come first because every builder below reads them.
        _scene = scene;
        _holder = holder;
        _materials = materials;
        // The order matters: BuildGrenade and BuildBomb read Explosion, and BuildRocket reads
        // RocketBlast. Built earlier, they would store null as their blast.
        Explosion = Blast("Explosion", 5f, 150f, large: true);
        RocketBlast = Blast("Rocket Blast", 4.5f, 150f, large: false);
        Grenade = BuildGrenade();
        Bomb = BuildBomb();
        // The mask and the attacker go in as arguments because their fields are set only after
        // this call; read from the fields here, they would still be 0 and null.
        Rocket = BuildRocket(shotMask, attacker);
        _shotMask = shotMask;
        _impacts = impacts;
        _attacker = attacker;
        Casing = Shell("Casing", materials.Brass, new Vector3(0.012f, 0.012f, 0.03f), 0.1f);
        ShotgunShell = Shell("Shotgun Shell", materials.ShellRed, new Vector3(0.022f, 0.022f, 0.06f), 1f);
    }

    /// <summary>
    /// The grenade and the bomb refer to this same object, so a change to it alters both.
    /// </summary>
    public SceneObject Explosion { get; }
    public SceneObject RocketBlast { get; }
    public SceneObject Grenade { get; }
    public SceneObject Bomb { get; }
    public SceneObject Rocket { get; }
    public SceneObject Casing { get; }
    public SceneObject ShotgunShell { get; }

    /// <summary>A rifle round of the gun's own speed, damage and spread.</summary>
    public SceneObject RoundFor(string gunName, float speed, float damage, float spread, float range)
    {
        // Each call adds a new template under the holder; nothing is cached by gun name, so call
        // it once per gun and keep the result.
        var round = _scene.CreateObject(gunName + " Round", _holder);
        // Range becomes flight time: 200 units at a speed of 400 gives a lifetime of 0.5 s. Speed
        // must be above zero, since a float division by zero yields infinity or NaN and throws
        // nothing.
        round.Add(new Projectile
        {
            Speed = speed, Damage = damage, Spread = spread, Lifetime = range / speed, Force = 300f,
            LayerMask = _shotMask, Impacts = _impacts, Attacker = _attacker,
        });
        var look = new StructureBuilder();
        look.For(_materials.Flame).Box(Vector3.Zero, new Vector3(0.012f, 0.012f, 0.6f), Color.White);
        look.Place(_scene, round, "Tracer", Vector3.Zero, 0f, isStatic: false);
        return round;
    }

    /// <summary>
    /// The large flag picks the sounds, the noise range, the fire and debris scale and the smoke
    /// count. It leaves radius and damage alone, so those must be given to match.
    /// </summary>
    private SceneObject Blast(string name, float radius, float damage, bool large)
    {
        var blast = _scene.CreateObject(name, _holder);
        blast.Add(new AudioSource { Volume = 1f });
        blast.Add(new explosionForce
        {
            radius = radius, damage = damage, power = 200f, waitTime = 5f,
            explodeSounds = large
                ? [GameSounds.GrenadeExplosion1, GameSounds.GrenadeExplosion2, GameSounds.GrenadeExplosion1]
                : [GameSounds.SmallExplosion, GameSounds.GrenadeExplosion2, GameSounds.SmallExplosion],
        });
        blast.Add(new LoudNoise { Range = large ? 120f : 90f });
        Effect(blast, "Fire", ParticlePresets.ExplosionFire(), large ? 1f : 0.75f);
        Effect(blast, "Debris", ParticlePresets.Debris(), large ? 1f : 0.7f);
        var smoke = ParticlePresets.Smoke().AsBurst(large ? 18 : 10);
        smoke.MinLifetime = 2.5f;
        smoke.MaxLifetime = 4f;
        Effect(blast, "Smoke", smoke, 1f);
        return blast;
    }

    /// <summary>
    /// Resizes the given system in place, so pass one that no other object uses. Scale touches
    /// particle size only: at 0.75 a 2-unit particle becomes 1.5, while speed, count and lifetime
    /// stay.
    /// </summary>
    private static void Effect(SceneObject blast, string name, ParticleSystem system, float scale)
    {
        var holder = blast.Scene.CreateObject(name, blast);
        // A quarter turn about X stands the holder's Z axis upright.
        holder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // The effect starts by itself when a spawned blast wakes, so no code has to play each
        // part.
        system.PlayOnWake = true;
        system.MinSize *= scale;
        system.MaxSize *= scale;
        holder.Add(system);
    }

    private SceneObject BuildGrenade()
    {
        var grenade = _scene.CreateObject("Grenade", _holder);
        grenade.Add(new Rigidbody { Mass = 0.4f, AngularDrag = 0.5f });
        // Created ahead of the trigger so that its default radius can size both the trigger and
        // the warning; a new fuse radius then carries through to all three.
        var fuse = new grenade { explosion = Explosion };
        grenade.Add(new SphereCollider { IsTrigger = true, Radius = fuse.radius });
        grenade.Add(fuse);
        // The soldiers near it run clear of the same radius the fuse warns over.
        grenade.Add(new GrenadeWarning { Radius = fuse.radius });
        // The small solid ball sits on a child, apart from the wide trigger sphere on the grenade
        // itself.
        var body = _scene.CreateObject("Body", grenade);
        body.Add(new SphereCollider { Radius = GrenadeRadius, Bounciness = 0.3f, Friction = 0.8f });
        var look = new StructureBuilder();
        look.For(_materials.Olive).Ellipsoid(Vector3.Zero, new Vector3(0.04f, 0.04f, 0.05f), Color.White, null, 10, 8);
        look.For(_materials.Metal).Cylinder(new Vector3(0f, 0f, 0.052f), 0.015f, 0.02f, Color.White, Pitch(90f), 8);
        look.For(_materials.Metal).Box(new Vector3(0.018f, 0f, 0.035f), new Vector3(0.006f, 0.01f, 0.05f), Color.White);
        look.Place(_scene, grenade, "Model", Vector3.Zero, 0f, isStatic: false);
        return grenade;
    }

    private SceneObject BuildBomb()
    {
        var bomb = _scene.CreateObject("Remote Bomb", _holder);
        bomb.Add(new SphereCollider { IsTrigger = true, Radius = remotebomb.WarningRadius });
        bomb.Add(new remotebomb { explosion = Explosion });
        var case_ = BombCase(bomb);
        // The box spans 0 to 0.16 in height, so the bomb's origin lies on its underside and can be
        // placed right on a surface. The lamp and the aerial rise above the collider.
        case_.Add(new BoxCollider { Size = new Vector3(0.34f, 0.16f, 0.24f), Center = new Vector3(0f, 0.08f, 0f) });
        return bomb;
    }

    /// <summary>The bomb's case: a taped block of charges, a timer box with a lit lamp and its aerial.</summary>
    private SceneObject BombCase(SceneObject bomb)
    {
        var look = new StructureBuilder();
        look.For(_materials.Tan).Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.32f, 0.14f, 0.22f), Color.White);
        // The band is 0.01 wider and deeper than the charges, standing 0.005 proud on each side,
        // so its faces do not flicker against theirs.
        look.For(_materials.Olive).Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.33f, 0.05f, 0.23f), Color.White);
        look.For(_materials.Metal).Box(new Vector3(0.05f, 0.16f, 0f), new Vector3(0.12f, 0.04f, 0.09f), Color.White);
        look.For(_materials.Signal).Box(new Vector3(0.09f, 0.185f, 0.02f), new Vector3(0.02f, 0.012f, 0.02f), Color.White);
        look.For(_materials.Metal).Cylinder(new Vector3(-0.02f, 0.26f, -0.03f), 0.003f, 0.2f, Color.White, null, 6);
        return look.Place(_scene, bomb, "Case", Vector3.Zero, 0f, isStatic: false);
    }

    /// <summary>
    /// Takes the mask and the attacker as parameters since it runs before their fields are set. The
    /// projectile gets no Damage here, unlike a rifle round; it carries RocketBlast instead.
    /// </summary>
    private SceneObject BuildRocket(int shotMask, SceneObject attacker)
    {
        var rocket = _scene.CreateObject("Rocket", _holder);
        rocket.Add(new Projectile { Speed = 45f, GravityScale = 0.05f, Lifetime = 5f, LayerMask = shotMask, Explosion = RocketBlast, Attacker = attacker });
        var look = new StructureBuilder();
        look.For(_materials.Olive).Cylinder(Vector3.Zero, 0.04f, 0.5f, Color.White, Pitch(90f), 10);
        // The body ends at 0.25 and the nose starts at 0.24, an overlap that leaves no gap at the
        // joint.
        look.For(_materials.Olive).Cylinder(new Vector3(0f, 0f, 0.3f), 0.04f, 0.12f, Color.White, Pitch(90f), 10, topRadius: 0.008f);
        for (var i = 0; i < 4; i++)
            look.For(_materials.Metal).Box(new Vector3(0f, 0f, -0.22f), new Vector3(0.16f, 0.004f, 0.08f), Color.White, Roll(45f + 90f * i));
        // Pitched the opposite way to the nose, so the taper closes to a point towards the tail,
        // at -0.32.
        look.For(_materials.Flame).Cylinder(new Vector3(0f, 0f, -0.28f), 0.03f, 0.08f, Color.White, Pitch(-90f), 8, topRadius: 0f);
        look.Place(_scene, rocket, "Model", Vector3.Zero, 0f, isStatic: false);
        var trail = _scene.CreateObject("Trail", rocket);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        // Turned to face backwards, so the smoke leaves away from the flight direction.
        trail.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var smoke = ParticlePresets.Smoke();
        smoke.EmissionRate = 40f;
        // At 40 a second and at most 1.6 s of life, about 64 puffs are alive at once, well within
        // this cap.
        smoke.MaxParticles = 120;
        smoke.MinLifetime = 1f;
        smoke.MaxLifetime = 1.6f;
        smoke.MinSize = 0.2f;
        smoke.MaxSize = 0.35f;
        trail.Add(smoke);
        return rocket;
    }

    /// <summary>
    /// The collider uses the whole size, but the model takes its diameter from X and its length
    /// from Z. Keep X and Y equal, or the round case will not match its box: the brass one gets
    /// radius 0.006 and length 0.03.
    /// </summary>
    private SceneObject Shell(string name, Material material, Vector3 size, float mass)
    {
        var shell = _scene.CreateObject(name, _holder);
        shell.Add(new Rigidbody { Mass = mass, AngularDrag = 0.3f });
        shell.Add(new BoxCollider { Size = size, Bounciness = 0.4f, Friction = 0.6f });
        var audio = shell.Add(new AudioSource { SpatialBlend = 1f, Volume = 0.5f });
        shell.Add(new SpentShell { Audio = audio, LandSound = GameSounds.ShellCasing });
        var look = new StructureBuilder();
        look.For(material).Cylinder(Vector3.Zero, size.X * 0.5f, size.Z, Color.White, Pitch(90f), 8);
        look.Place(_scene, shell, "Model", Vector3.Zero, 0f, isStatic: false);
        return shell;
    }
}
