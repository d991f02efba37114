namespace Ridgeback.Bench.Frames;

/// <summary>Frame times in milliseconds, and the processor time the whole process (GL threads too) spent a frame.</summary>
internal sealed class FrameTimes(string name)
{
    private readonly List<double> _milliseconds = new();
    private double _cpuMilliseconds;

    public string Name { get; } = name;
    public int Count => _milliseconds.Count;
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double CpuPerFrame => Count == 0 ? 0 : _cpuMilliseconds / Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public void AddCpu(TimeSpan cpu) => _cpuMilliseconds += cpu.TotalMilliseconds;

    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = _milliseconds.Order().ToArray();
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
