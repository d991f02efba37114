using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>Bobs its object up and down about where it stood at its start, smoothly, in game time: markers, floats.</summary>
public sealed class Bobber : Behaviour
{
    /// <summary>Metres above and below the resting height.</summary>
    public float Height = 0.3f;

    /// <summary>Seconds for one full rise and fall.</summary>
    public float Period = 2f;

    private float _restY;
    private float _phase;

    protected override void OnStart() => _restY = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        if (Period <= 0f) return;
        _phase = (_phase + Clock.DeltaTime / Period) % 1f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _restY + Height * MathF.Sin(_phase * MathF.Tau) };
    }
}
