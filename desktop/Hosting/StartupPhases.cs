using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Where the time to the first frame goes: each phase's end is stamped once on the main thread, and
/// under --verbose the phases are logged in one line after the first frame.
/// </summary>
public sealed class StartupPhases
{
    private readonly List<(string Name, double EndMs)> _phases = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _startMs;

    /// <param name="sinceProcessStartMs">How long the process ran before this was made: the runtime's own start.</param>
    public StartupPhases(double sinceProcessStartMs)
    {
        _startMs = sinceProcessStartMs;
        _phases.Add(("runtime", sinceProcessStartMs));
    }

    /// <summary>Ends the phase that ran since the last stamp.</summary>
    public void End(string phase) => _phases.Add((phase, _startMs + _clock.Elapsed.TotalMilliseconds));

    /// <summary>"runtime 45, store 60, ..." in milliseconds, each phase's own length.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        var previous = 0.0;
        foreach (var (name, end) in _phases)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append(name).Append(' ').Append((end - previous).ToString("F0", CultureInfo.InvariantCulture));
            previous = end;
        }
        return text.ToString();
    }
}
