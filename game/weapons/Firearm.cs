using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Game.player;
using Ridgeback.Engine.Maths;

namespace Ridgeback.Game.weapons;

/// <summary>
/// What the four gun kinds share: every frame the gun moves between its normal, aim, run and retract poses,
/// steers the world and weapon cameras' fields of view, copies its clip into the inventory, and reads fire,
/// reload, grenade and melee; it fires one shot per playback of its fire clip, reloads through its kind's own
/// routine, and hands grenades and strikes to the thrower and melee objects. The kinds say how a shot is made,
/// how the gun is reloaded and which muzzle flashes.
/// </summary>
public abstract class Firearm : Behaviour
{
    public const float HeldAxis = 0.1f;
    public const float FlashSeconds = 0.05f;
    public const float GrenadeSpacing = 1f;
    public const float FieldOfViewRate = 2f;
    public const float TurnRate = 3f;
    public const float RetractRate = 2f;
    public const float MinKick = -0.05f;
    public const float MaxKick = -0.01f;

    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;
    public float speed = 1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public float recoil = 5f;
    public AnimationClip? fireAnim;
    public float fireAnimSpeed = 1.1f;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Camera? weaponcamera;
    public SceneObject? recoilCamera;
    public float runXrotation = 20f;
    public float runYrotation;
    public Vector3 runposition;
    protected float nextField;
    protected float weaponnextfield;
    protected Vector3 wantedrotation;
    protected bool canaim = true;
    protected bool canfire = true;
    protected bool canreload = true;
    protected bool retract;
    protected bool isreloading;
    public SceneObject? grenadethrower;
    public SceneObject? meleeweapon;
    public SceneObject? player;
    protected playercontroller? playercontrol;
    protected weaponselector? inventory;
    protected camerarotate? cameracontroller;
    protected AnimationPlayer? myanimation;
    public bool zooming;
    public Slider? slider;
    public List<int> FOVs = new();
    public int index;
    public GunType gunType;

    private Camera? _mainCamera;

    public bool IsReloading => isreloading;

    /// <summary>The gun has been raised once: its clip and the inventory's reserve for it are set.</summary>
    public bool HasBeenRaised => inventory is not null;
    public bool IsRetracted => retract;
    public bool CanFire => canfire;

    /// <summary>The weapon camera's target field of view this frame; the crosshair shows while it is not the zoom's.</summary>
    public float WeaponFieldTarget => weaponnextfield;

    protected bool FireHeld => Input.GetButton("Fire1") || Input.GetAxis("Fire1") > HeldAxis;
    protected bool AimHeld => Input.GetButton("Aim") || Input.GetAxis("Aim") > HeldAxis;
    protected bool Running => playercontrol is { running: true };
    protected bool Animating => myanimation is not null && myanimation.IsPlaying();

    protected override void OnWake()
    {
        playercontrol = player?.GetComponent<playercontroller>();
        myanimation = Owner.GetComponent<AnimationPlayer>();
        cameracontroller = recoilCamera?.GetComponent<camerarotate>();
        _mainCamera = Scene.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
    }

    protected override void OnStart()
    {
        // The player's own field of view is the normal view; aiming narrows it in the same proportion.
        var chosen = DesktopSettings.Get(Runtime.Store, DesktopSettings.FieldOfView);
        if (normalFOV > 0f) aimFOV *= chosen / normalFOV;
        normalFOV = chosen;
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    // A gun put away in the middle of a reload, a throw or a strike gives the routine up, so that the
    // inventory can switch, the player can climb and the gun comes back ready to fire.
    protected override void OnDisable()
    {
        if (isreloading) EndReload();
        retract = false;
        canaim = true;
        canfire = true;
        zooming = false;
        slider?.Owner.SetActive(false);
        grenadethrower?.SetActive(false);
        meleeweapon?.SetActive(false);
        HideEffects();
    }

    public void doRetract() => Play(hideAnim);

    public void doNormal() => onstart();

    public void zoom()
    {
        if (!canaim || Running || zooming)
        {
            zooming = false;
            if (slider is { Owner.ActiveSelf: true }) slider.Owner.SetActive(false);
            return;
        }
        zooming = true;
        if (slider is { Owner.ActiveSelf: false } && gunType == GunType.Zoom) slider.Owner.SetActive(true);
    }

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        HideEffects();
        SetUpShot();
        if (inventory is null && player?.GetComponent<weaponselector>() is { } found)
        {
            inventory = found;
            inventory.InitCurrentWeaponAmmo(ammo);
        }
        // The inventory's entry is the reserve: ammunition picked up while this gun was away is in it.
        if (inventory?.CurrentWeaponReserve is { } reserve) ammo = reserve;
        inventory?.showAIM(false);
        myanimation?.Stop();
        // Raised again while its reload still runs, the gun stays in the reload: no aim, no ready clip.
        if (isreloading)
        {
            reload();
            return;
        }
        PlayOnce(myAudioSource, readySound);
        Play(readyAnim);
        canaim = true;
        canfire = true;
    }

    public abstract void reload();

    protected override void OnFrame()
    {
        // A paused game holds the gun as it is: a click on a panel is no shot, and the overlay stays hidden.
        if (Clock.Scale == 0f) return;
        var dt = Clock.DeltaTime;
        index = slider is null ? 0 : (int)MathF.Floor(slider.Value * 10f);
        if (Input.GetButton("Reload") && currentammo != clipSize && ammo > 0) reload();
        BeforeCameras();
        if (_mainCamera is not null) _mainCamera.FieldOfView = Interpolate.Clamped(_mainCamera.FieldOfView, nextField, FieldOfViewRate * dt);
        if (weaponcamera is not null) weaponcamera.FieldOfView = Interpolate.Clamped(weaponcamera.FieldOfView, weaponnextfield, FieldOfViewRate * dt);
        if (inventory is not null) inventory.currentammo = currentammo;
        ReadGrenadeAndMelee();

        var step = speed * dt;
        PosePass(step, dt);
        ZoomPass(step);
        AfterPose();
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, EulerMath.FromEuler(wantedrotation), Math.Clamp(TurnRate * step, 0f, 1f));

        HandleEmpty();
        if (!isreloading && canfire)
        {
            inventory?.showAIM(weaponnextfield != weaponaimFOV);
            if (FireHeld) fire();
        }
        else inventory?.showAIM(false);
    }

    public virtual void fire()
    {
        if (!StartShot()) return;
        StartRoutine(flashthemuzzle());
        Shoot();
        FireSound();
        PlayFireAnim(setSpeed: true);
        currentammo -= 1;
        if (currentammo <= 0) reload();
    }

    public IEnumerator<Wait> flashthemuzzle()
    {
        var (flash, smoke) = Muzzle();
        smoke?.Emit(1);
        if (flash is null) yield break;
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Runtime.Random.Range(0f, 360f));
        flash.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flash.SetActive(false);
    }

    public IEnumerator<Wait> setThrowGrenade()
    {
        retract = true;
        canfire = false;
        var thrower = grenadethrower;
        if (thrower is null) yield break;
        thrower.SetActive(true);
        thrower.BroadcastMessage("throwstuff");
        yield return Wait.Seconds(DefaultClipLength(thrower));
        canaim = true;
        canfire = true;
        retract = false;
        thrower.SetActive(false);
    }

    public IEnumerator<Wait> setMelee()
    {
        var melee = meleeweapon;
        if (melee is null || melee.ActiveSelf) yield break;
        canfire = false;
        retract = true;
        melee.SetActive(true);
        melee.BroadcastMessage("melee");
        yield return Wait.Seconds(DefaultClipLength(melee));
        canaim = true;
        canfire = true;
        retract = false;
        melee.SetActive(false);
    }

    /// <summary>The kind's shot: rays from the shooter or a projectile.</summary>
    protected abstract void Shoot();

    /// <summary>The flash (and smoke) of the barrel about to fire.</summary>
    protected abstract (SceneObject? Flash, ParticleSystem? Smoke) Muzzle();

    /// <summary>Copies the gun's figures into its shooter, for the kinds that have one.</summary>
    protected virtual void SetUpShot() { }

    /// <summary>Runs before the fields of view move: the hitscan kinds hand the spread to the shooter here.</summary>
    protected virtual void BeforeCameras() { }

    /// <summary>Sets the spread for the pose just taken; only the kinds with a shooter have one.</summary>
    protected virtual void SetSpread(bool aimed) { }

    /// <summary>Runs after the pose and zoom passes, before the gun turns.</summary>
    protected virtual void AfterPose() { }

    /// <summary>One frame's move towards the retract pose.</summary>
    protected virtual void RetractMove(float step, float dt) => MoveToward(retractPos, RetractRate * step);

    /// <summary>Hides what a shot or a reload showed (flashes, the shell in the hand).</summary>
    protected virtual void HideEffects() { }

    /// <summary>The first steps of a shot: refused while any clip plays or with nothing loaded, else the gun kicks back and the view up.</summary>
    protected bool StartShot()
    {
        if (Animating || currentammo <= 0) return false;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = p.Z + Runtime.Random.Range(MinKick, MaxKick) };
        cameracontroller?.dorecoil(recoil);
        return true;
    }

    protected void FireSound()
    {
        if (fireAudioSource is null) return;
        fireAudioSource.Clip = fireSound;
        fireAudioSource.Pitch = 0.9f + 0.1f * Runtime.Random.Value;
        fireAudioSource.Play();
    }

    protected void PlayFireAnim(bool setSpeed)
    {
        if (setSpeed && fireAnim is not null) myanimation?.SetSpeed(fireAnim.Name, fireAnimSpeed);
        Play(fireAnim);
    }

    protected bool CanStartReload => !Animating && canreload && !isreloading;

    protected void BeginReload()
    {
        isreloading = true;
        canaim = false;
        if (inventory is not null) inventory.canswitch = false;
        if (playercontrol is not null) playercontrol.canclimb = false;
    }

    protected void EndReload()
    {
        canaim = true;
        isreloading = false;
        if (inventory is not null) inventory.canswitch = true;
        if (playercontrol is not null) playercontrol.canclimb = true;
    }

    protected void Play(AnimationClip? clip)
    {
        if (clip is not null) myanimation?.Play(clip.Name);
    }

    protected void PlaySound(AudioClip? clip)
    {
        if (myAudioSource is null) return;
        myAudioSource.Clip = clip;
        myAudioSource.Play();
    }

    /// <summary>Plays a clip on a source with loop off and full volume, as the ready and reload sounds are.</summary>
    protected static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        source.Loop = false;
        source.Volume = 1f;
        source.Clip = clip;
        source.Play();
    }

    protected static float Length(AnimationClip? clip) => clip?.Length ?? 0f;

    protected void MoveToward(Vector3 target, float distance)
    {
        var p = Transform.LocalPosition;
        var to = target - p;
        var length = to.Length();
        Transform.LocalPosition = length <= distance || length < 1e-6f ? target : p + to * (distance / length);
    }

    protected void LoadedOne() => inventory?.UpdateCurrentWeaponAmmo(ammo);

    // An emptied gun (clip and reserve) clears canfire every frame; the knife and grenades need no rounds, so a player
    // who has shot everything can still strike and throw instead of being left with nothing to do.
    private bool HandsFree => canfire || currentammo <= 0 && ammo <= 0 && !retract && !Running;

    private void ReadGrenadeAndMelee()
    {
        if (Input.GetButton("ThrowGrenade") && !Animating && inventory is { grenade: > 0 } && HandsFree
            && Clock.SinceSceneLoad > inventory.lastGrenade + GrenadeSpacing)
        {
            inventory.lastGrenade = Clock.SinceSceneLoad;
            StartRoutine(setThrowGrenade());
        }
        if (Input.GetButton("Melee") && !Animating && HandsFree) StartRoutine(setMelee());
    }

    private void PosePass(float step, float dt)
    {
        if (retract)
        {
            canaim = false;
            canfire = false;
            RetractMove(step, dt);
            NormalFields();
            return;
        }
        if (Running)
        {
            canfire = false;
            MoveToward(runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
            NormalFields();
            return;
        }
        canfire = true;
        wantedrotation = Vector3.Zero;
        if (AimHeld && canaim)
        {
            SetSpread(aimed: true);
            MoveToward(aimposition, step);
            nextField = aimFOV;
            weaponnextfield = weaponaimFOV;
        }
        else
        {
            SetSpread(aimed: false);
            MoveToward(normalposition, step);
            NormalFields();
        }
    }

    // Outside zoom this pulls the gun back to its normal pose, so only the zoom really aims.
    private void ZoomPass(float step)
    {
        if (zooming)
        {
            SetSpread(aimed: true);
            MoveToward(aimposition, step);
            if (FOVs.Count > 0) weaponaimFOV = FOVs[Math.Clamp(index, 0, FOVs.Count - 1)];
            weaponnextfield = weaponaimFOV;
            // A scoped gun's zoom level magnifies the world as well, not only the gun's own camera.
            nextField = gunType == GunType.Zoom && FOVs.Count > 0 ? weaponaimFOV : aimFOV;
            return;
        }
        SetSpread(aimed: false);
        MoveToward(normalposition, step);
        NormalFields();
    }

    private void NormalFields()
    {
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    private void HandleEmpty()
    {
        if (currentammo > 0) return;
        if (ammo <= 0)
        {
            canfire = false;
            canreload = false;
            if (FireHeld && myAudioSource is { IsPlaying: false }) myAudioSource.PlayOneShot(emptySound);
            return;
        }
        canreload = true;
        reload();
    }

    private static float DefaultClipLength(SceneObject obj) =>
        obj.GetComponent<AnimationPlayer>() is { DefaultClip: { } name } player ? player.Length(name) : 0f;
}
