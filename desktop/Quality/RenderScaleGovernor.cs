namespace Ridgeback.Desktop.Quality;

/// <summary>
/// The dynamic render scale: frames are judged in quarter-second slices by how long three quarters of them
/// kept the machine busy against the frame's budget (the slowest few are as often other programs' doing). A second of slices over the budget's limit draws the 3D
/// view one step smaller (down to the quality's floor); a few seconds with room for the next size up grows it
/// back, but only once a step has been held for <see cref="GrowHoldSeconds"/> or more, so the view does not
/// pump. A size that could not be held waits twice as long before it is tried again.
/// </summary>
internal sealed class RenderScaleGovernor
{
    public const double SliceSeconds = 0.25;

    /// <summary>A slice is judged by the busy time this share of its frames stayed within.</summary>
    public const double SliceShare = 0.75;

    /// <summary>Slices over this share of the budget are misses; this long of them in a row steps down.</summary>
    public const double MissLoad = 0.8;
    public const double MissSeconds = 1;

    /// <summary>Growing wants the next size up under this share of the budget for this long.</summary>
    public const double RoomLoad = 0.75;
    public const double RoomSeconds = 3;

    /// <summary>
    /// The share of a frame's cost taken to grow with the view's pixels when guessing the next size's: the rest
    /// (this thread's work, the HUD, a busy machine's waits) stays. A guess that proves short is caught by the
    /// longer wait before the next try.
    /// </summary>
    public const double PixelShare = 0.5;

    public const double GrowHoldSeconds = 5;
    public const double LongestGrowHoldSeconds = 60;

    /// <summary>The first frames at a new size pay for the change (a new target, a colder cache): they are not judged.</summary>
    public const double SettleSeconds = 0.5;

    private readonly FrameSpan _slice = new();
    private IReadOnlyList<float> _scales = [1f];
    private int _step;
    private double _sinceChange;
    private double _missing;
    private double _room;
    private double _growHold = GrowHoldSeconds;
    private bool _grew;

    public float Scale => _scales[_step];

    /// <summary>The scales this governs, largest first.</summary>
    public IReadOnlyList<float> Scales => _scales;

    /// <summary>Starts over at the largest of these scales.</summary>
    public void Reset(IReadOnlyList<float> scales)
    {
        _scales = scales;
        _step = 0;
        _growHold = GrowHoldSeconds;
        Changed(grew: false);
    }

    /// <summary>One frame in play: how long it kept the machine busy, how long it took, and its budget. True when the scale changed.</summary>
    public bool Add(double busySeconds, double frameSeconds, double budgetSeconds)
    {
        _sinceChange += frameSeconds;
        if (_sinceChange < SettleSeconds) return false;
        _slice.Add(busySeconds, frameSeconds);
        if (_slice.Seconds < SliceSeconds) return false;
        var load = _slice.Percentile(SliceShare) / budgetSeconds;
        var seconds = _slice.Seconds;
        _slice.Clear();

        _missing = load > MissLoad ? _missing + seconds : 0;
        var growth = _step > 0 ? _scales[_step - 1] / Scale : 0f;
        _room = _step > 0 && load * (1 + PixelShare * (growth * growth - 1)) <= RoomLoad ? _room + seconds : 0;
        if (_missing >= MissSeconds && _step < _scales.Count - 1)
        {
            if (_grew && _sinceChange < 2 * _growHold) _growHold = Math.Min(2 * _growHold, LongestGrowHoldSeconds);
            _step++;
            Changed(grew: false);
            return true;
        }
        if (_room >= RoomSeconds && _sinceChange >= _growHold)
        {
            // The last size up held: the next may be tried sooner again.
            if (_grew) _growHold = Math.Max(_growHold / 2, GrowHoldSeconds);
            _step--;
            Changed(grew: true);
            return true;
        }
        return false;
    }

    private void Changed(bool grew)
    {
        _grew = grew;
        _sinceChange = 0;
        _missing = 0;
        _room = 0;
        _slice.Clear();
    }
}
