using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Kit.Shooting;

namespace Ridgeback.Game.weapons;

/// <summary>
/// The gun kinds that fire bullets as rays through the kit's shooter on <see cref="rayfirer"/>: the shooter
/// takes the gun's damage, range, force and pellet count when the gun is raised and its spread every frame;
/// spent shells fly out of <see cref="shellPos"/>.
/// </summary>
public abstract class HitscanFirearm : Firearm
{
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public SceneObject? shell;
    public SceneObject? shellPos;
    public float shellejectdelay;
    public SceneObject? rayfirer;
    protected HitscanShooter? weaponfirer;

    protected override void OnWake()
    {
        base.OnWake();
        weaponfirer = rayfirer?.GetComponent<HitscanShooter>();
    }

    protected override void SetUpShot()
    {
        weaponfirer ??= rayfirer?.GetComponent<HitscanShooter>();
        if (weaponfirer is null) return;
        weaponfirer.Inaccuracy = inaccuracy;
        weaponfirer.Damage = damage;
        weaponfirer.Range = range;
        weaponfirer.Force = force;
        weaponfirer.ProjectileCount = projectilecount;
    }

    protected override void BeforeCameras()
    {
        if (weaponfirer is not null) weaponfirer.Inaccuracy = inaccuracy;
    }

    protected override void SetSpread(bool aimed) => inaccuracy = aimed ? spreadAim : spreadNormal;

    /// <summary>After the wait, one shell for every cartridge fired since the clip was full.</summary>
    public virtual IEnumerator<Wait> ejectshell(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        for (var i = clipSize - currentammo; i > 0; i--) SpawnShell();
    }

    protected SceneObject? SpawnShell() =>
        shell is not null && shellPos is not null ? Spawn(shell, shellPos.Transform.Position, shellPos.Transform.Rotation) : null;
}
