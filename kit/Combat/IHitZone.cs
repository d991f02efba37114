using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Combat;

/// <summary>
/// A body part that turns a hit on it into damage for its whole enemy. The kit's shots and strikes call it as
/// a player's hit; the game's hit zones decide how much of it reaches the enemy's damage receiver.
/// </summary>
public interface IHitZone
{
    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, SceneObject? attacker, bool isPlayer, bool isExplosion);

    /// <summary>True for the zone a hit counts as a headshot on.</summary>
    bool IsHead { get; }
}
