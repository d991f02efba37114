/*
 * Runs firing, pumping and reloading as timed routines over the clip and reserve counts inherited
 * from the firearm base. A shot goes from fire through setfire to ShotStage, which takes one shell
 * from the clip, and a pump follows only if shells remain. An empty clip leads straight into
 * reload, whose routine moves shells over singly between BeginReload and EndReload. Both routines
 * throw spent shells out through ejectshell.
 */
using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A pump gun: each shot is followed by a pump that throws the spent shell out, unless it was the last one or
/// the only one loaded. It is loaded a shell at a time from the hand. Also serves pump and lever rifles.
/// </summary>
public class shotgun : HitscanFirearm
{
    public static readonly Vector3 ShellForce = new(30f, 80f, 0f);
    public static readonly Vector3 ShellTorque = new(500f, 20f, 800f);

    public SceneObject? handshell;
    public AudioClip? pumpSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? pumpAnim;
    public SceneObject? muzzle;
    public ParticleSystem? muzzlesmoke;

    public override void fire()
    {
        if (!StartShot()) return;
        StartRoutine(setfire());
        // The count includes this shot only if StartRoutine runs setfire as far as its first wait
        // before returning.
        if (currentammo <= 0) reload();
    }

    public IEnumerator<Wait> setfire()
    {
        // Read before ShotStage takes the shell: with 2 loaded one remains to pump in, with 1 the
        // gun is empty and the pump is skipped.
        var pump = currentammo >= 2;
        ShotStage();
        yield return Wait.Seconds(Length(fireAnim));
        if (!pump) yield break;
        PlaySound(pumpSound);
        Play(pumpAnim);
        StartRoutine(ejectshell(shellejectdelay));
        yield return Wait.Seconds(Length(pumpAnim));
    }

    /// <summary>One shell thrown out of the port, spinning.</summary>
    public override IEnumerator<Wait> ejectshell(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // Without a spawned shell, or one with a Rigidbody, there is nothing to push and the
        // routine ends.
        if (SpawnShell()?.GetComponent<Rigidbody>() is not { } body) yield break;
        body.AddRelativeForce(ShellForce);
        body.AddRelativeTorque(ShellTorque);
    }

    public override void reload()
    {
        if (CanStartReload) StartRoutine(setreload());
    }

    public IEnumerator<Wait> setreload()
    {
        BeginReload();
        Play(toreloadAnim);
        yield return Wait.Seconds(Length(toreloadAnim));
        // Both limits are tested again for each shell: with 6 of 8 loaded and 1 in reserve, one
        // pass leaves 7 and 0 and the loop stops.
        while (currentammo < clipSize && ammo > 0)
        {
            Play(reloadonceAnim);
            PlaySound(reloadonceSound);
            handshell?.SetActive(true);
            yield return Wait.Seconds(0.4f * Length(reloadonceAnim));
            // The shell changes hands 40% into the clip, as the hand's shell disappears; clip and
            // reserve change together, so their sum stays the same.
            ammo -= 1;
            currentammo += 1;
            handshell?.SetActive(false);
            LoadedOne();
            yield return Wait.Seconds(0.6f * Length(reloadonceAnim));
        }
        PlaySound(reloadlastSound);
        Play(reloadlastAnim);
        // A shot that emptied the gun had no pump, so its shell is thrown out here.
        StartRoutine(ejectshell(1.5f * shellejectdelay));
        yield return Wait.Seconds(Length(reloadlastAnim));
        EndReload();
    }

    protected override void Shoot()
    {
        weaponfirer?.Fire(projectilecount);
    }

    protected override (SceneObject? Flash, ParticleSystem? Smoke) Muzzle() => (muzzle, muzzlesmoke);

    protected override void HideEffects()
    {
        muzzle?.SetActive(false);
        handshell?.SetActive(false);
    }

    /// <summary>
    /// Recoil is overwritten on each call, so a value set elsewhere does not last.
    /// </summary>
    protected override void AfterPose() => recoil = zooming ? revolver.ZoomedRecoil : revolver.NormalRecoil;

    // The pump gun makes its retract move twice a frame.
    protected override void RetractMove(float step, float dt)
    {
        base.RetractMove(step, dt);
        base.RetractMove(step, dt);
    }

    private void ShotStage()
    {
        StartRoutine(flashthemuzzle());
        Shoot();
        FireSound();
        PlayFireAnim(setSpeed: false);
        currentammo -= 1;
    }
}
