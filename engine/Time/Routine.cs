using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Time;

/// <summary>A running resumable routine; returned so that its owner can stop it.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private long _yieldFrame;
    private Wait _wait;
    private double _waitStart;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait. Returns false once it has finished.</summary>
    internal bool Advance(GameClock clock)
    {
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception ex)
        {
            Owner.ReportException("routine", ex);
            more = false;
        }
        if (!more || !IsRunning)
        {
            IsRunning = false;
            return false;
        }
        _wait = _steps.Current;
        _yieldFrame = clock.FrameCount;
        _waitStart = _wait.Kind == Wait.WaitKind.RealSeconds ? clock.PreciseUnscaledTime : clock.PreciseTime;
        return true;
    }

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount <= _yieldFrame) return false;
        // A hair of tolerance so that 2.5 s of 1/60 s frames does not take an extra frame.
        const double tolerance = 1e-6;
        return _wait.Kind switch
        {
            Wait.WaitKind.GameSeconds => clock.PreciseTime - _waitStart + tolerance >= _wait.Duration,
            Wait.WaitKind.RealSeconds => clock.PreciseUnscaledTime - _waitStart + tolerance >= _wait.Duration,
            _ => true,
        };
    }
}
