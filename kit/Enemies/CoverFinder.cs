using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// Finds where a soldier can take cover from a threat: a walkable spot near it where something solid stands
/// close between a crouched body and the threat, while a standing soldier there can still see and shoot over
/// it. The spot the soldier stands on counts first, then rings of spots farther out; the nearest good one wins.
/// </summary>
public static class CoverFinder
{
    public const float CrouchedHeight = 0.55f;
    public const float StandingHeight = 1.5f;
    /// <summary>The cover must stand this close in front of the crouched body.</summary>
    public const float CoverReach = 2.5f;
    private const int SpotsPerRing = 12;
    private const float RingStep = 2.5f;

    /// <summary>Whether the soldier at <paramref name="spot"/> is covered from <paramref name="threat"/> and can still fire over the cover.</summary>
    public static bool Covers(PhysicsSystem physics, Vector3 spot, Vector3 threat, int mask)
    {
        var low = spot + new Vector3(0f, CrouchedHeight, 0f);
        var toThreat = threat - low;
        var distance = toThreat.Length();
        if (distance <= CoverReach) return false;
        if (!physics.Raycast(low, toThreat, CoverReach, mask, out var lowHit) || IsPlayer(lowHit)) return false;
        var high = spot + new Vector3(0f, StandingHeight, 0f);
        var over = threat - high;
        return !physics.Raycast(high, over, over.Length() - 0.6f, mask, out var highHit) || IsPlayer(highHit);
    }

    /// <summary>The nearest covered spot within <paramref name="radius"/> of <paramref name="from"/>; false when there is none.</summary>
    public static bool Find(PhysicsSystem physics, NavGrid grid, Vector3 from, Vector3 threat, float radius, int mask, out Vector3 spot)
    {
        spot = from;
        if (Covers(physics, from, threat, mask)) return true;
        for (var ring = RingStep; ring <= radius + 0.01f; ring += RingStep)
        {
            for (var i = 0; i < SpotsPerRing; i++)
            {
                var angle = MathF.Tau * (i + ring * 0.25f) / SpotsPerRing;
                var probe = from + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * ring;
                var span = grid.FindSpan(probe, 0.6f);
                if (span < 0) continue;
                var candidate = grid.SpanPosition(span);
                if (MathF.Abs(candidate.Y - from.Y) > 1.5f || !Covers(physics, candidate, threat, mask)) continue;
                spot = candidate;
                return true;
            }
        }
        return false;
    }

    private static bool IsPlayer(in RaycastHit hit) => EnemyAttack.PlayerOf(hit.Collider?.Owner) is not null;
}
