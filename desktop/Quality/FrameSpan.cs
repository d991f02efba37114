namespace Ridgeback.Desktop.Quality;

/// <summary>The busy times of the frames of a stretch of real time, for their percentiles.</summary>
internal sealed class FrameSpan
{
    // reuse: the buffers are kept from stretch to stretch, so a frame allocates nothing.
    private double[] _busy = new double[256];
    private double[] _sorted = new double[256];

    public int Count { get; private set; }

    /// <summary>The real time the frames took, waits for the frame cap included.</summary>
    public double Seconds { get; private set; }

    public void Add(double busySeconds, double frameSeconds)
    {
        if (Count == _busy.Length)
        {
            Array.Resize(ref _busy, Count * 2);
            Array.Resize(ref _sorted, Count * 2);
        }
        _busy[Count++] = busySeconds;
        Seconds += frameSeconds;
    }

    /// <summary>The busy time that this share of the frames stays within (0 when there are none).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        Array.Copy(_busy, _sorted, Count);
        Array.Sort(_sorted, 0, Count);
        return _sorted[Math.Clamp((int)Math.Ceiling(share * Count) - 1, 0, Count - 1)];
    }

    public void Clear()
    {
        Count = 0;
        Seconds = 0;
    }
}
