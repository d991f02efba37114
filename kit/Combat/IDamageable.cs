namespace Ridgeback.Kit.Combat;

/// <summary>
/// Something an enemy's shot can hurt directly: the same "Damage" a named message would reach, without the
/// message's lookup and boxing on every hit of a fight.
/// </summary>
public interface IDamageable
{
    void Damage(float damage);

    /// <summary>Out of the fight for good: a body is no target.</summary>
    bool IsDown { get; }
}
