namespace Ridgeback.Bench.Frames;

/// <summary>Frame times in milliseconds, and the processor time the whole process (GL threads too) spent a frame.</summary>
internal sealed class FrameTimes(string name, double[] milliseconds, double cpuPerFrame)
{
    public string Name { get; } = name;
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Mean => milliseconds.Average();
    public double CpuPerFrame => cpuPerFrame;

    public double Percentile(double p)
    {
        var sorted = milliseconds.Order().ToArray();
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public override string ToString() => $"{Name,-28} median {Median,6:F2} ms   p99 {P99,6:F2} ms   mean {Mean,6:F2} ms   cpu {CpuPerFrame,6:F1} ms/frame   ({milliseconds.Length} frames)";
}
