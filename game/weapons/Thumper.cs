using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A two-barrel gun: both barrels' pellets leave in one call to the shooter, the right barrel flashing for the
/// last cartridge and the left otherwise. Both barrels empty, it reloads in two stages (<see cref="reloadAnim"/>),
/// one empty in a single stage (<see cref="reload2Anim"/>), a cartridge a stage.
/// </summary>
public class Thumper : HitscanFirearm
{
    public AudioClip? reloadSound;
    public AudioClip? reload2Sound;
    public int ammoToReload = 20;
    public float smoothdamping = 2f;
    public AnimationClip? reloadAnim;
    public AnimationClip? reload2Anim;
    public SceneObject? muzzleLeft;
    public ParticleSystem? muzzlesmokeleft;
    public SceneObject? muzzleRight;
    public ParticleSystem? muzzlesmokeright;
    public SceneObject? clipShellLeft;
    public SceneObject? clipShellRight;

    public Thumper()
    {
        currentammo = 2;
        clipSize = 2;
    }

    public override void reload()
    {
        if (!CanStartReload) return;
        StartRoutine(ejectshell(shellejectdelay));
        if (currentammo <= 0)
        {
            StartRoutine(setreload(Length(reloadAnim)));
            PlayOnce(myAudioSource, reloadSound);
            Play(reloadAnim);
        }
        else
        {
            StartRoutine(setreload2(Length(reload2Anim)));
            PlayOnce(myAudioSource, reload2Sound);
            Play(reload2Anim);
        }
    }

    /// <summary>Both barrels: a cartridge halfway through the clip, the second a fifth later.</summary>
    public IEnumerator<Wait> setreload(float waitTime)
    {
        BeginReload();
        yield return Wait.Seconds(0.5f * waitTime);
        LoadStage();
        yield return Wait.Seconds(0.2f * waitTime);
        LoadStage();
        yield return Wait.Seconds(0.3f * waitTime);
        EndReload();
    }

    /// <summary>One barrel: a cartridge halfway through the clip.</summary>
    public IEnumerator<Wait> setreload2(float waitTime)
    {
        BeginReload();
        yield return Wait.Seconds(0.5f * waitTime);
        LoadStage();
        yield return Wait.Seconds(0.5f * waitTime);
        EndReload();
    }

    protected override void Shoot() => weaponfirer?.FireAll();

    protected override (SceneObject? Flash, ParticleSystem? Smoke) Muzzle() =>
        currentammo == 1 ? (muzzleRight, muzzlesmokeright) : (muzzleLeft, muzzlesmokeleft);

    protected override void HideEffects()
    {
        muzzleLeft?.SetActive(false);
        muzzleRight?.SetActive(false);
    }

    private void LoadStage()
    {
        currentammo += Math.Clamp(clipSize / 2, 0, ammo);
        if (ammo > 0) ammo -= 1;
        LoadedOne();
    }
}
