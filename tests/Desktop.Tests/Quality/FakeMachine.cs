namespace Ridgeback.Desktop.Tests.Quality;

/// <summary>
/// Frames on a fake clock: each takes the busy time the machine needs for it (a function of the time and
/// the view's scale), or the budget when the frame cap holds a quicker one back.
/// </summary>
internal sealed class FakeMachine(Func<double, float, double> busy)
{
    public const double Budget = 1.0 / 60;

    public double Time { get; private set; }

    /// <summary>Runs frames for this many seconds; <paramref name="frame"/> is handed each frame's busy and whole time as it ends.</summary>
    public void Run(double seconds, Func<float> scale, Action<double, double> frame)
    {
        var end = Time + seconds;
        while (Time < end)
        {
            var b = busy(Time, scale());
            var whole = Math.Max(b, Budget);
            Time += whole;
            frame(b, whole);
        }
    }

    /// <summary>A machine whose frame costs a fixed part and a part in proportion to the pixels drawn, in ms at full size.</summary>
    public static Func<double, float, double> Costing(double fixedMs, double fullViewMs) =>
        (_, scale) => (fixedMs + fullViewMs * scale * scale) / 1000;
}
