using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Bench.Frames;

/// <summary>Frame times in milliseconds, the processor time the whole process (GL threads too) spent a frame, and the main thread's phases.</summary>
internal sealed class FrameTimes(string name)
{
    private readonly List<double> _milliseconds = new();
    private double _cpuMilliseconds;
    private readonly double[] _phaseMilliseconds = new double[FramePhases.Names.Length];
    private int _phasedFrames;

    public string Name { get; } = name;
    public int Count => _milliseconds.Count;
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double CpuPerFrame => Count == 0 ? 0 : _cpuMilliseconds / Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>Another's frame times, as if timed here too.</summary>
    public void AddAll(FrameTimes other) => _milliseconds.AddRange(other._milliseconds);

    public void AddCpu(TimeSpan cpu) => _cpuMilliseconds += cpu.TotalMilliseconds;

    public void AddPhases(FramePhases phases)
    {
        for (var i = 0; i < _phaseMilliseconds.Length; i++) _phaseMilliseconds[i] += phases[i];
        _phasedFrames++;
    }

    /// <summary>The mean of a main-thread phase (by index of <see cref="FramePhases.Names"/>); null for the bare loop, which has none.</summary>
    public double? PhaseMean(int index) => _phasedFrames == 0 ? null : _phaseMilliseconds[index] / _phasedFrames;

    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _milliseconds.Order().ToArray();
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
