using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A gun that fires projectiles (rifle rounds, rockets) spawned at <see cref="projectilePos"/>, each carrying its
/// own flight and damage. A reload swaps the whole magazine: what was left in the old one is not kept.
/// </summary>
public class pulser : Firearm
{
    public const float RetractSpeed = 5f;

    public AudioClip? reloadSound;
    public SceneObject? projectile;
    public SceneObject? projectilePos;
    public float smoothdamping = 2f;
    public AnimationClip? reloadAnim;
    public SceneObject? muzzle;

    public override void reload()
    {
        if (!CanStartReload) return;
        StartRoutine(setreload(Length(reloadAnim)));
        PlayOnce(myAudioSource, reloadSound);
        Play(reloadAnim);
    }

    public IEnumerator<Wait> setreload(float waitTime)
    {
        BeginReload();
        yield return Wait.Seconds(0.5f * waitTime);
        var loaded = Math.Min(clipSize, ammo);
        currentammo = loaded;
        ammo -= loaded;
        LoadedOne();
        yield return Wait.Seconds(0.5f * waitTime);
        EndReload();
    }

    protected override void Shoot()
    {
        if (projectile is null || projectilePos is null) return;
        Spawn(projectile, projectilePos.Transform.Position, projectilePos.Transform.Rotation);
    }

    protected override (SceneObject? Flash, ParticleSystem? Smoke) Muzzle() => (muzzle, null);

    protected override void HideEffects() => muzzle?.SetActive(false);

    protected override void RetractMove(float step, float dt) => MoveToward(retractPos, RetractSpeed * dt);
}
