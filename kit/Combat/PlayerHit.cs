using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Combat;

/// <summary>
/// Hands a player's bullet or blow to whatever it met: a hit zone, else an enemy's damage receiver, else the
/// named message "Damage" upwards (grenades, bombs, anything else that keeps hit points). One rule for the
/// shooter, the launcher's rounds and the melee strike.
/// </summary>
public static class PlayerHit
{
    public const string DamageMessage = "Damage";

    /// <summary>True when the hit reached an enemy (through a hit zone or its receiver).</summary>
    public static bool Deliver(Collider collider, float damage, object boxedDamage, Vector3 direction, Vector3 from, SceneObject? attacker, float force)
    {
        var target = collider.Owner;
        if (target.GetComponent<IHitZone>() is { } zone)
        {
            zone.ApplyDamage(damage, direction, from, attacker, true, false);
            return true;
        }
        if (target.GetComponentInParent<DamageReceiver>() is { } receiver)
        {
            receiver.ApplyDamage(damage, direction, from, attacker, true, false, collider.AttachedRigidbody, force);
            return true;
        }
        target.SendMessageUpwards(DamageMessage, boxedDamage);
        return false;
    }
}
