/*
 * Turns the weapon list's records into held guns and fills the player's inventory with them. Build
 * makes one rack, whose constructor sets up what the guns share, then calls BuildGun for each
 * record. BuildGun creates the object, its pose pivot and its model, picks a controller by kind,
 * has the shared helpers fill in the figures, and adds the controller last. The detonator leaves
 * that path early because it is not a Firearm. Build does not keep the rack: the controllers carry
 * on with the references it handed them.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Shooting;
using Ridgeback.Kit.Weapons;
using Ridgeback.Content.Effects;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// Every gun of the weapon list in the player's hands, under the weapon root, each driven by its kind's
/// controller with the figures of its record, with its muzzle flash, smoke, shells and clips; and what they share:
/// the ray firer at the centre of the view, the impacts, the grenade thrower and the knife.
/// </summary>
public sealed class GunRack
{
    /// <summary>Where a gun sits at the hip, turned a little towards the middle of the view.</summary>
    public static readonly Vector3 HipPosition = new(0.25f, -0.22f, 0.5f);
    /// <summary>
    /// Fixed place of the model under its pose pivot. AimedFrom adds the same offset when it works
    /// out where a muzzle is, so both must use this constant.
    /// </summary>
    public static readonly Vector3 ModelOffset = new(0f, 0.02f, -0.03f);
    /// <summary>
    /// Degrees about the vertical axis. The negative turn swings the barrel from the gun's place on
    /// the right towards the middle of the view; AimedFrom has to undo it for projectiles.
    /// </summary>
    public const float ModelYaw = -7f;

    /// <summary>How far ahead the projectile guns' rounds meet the line of sight.</summary>
    public const float ConvergeDistance = 40f;

    private readonly Scene _scene;
    private readonly PlayerRig _rig;
    private readonly GunMaterials _materials;
    private readonly WeaponTemplates _templates;
    private readonly HitscanShooter _shooter;
    private readonly GrenadeThrower _thrower;
    private readonly MeleeWeapon _knife;
    /// <summary>
    /// One mesh shared by the flash renderers of all the guns, so changing it changes them all.
    /// </summary>
    private readonly Mesh _flash;

    /// <summary>
    /// The order matters: the impacts go into both the templates and the ray firer, and the thrower
    /// takes its grenade from the templates.
    /// </summary>
    private GunRack(Scene scene, PlayerRig rig, GunMaterials materials, SceneObject templates)
    {
        _scene = scene;
        _rig = rig;
        _materials = materials;
        // Everything but the player's own body and the held weapons, so a ray from the middle of
        // the view is not stopped by the shooter or the gun in front of the camera.
        var mask = Layers.All & ~Layers.Mask(PlayerRig.PlayerLayer) & ~Layers.Mask(PlayerRig.WeaponLayer);
        var impacts = ImpactSetup.Build(scene, materials);
        _templates = new WeaponTemplates(scene, templates, materials, mask, impacts, rig.Player);
        var firer = scene.CreateObject("Ray Firer", rig.CameraRig);
        // Sits under the camera rig, not under a gun, so shots follow the view whatever pose the
        // gun is in.
        _shooter = firer.Add(new HitscanShooter { LayerMask = mask, Attacker = rig.Player, Impacts = impacts });
        _thrower = HandWeapons.Thrower(scene, rig.WeaponRoot, materials, _templates.Grenade, PlayerRig.WeaponLayer);
        _knife = HandWeapons.Knife(scene, rig.WeaponRoot, rig.CameraRig, rig.Player, materials, mask, PlayerRig.WeaponLayer);
        _flash = MuzzleFlash();
    }

    /// <summary>Builds the guns into the inventory, in the weapon list's order.</summary>
    public static void Build(Scene scene, PlayerRig rig, GunMaterials materials, SceneObject templates)
    {
        var rack = new GunRack(scene, rig, materials, templates);
        var inventory = rig.Inventory;
        // Runs parallel to Weapons: the entry at an index belongs to the gun at that index. This
        // list starts afresh while guns are appended to Weapons, so the two line up only if
        // Weapons is empty beforehand.
        inventory.WeaponsAmmo = new List<int>();
        foreach (var gun in WeaponList.Guns)
        {
            inventory.Weapons.Add(rack.BuildGun(gun));
            // The detonator keeps no reserve, so the ammunition text stays empty while it is held.
            inventory.WeaponsAmmo.Add(gun.Kind == GunKind.Detonator ? -1 : 0);
        }
    }

    /// <summary>
    /// Nests three transforms so that movements don't overwrite each other: the controller moves
    /// the outer object, the clips move the "Pose" pivot, and the model root keeps its constant
    /// offset and yaw.
    /// </summary>
    private SceneObject BuildGun(GunRecord gun)
    {
        var obj = _scene.CreateObject(gun.Name, _rig.WeaponRoot);
        obj.Layer = PlayerRig.WeaponLayer;
        obj.Transform.LocalPosition = HipPosition + gun.HoldOffset;
        var pivot = _scene.CreateObject("Pose", obj);
        pivot.Layer = PlayerRig.WeaponLayer;
        var model = GunModelBuilder.Build(_scene, pivot, gun, _materials, PlayerRig.WeaponLayer);
        model.Root.Transform.LocalPosition = ModelOffset;
        model.Root.Transform.LocalEulerAngles = new Vector3(0f, ModelYaw, 0f);
        var animation = obj.Add(new AnimationPlayer());
        // The poser records the parts' rest positions as it is constructed, so the model must be
        // complete and its parts at rest by now.
        var clips = new GunClips(new GunPoser(pivot, model), gun.Kick);
        if (gun.Kind == GunKind.Detonator) return Detonator(obj, animation, clips);

        // The last arm takes whatever is not named above it, so a new kind added to GunKind
        // becomes a Pulser unless it gets its own arm.
        Firearm firearm = gun.Kind switch
        {
            GunKind.Thumper => Thumper(gun, model, animation, clips),
            GunKind.Revolver => Revolver(gun, model, animation, clips),
            GunKind.Shotgun => Shotgun(gun, model, animation, clips),
            _ => Pulser(gun, model, animation, clips),
        };
        // The fields are filled before the controller joins the object, so code that runs on
        // adding finds them set.
        Common(firearm, gun, obj, animation, clips);
        obj.Add(firearm);
        return obj;
    }

    /// <summary>
    /// Sets what the four firearm kinds have in common; the figures peculiar to a kind are set in
    /// its own method.
    /// </summary>
    private void Common(Firearm f, GunRecord gun, SceneObject obj, AnimationPlayer animation, GunClips clips)
    {
        // Must equal the position BuildGun gives the object, and the hold passed to AimedFrom, or
        // the gun would jump when the controller takes over and projectiles would start off line.
        f.normalposition = HipPosition + gun.HoldOffset;
        // A scoped gun drops out of view while its scope is up; an open-sighted one comes up to the eye.
        f.aimposition = gun.Scoped ? new Vector3(0f, -0.45f, 0.3f) : new Vector3(0f, -0.075f, 0.36f);
        f.retractPos = new Vector3(0.25f, -0.6f, 0.3f);
        f.runposition = new Vector3(0.16f, -0.26f, 0.42f);
        f.runXrotation = 20f;
        f.runYrotation = -30f;
        f.normalFOV = PlayerRig.WorldFieldOfView;
        f.aimFOV = 45f;
        f.weaponnormalFOV = PlayerRig.WeaponFieldOfView;
        f.weaponaimFOV = 40f;
        f.myAudioSource = obj.Add(new AudioSource());
        f.fireAudioSource = obj.Add(new AudioSource());
        f.emptySound = GameSounds.DryFire;
        f.fireSound = WeaponSounds.Shot(gun);
        f.readySound = GameSounds.WeaponReady;
        f.recoil = gun.Recoil;
        f.readyAnim = Add(animation, clips.Ready(0.45f));
        f.hideAnim = Add(animation, clips.Hide(0.4f));
        f.ammo = gun.Reserve;
        // The gun starts with a full clip, and the reserve above is counted apart from it.
        f.currentammo = gun.Clip;
        f.clipSize = gun.Clip;
        f.weaponcamera = _rig.WeaponCamera.GetComponent<Camera>();
        f.recoilCamera = _rig.CameraRig;
        // The thrower and the knife are single objects which all the firearms point to, not one
        // for each gun.
        f.grenadethrower = _thrower.Owner;
        f.meleeweapon = _knife.Owner;
        f.player = _rig.Player;
        // Copies the values, so the controller holds its own collection. The record's list may be
        // empty but not null, even for a gun without a scope.
        f.FOVs = [.. gun.ZoomFovs];
        f.gunType = gun.Scoped ? GunType.Zoom : GunType.Normal;
    }

    /// <summary>
    /// Completes the controllers that fire rays: Thumper, revolver and shotgun. A pulser skips it,
    /// since its projectile carries the damage.
    /// </summary>
    private void Hitscan(HitscanFirearm f, GunRecord gun, GunModel model, SceneObject shell, float shellDelay)
    {
        f.projectilecount = gun.Pellets;
        // The current spread starts at the hip value; the two fields below hold the values for hip
        // and aimed fire.
        f.inaccuracy = gun.SpreadNormal;
        f.spreadNormal = gun.SpreadNormal;
        f.spreadAim = gun.SpreadAim;
        f.force = gun.Force;
        f.damage = gun.Damage;
        f.range = gun.Range;
        f.shell = shell;
        // The quarter turn points the mark's forward axis out to the gun's right, while the
        // model's own forward runs along the barrel.
        f.shellPos = Mark(model, "Shell Port", model.ShellPort, new Vector3(0f, 90f, 0f));
        f.shellejectdelay = shellDelay;
        f.rayfirer = _shooter.Owner;
    }

    /// <summary>
    /// A double barrel, with a full reload and a half one at 0.7 of the time. The first and last
    /// muzzles serve as left and right, so a model with one muzzle would use it for both.
    /// </summary>
    private Thumper Thumper(GunRecord gun, GunModel model, AnimationPlayer animation, GunClips clips)
    {
        var f = new Thumper
        {
            fireAnim = Add(animation, clips.Fire(gun.FireInterval * 1.1f)),
            reloadAnim = Add(animation, clips.BreakOpen("reload", gun.ReloadSeconds)),
            reload2Anim = Add(animation, clips.BreakOpen("reload half", gun.ReloadSeconds * 0.7f)),
            reloadSound = WeaponSounds.BreakOpenFull(gun.ReloadSeconds),
            reload2Sound = WeaponSounds.BreakOpenHalf(gun.ReloadSeconds * 0.7f),
            muzzleLeft = Flash(model, model.Muzzles[0]),
            muzzlesmokeleft = Smoke(model, model.Muzzles[0]),
            muzzleRight = Flash(model, model.Muzzles[^1]),
            muzzlesmokeright = Smoke(model, model.Muzzles[^1]),
        };
        // Counted from the start of a reload, this falls while the barrels are fully open, from
        // 0.2 to 0.8 of the clip. With a 2 s reload, the shells come at 0.6 s; the barrels are
        // open from 0.4 to 1.6 s, or from 0.28 to 1.12 s in the 1.4 s half reload.
        Hitscan(f, gun, model, _templates.ShotgunShell, gun.ReloadSeconds * 0.3f);
        return f;
    }

    /// <summary>
    /// Loads round by round: open, one chamber clip per round, close. The six chamber clips move
    /// alike and differ only in name. Each turns the cylinder 60 degrees, a sixth of a circle, so
    /// the next can start from zero without a visible jump. The model must supply at least six
    /// rounds, or the indexing throws.
    /// </summary>
    private revolver Revolver(GunRecord gun, GunModel model, AnimationPlayer animation, GunClips clips)
    {
        // A bolt-action rifle uses this controller too; its shot clip also works the bolt, and one
        // rack sound serves for opening and closing.
        var bolt = gun.Look == GunLook.BoltSniper;
        var rounds = model.Rounds;
        var f = new revolver
        {
            fireAnim = Add(animation, bolt ? clips.FireAndCycle(gun.FireInterval * 1.1f) : clips.Fire(gun.FireInterval * 1.1f)),
            toreloadAnim = Add(animation, clips.Open("open", 0.6f)),
            reloadlastAnim = Add(animation, clips.Close("close", 0.45f)),
            reloadB1Anim = Add(animation, clips.Chamber("chamber 1", gun.ReloadSeconds)),
            reloadB2Anim = Add(animation, clips.Chamber("chamber 2", gun.ReloadSeconds)),
            reloadB3Anim = Add(animation, clips.Chamber("chamber 3", gun.ReloadSeconds)),
            reloadB4Anim = Add(animation, clips.Chamber("chamber 4", gun.ReloadSeconds)),
            reloadB5Anim = Add(animation, clips.Chamber("chamber 5", gun.ReloadSeconds)),
            reloadB6Anim = Add(animation, clips.Chamber("chamber 6", gun.ReloadSeconds)),
            toreloadSound = bolt ? GameSounds.BoltRack : GameSounds.CylinderOpen,
            reloadonceSound = GameSounds.RoundInsert,
            reloadlastSound = bolt ? GameSounds.BoltRack : GameSounds.CylinderClose,
            bullet1 = rounds[0], bullet2 = rounds[1], bullet3 = rounds[2],
            bullet4 = rounds[3], bullet5 = rounds[4], bullet6 = rounds[5],
            muzzle = Flash(model, model.Muzzles[0]),
            muzzlesmoke = Smoke(model, model.Muzzles[0]),
        };
        Hitscan(f, gun, model, _templates.Casing, 0.1f);
        return f;
    }

    private shotgun Shotgun(GunRecord gun, GunModel model, AnimationPlayer animation, GunClips clips)
    {
        // A lever rifle shares this controller and its clips. The clips move both the pump and the
        // lever, and the poser ignores the part a model lacks, so only sounds, pump time and
        // ejected shell differ.
        var lever = gun.Look == GunLook.LeverRifle;
        var f = new shotgun
        {
            fireAnim = Add(animation, clips.Fire(gun.FireInterval)),
            toreloadAnim = Add(animation, clips.TurnToLoad("load start", 0.4f)),
            reloadonceAnim = Add(animation, clips.PushShell("load one", gun.ReloadSeconds)),
            reloadlastAnim = Add(animation, clips.FinishLoading("load end", 0.7f)),
            pumpAnim = Add(animation, clips.Pump("pump", lever ? 0.35f : 0.45f)),
            handshell = model.HandShell,
            pumpSound = lever ? GameSounds.BoltRack : GameSounds.ShotgunPump,
            reloadonceSound = lever ? GameSounds.RoundInsert : GameSounds.ShellInsert,
            reloadlastSound = lever ? GameSounds.BoltRack : GameSounds.ShotgunPump,
            muzzle = Flash(model, model.Muzzles[0]),
            muzzlesmoke = Smoke(model, model.Muzzles[0]),
        };
        Hitscan(f, gun, model, lever ? _templates.Casing : _templates.ShotgunShell, 0.12f);
        return f;
    }

    private pulser Pulser(GunRecord gun, GunModel model, AnimationPlayer animation, GunClips clips)
    {
        var muzzle = model.Muzzles[0];
        // The rocket is one shared template that takes no figures from the record here; other
        // rounds are requested with this gun's speed, damage, spread and range.
        var projectile = gun.Explosive
            ? _templates.Rocket
            : _templates.RoundFor(gun.Name, gun.ProjectileSpeed, gun.Damage, gun.SpreadNormal, gun.Range);
        return new pulser
        {
            fireAnim = Add(animation, clips.Fire(gun.FireInterval * 1.1f)),
            reloadAnim = Add(animation, clips.MagazineSwap("reload", gun.ReloadSeconds)),
            reloadSound = gun.Explosive ? GameSounds.PulserReload : GameSounds.RifleReload,
            projectile = projectile,
            projectilePos = Mark(model, "Projectile Start", muzzle, AimedFrom(HipPosition + gun.HoldOffset, muzzle)),
            muzzle = Flash(model, muzzle),
        };
    }

    /// <summary>
    /// Has no Firearm fields to hold its clips, so they are only registered with the animation
    /// player, where they are known by name.
    /// </summary>
    private SceneObject Detonator(SceneObject obj, AnimationPlayer animation, GunClips clips)
    {
        animation.AddClip(clips.Ready(0.45f));
        animation.AddClip(clips.Hide(0.4f));
        animation.AddClip(clips.Pump(RemoteDetonator.UseClip, 0.5f));
        var audio = obj.Add(new AudioSource());
        obj.Add(new RemoteDetonator
        {
            Bomb = _templates.Bomb, View = _rig.CameraRig, GroundMask = Layers.All & ~Layers.Mask(PlayerRig.PlayerLayer),
            Audio = audio, ReadySound = GameSounds.WeaponReady, PlaceSound = GameSounds.BombPlanted, TriggerSound = GameSounds.BombBeep,
        });
        return obj;
    }

    /// <summary>Euler angles that turn a round leaving <paramref name="muzzle"/> towards the line of sight far ahead.</summary>
    private static Vector3 AimedFrom(Vector3 hold, Vector3 muzzle)
    {
        // The muzzle's place in view space with the gun at the hip: the model's yaw is applied
        // first, then the offsets.
        var inGun = hold + ModelOffset + Vector3.Transform(muzzle, EulerMath.FromEuler(0f, ModelYaw, 0f));
        var towards = new Vector3(0f, 0f, ConvergeDistance) - inGun;
        // The mark is a child of the yawed model, so the direction must be expressed in the
        // model's space. For a muzzle at the model's origin and no hold offset, the target lies
        // about 0.36 degrees to the left, which becomes about 6.64 degrees to the right once the
        // -7 degree yaw is taken out.
        var local = Vector3.Transform(towards, Quaternion.Inverse(EulerMath.FromEuler(0f, ModelYaw, 0f)));
        return EulerMath.ToEuler(EulerMath.LookRotation(Vector3.Normalize(local), Vector3.UnitY));
    }

    /// <summary>
    /// Registers the clip and hands it back, so the controller's field and the player hold the same
    /// instance.
    /// </summary>
    private static AnimationClip Add(AnimationPlayer animation, AnimationClip clip)
    {
        animation.AddClip(clip);
        return clip;
    }

    /// <summary>
    /// Parented to the model root, so the mark follows the gun through its poses; position and
    /// angles are in gun space.
    /// </summary>
    private SceneObject Mark(GunModel model, string name, Vector3 at, Vector3 euler)
    {
        var mark = _scene.CreateObject(name, model.Root);
        mark.Layer = PlayerRig.WeaponLayer;
        mark.Transform.LocalPosition = at;
        mark.Transform.LocalEulerAngles = euler;
        return mark;
    }

    private SceneObject Flash(GunModel model, Vector3 at)
    {
        var flash = Mark(model, "Muzzle Flash", at, Vector3.Zero);
        flash.Add(new MeshRenderer { Mesh = _flash, Material = _materials.Flame, CastShadows = false });
        // Starts hidden, so no flame shows until the object is activated.
        flash.SetActive(false);
        return flash;
    }

    private ParticleSystem Smoke(GunModel model, Vector3 at)
    {
        var holder = Mark(model, "Muzzle Smoke", at, Vector3.Zero);
        var smoke = ParticlePresets.Smoke();
        // With no play on wake and an emission rate of zero, the system gives off nothing by
        // itself; smoke needs an explicit trigger.
        smoke.PlayOnWake = false;
        smoke.EmissionRate = 0f;
        smoke.MinSize = 0.05f;
        smoke.MaxSize = 0.09f;
        smoke.MinLifetime = 0.8f;
        smoke.MaxLifetime = 1.2f;
        smoke.MinSpeed = 0.2f;
        smoke.MaxSpeed = 0.5f;
        smoke.MaxParticles = 12;
        return holder.Add(smoke);
    }

    /// <summary>A star of flame: three crossed blades and a bright core.</summary>
    private static Mesh MuzzleFlash()
    {
        // The blades are turned 0, 60 and 120 degrees about the barrel. Each reaches out both
        // ways, so three of them make a six-pointed star.
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.09f, 0.008f, 0.1f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f));
        b.Cylinder(new Vector3(0f, 0f, 0.06f), 0.025f, 0.12f, Color.White, ShapeMath.Pitch(90f), 6, topRadius: 0f);
        return b.Build("muzzle flash");
    }
}
