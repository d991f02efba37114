using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A six-chamber gun loaded a round at a time: the cylinder opens, the spent cases fall, then each empty chamber
/// is filled in the order 5, 6, 3, 4, 2, 1 with its own clip, and the cylinder closes. The rounds in the
/// cylinder show as they are loaded. Also serves bolt rifles fed a round at a time.
/// </summary>
public class revolver : HitscanFirearm
{
    public const int Chambers = 6;
    public const float ZoomedRecoil = 1f;
    public const float NormalRecoil = 5f;

    public AudioClip? toreloadSound;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public SceneObject? bullet1;
    public SceneObject? bullet2;
    public SceneObject? bullet3;
    public SceneObject? bullet4;
    public SceneObject? bullet5;
    public SceneObject? bullet6;
    private int bulletactivator = Chambers;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? reloadB1Anim;
    public AnimationClip? reloadB2Anim;
    public AnimationClip? reloadB3Anim;
    public AnimationClip? reloadB4Anim;
    public AnimationClip? reloadB5Anim;
    public AnimationClip? reloadB6Anim;
    public SceneObject? muzzle;
    public ParticleSystem? muzzlesmoke;

    public revolver()
    {
        recoil = 10f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Six chambers hold six rounds, whatever the scene says.
        clipSize = Math.Min(clipSize, Chambers);
        currentammo = Math.Min(currentammo, clipSize);
    }

    public override void reload()
    {
        if (CanStartReload) StartRoutine(setreload());
    }

    public IEnumerator<Wait> setreload()
    {
        BeginReload();
        PlaySound(toreloadSound);
        Play(toreloadAnim);
        yield return Wait.Seconds(0.6f * Length(toreloadAnim));
        StartRoutine(ejectshell(shellejectdelay));
        bulletactivator = currentammo;
        yield return Wait.Seconds(0.4f * Length(toreloadAnim));
        while (currentammo < clipSize && ammo > 0)
        {
            var chamber = ChamberAnim(bulletactivator);
            Play(chamber);
            PlaySound(reloadonceSound);
            bulletactivator += 1;
            yield return Wait.Seconds(Length(chamber));
            ammo -= 1;
            currentammo += 1;
            LoadedOne();
        }
        PlaySound(reloadlastSound);
        Play(reloadlastAnim);
        yield return Wait.Seconds(Length(reloadlastAnim));
        EndReload();
    }

    /// <summary>The clip that loads the next chamber when <paramref name="loaded"/> rounds are in.</summary>
    public AnimationClip? ChamberAnim(int loaded) => loaded switch
    {
        0 => reloadB5Anim,
        1 => reloadB6Anim,
        2 => reloadB3Anim,
        3 => reloadB4Anim,
        4 => reloadB2Anim,
        _ => reloadB1Anim,
    };

    protected override void Shoot()
    {
        weaponfirer?.Fire(projectilecount);
    }

    protected override (SceneObject? Flash, ParticleSystem? Smoke) Muzzle() => (muzzle, muzzlesmoke);

    protected override void HideEffects() => muzzle?.SetActive(false);

    protected override void AfterPose()
    {
        recoil = zooming ? ZoomedRecoil : NormalRecoil;
        ShowBullets();
    }

    /// <summary>The cylinder fills in the order 5, 6, 3, 4, 2, 1; counts outside 0 to 6 leave it as it is.</summary>
    private void ShowBullets()
    {
        if (bulletactivator is < 0 or > Chambers) return;
        Show(bullet5, 0);
        Show(bullet6, 1);
        Show(bullet3, 2);
        Show(bullet4, 3);
        Show(bullet2, 4);
        Show(bullet1, 5);
    }

    private void Show(SceneObject? bullet, int rank)
    {
        var on = rank < bulletactivator;
        if (bullet is not null && bullet.ActiveSelf != on) bullet.SetActive(on);
    }
}
