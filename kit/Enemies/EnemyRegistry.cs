using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Enemies;

/// <summary>The enemies of the shown level; alarms turn every living one against the player.</summary>
public class EnemyRegistry : Behaviour
{
    public List<EnemyAI> Enemies = new();

    public int LivingCount
    {
        get
        {
            var n = 0;
            foreach (var enemy in Enemies)
                if (IsLive(enemy)) n++;
            return n;
        }
    }

    /// <summary>Living enemies in the middle of a burst right now.</summary>
    public int FiringCount
    {
        get
        {
            var n = 0;
            foreach (var enemy in Enemies)
                if (enemy.IsFiring && IsLive(enemy)) n++;
            return n;
        }
    }

    public void HuntPlayer()
    {
        foreach (var enemy in Enemies)
            if (IsLive(enemy)) enemy.HuntPlayer();
    }

    /// <summary>Every living enemy within earshot may come to look.</summary>
    public void HearNoise(Vector3 at, float range)
    {
        foreach (var enemy in Enemies)
            if (IsLive(enemy)) enemy.HearNoise(at, range);
    }

    /// <summary>Every living enemy near a live grenade runs clear of it.</summary>
    public void SeeGrenade(Vector3 at, float radius)
    {
        foreach (var enemy in Enemies)
            if (IsLive(enemy)) enemy.SeeGrenade(at, radius);
    }

    /// <summary>The fight is over (the level is won): no enemy fires again.</summary>
    public void CeaseFire()
    {
        foreach (var enemy in Enemies)
            if (enemy.Owner.GetComponent<EnemyAttack>() is { } attack) attack.Enabled = false;
    }

    private static bool IsLive(EnemyAI enemy) => !enemy.IsDead && enemy.Owner.ActiveInHierarchy;
}
