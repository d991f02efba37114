using System.Numerics;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Bot;

/// <summary>
/// Where a person's aim would be: off by the profile's first error when an enemy comes into sight, settling
/// towards a steady tremor while the enemy stays in sight, and no shot before the reaction time has passed.
/// </summary>
internal sealed class BotAim(BotProfile profile, Random random)
{
    // How fast the steady tremor circles the point aimed at, radians a second.
    private const float TremorTurn = 1.7f;
    // Out of sight this long, an enemy is found again from the first error.
    private const float ForgetSeconds = 0.8f;

    private EnemyAI? _enemy;
    private float _seenSince;
    private float _lastSeen = float.NegativeInfinity;
    private float _direction;

    /// <summary>The point the bot's hand aims at this frame instead of <paramref name="point"/> on <paramref name="enemy"/>.</summary>
    public Vector3 Aim(EnemyAI enemy, Vector3 eye, Vector3 point, float now)
    {
        if (enemy != _enemy || now - _lastSeen > ForgetSeconds)
        {
            _enemy = enemy;
            _seenSince = now;
            _direction = (float)(random.NextDouble() * MathF.Tau);
        }
        _lastSeen = now;
        var held = now - _seenSince;
        var error = profile.SteadyAimErrorDegrees
            + (profile.FirstAimErrorDegrees - profile.SteadyAimErrorDegrees) * MathF.Exp(-held / MathF.Max(profile.AimSettleSeconds, 0.01f));
        if (error <= 0f) return point;
        var to = point - eye;
        var distance = to.Length();
        if (distance < 1e-3f) return point;
        var forward = to / distance;
        var across = Vector3.Cross(Vector3.UnitY, forward);
        across = across.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(across);
        var up = Vector3.Cross(forward, across);
        var (sin, cos) = MathF.SinCos(_direction + held * TremorTurn);
        return point + (across * cos + up * sin) * (MathF.Tan(error * MathF.PI / 180f) * distance);
    }

    /// <summary>True once the enemy aimed at has been in sight for the reaction time.</summary>
    public bool HasReacted(float now) => now - _seenSince >= profile.ReactionSeconds;
}
