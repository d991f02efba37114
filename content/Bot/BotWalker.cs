using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Bot;

/// <summary>Walks the bot over the grid to a point, the last steps straight at it; jumps and sidesteps when it stops moving.</summary>
internal sealed class BotWalker(BotSteering hands, BotRoute route, Transform body, Transform eye)
{
    private const float StraightAt = 3f;
    private const float StuckSeconds = 1.5f;
    private const float UnstickSeconds = 0.6f;

    private Vector3 _lastPlace;
    private float _lastMoved;
    private float _unstickUntil;

    /// <summary>One frame's walk towards <paramref name="goal"/>; true once within <paramref name="near"/> of it.</summary>
    public bool Towards(Vector3 goal, float near, float now, float dt)
    {
        var at = body.Position;
        var flat = new Vector2(goal.X - at.X, goal.Z - at.Z).Length();
        if (flat < near)
        {
            hands.Walk(0f);
            hands.Hold("Jump", false);
            return true;
        }
        if (Vector3.Distance(at, _lastPlace) > 0.3f)
        {
            _lastPlace = at;
            _lastMoved = now;
        }
        else if (now - _lastMoved > StuckSeconds)
        {
            _unstickUntil = now + UnstickSeconds;
            _lastMoved = now;
            route.Forget();
        }
        var next = flat < StraightAt ? goal : route.Steer(at, goal, now);
        var error = hands.LookAt(eye.Position, next, dt, level: true);
        var unsticking = now < _unstickUntil;
        hands.Hold("Jump", unsticking);
        hands.Walk(MathF.Abs(error.X) < 40f ? 1f : 0.2f, unsticking ? 1f : 0f);
        return false;
    }
}
