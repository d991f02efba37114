using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// An enemy's mind: the part hit zones point at to reach its damage receiver, and the part the enemy
/// registry tells to hunt the player. A dead enemy ignores the call.
/// </summary>
public class EnemyAI : Behaviour
{
    public DamageReceiver? Receiver;

    public bool IsHunting { get; protected set; }

    public bool IsDead => Receiver?.IsDead ?? false;

    /// <summary>True while the enemy is in the middle of a burst of fire.</summary>
    public virtual bool IsFiring => false;

    /// <summary>Makes the enemy come for the player wherever it is.</summary>
    public virtual void HuntPlayer()
    {
        if (IsDead) return;
        IsHunting = true;
    }

    /// <summary>A loud noise (a shot, an explosion) at <paramref name="at"/>, heard up to <paramref name="range"/> metres away.</summary>
    public virtual void HearNoise(Vector3 at, float range) { }

    /// <summary>A live grenade lies at <paramref name="at"/>; its blast is to be feared within <paramref name="radius"/> metres.</summary>
    public virtual void SeeGrenade(Vector3 at, float radius) { }
}
