using System.Numerics;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Bot;

/// <summary>
/// The enemies a person at the controls would know of: those that came into the view, those heard shooting
/// and those the radar shows. Once known, an enemy is remembered.
/// </summary>
internal sealed class BotKnowledge(float radarRange)
{
    // Half the view's width, degrees: what lies outside it is not seen.
    private const float HalfView = 50f;
    // How far a soldier's shots are heard.
    private const float Hearing = 60f;

    private readonly HashSet<EnemyAI> _known = new();

    /// <summary>Whether <paramref name="enemy"/> is known of, noting it when it is sensed now.</summary>
    public bool Knows(EnemyAI enemy, Vector3 eye, Vector3 viewForward, bool inSight)
    {
        if (_known.Contains(enemy)) return true;
        var to = enemy.Transform.Position - eye;
        var flat = new Vector2(to.X, to.Z);
        var distance = flat.Length();
        var ahead = new Vector2(viewForward.X, viewForward.Z);
        var inView = distance > 1e-3f && ahead.LengthSquared() > 1e-6f
            && Vector2.Dot(flat / distance, Vector2.Normalize(ahead)) >= MathF.Cos(HalfView * MathF.PI / 180f);
        var sensed = distance <= radarRange || inSight && inView || enemy.IsHunting && distance <= Hearing;
        if (sensed) _known.Add(enemy);
        return sensed;
    }
}
