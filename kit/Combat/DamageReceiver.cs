using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Combat;

/// <summary>
/// An enemy's hit points. Hit zones and explosions hand it their damage; the hit that takes the points from
/// above 0 to 0 or below raises <see cref="Died"/> exactly once (the level scene wires the objective counter's
/// kill there), before <see cref="Killed"/> lets the enemy's own parts fall. A dead receiver takes no more hits.
/// </summary>
public class DamageReceiver : Behaviour
{
    public const int EnemyLayer = 13;

    public float HitPoints = 100f;
    public float MaxHitPoints = 100f;

    public bool IsDead { get; private set; }

    /// <summary>Where the last hit came from and whether the player fired it, for the enemy's reaction.</summary>
    public Vector3 LastAttackerPosition { get; private set; }
    public bool LastHitByPlayer { get; private set; }

    /// <summary>Raised once, at the lethal hit, before the death handling.</summary>
    public UiEvent Died { get; private set; } = new();

    /// <summary>Raised at every hit that did not kill.</summary>
    public UiEvent Hurt { get; private set; } = new();

    /// <summary>Raised after <see cref="Died"/>: the enemy's own death handling (fall, drop the rifle...).</summary>
    public UiEvent Killed { get; private set; } = new();

    protected override void OnCloned()
    {
        Died = Died.Copy();
        Hurt = Hurt.Copy();
        Killed = Killed.Copy();
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, SceneObject? attacker,
        bool isPlayer, bool isExplosion, Rigidbody? hitBody, float bodyForce)
    {
        if (IsDead) return;
        LastAttackerPosition = attackerPos;
        LastHitByPlayer = isPlayer;
        if (hitBody is not null && bodyForce > 0f && attackDir != Vector3.Zero)
            hitBody.AddForce(Vector3.Normalize(attackDir) * bodyForce, ForceMode.Impulse);
        HitPoints -= damage;
        if (HitPoints > 0f)
        {
            Hurt.Invoke(Log, Owner.Name);
            return;
        }
        IsDead = true;
        Died.Invoke(Log, Owner.Name);
        Killed.Invoke(Log, Owner.Name);
    }
}
