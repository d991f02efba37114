namespace Ridgeback.Engine.Time;

/// <summary>
/// The one game clock. Hosts advance it once a frame; everything that waits or counts down reads it.
/// </summary>
public sealed class GameClock
{
    private double _time;
    private double _unscaledTime;
    private double _sceneLoadTime;
    private float _scale = 1f;

    /// <summary>1 in play, 0 while paused; multiplies every game-time quantity.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the program started.</summary>
    public float Time => (float)_time;

    /// <summary>Real seconds since the program started.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds since the current scene was activated.</summary>
    public float SinceSceneLoad => (float)(_time - _sceneLoadTime);

    /// <summary>Frames advanced so far.</summary>
    public long FrameCount { get; private set; }

    internal double PreciseTime => _time;
    internal double PreciseUnscaledTime => _unscaledTime;

    public void Advance(float unscaledDeltaTime)
    {
        if (unscaledDeltaTime < 0f) unscaledDeltaTime = 0f;
        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = unscaledDeltaTime * _scale;
        _unscaledTime += unscaledDeltaTime;
        _time += DeltaTime;
        FrameCount++;
    }

    internal void MarkSceneLoad() => _sceneLoadTime = _time;
}
