using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Where the time to the first frame goes: each phase of the main thread is stamped once when it ends,
/// work on other threads is noted aside with its length, and under --verbose it is all logged in one
/// line after the first frame.
/// </summary>
public sealed class StartupPhases
{
    private readonly List<(string Name, double EndMs)> _phases = new();
    private readonly List<(string Name, double Ms)> _aside = new();
    // Started first thing in Main; the runtime's own start before it is worked out at the end, off the clock.
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Ends the main thread's phase that ran since the last stamp.</summary>
    public void End(string phase)
    {
        lock (_phases) _phases.Add((phase, _clock.Elapsed.TotalMilliseconds));
    }

    /// <summary>Notes work that ran beside the main thread's phases; any thread.</summary>
    public void Aside(string work, double ms)
    {
        lock (_phases) _aside.Add((work, ms));
    }

    /// <summary>"runtime 25, window 110, ... (beside them: host 60)", each in milliseconds.</summary>
    /// <param name="lastEndSinceProcessStartMs">When the last phase ended, counted from the process's start.</param>
    public string Describe(double lastEndSinceProcessStartMs)
    {
        var text = new StringBuilder();
        lock (_phases)
        {
            var lastEnd = _phases.Count > 0 ? _phases[^1].EndMs : _clock.Elapsed.TotalMilliseconds;
            text.Append("runtime ").Append(Ms(lastEndSinceProcessStartMs - lastEnd));
            var previous = 0.0;
            foreach (var (name, end) in _phases)
            {
                text.Append(", ").Append(name).Append(' ').Append(Ms(end - previous));
                previous = end;
            }
            if (_aside.Count > 0) text.Append(" (beside them: ").AppendJoin(", ", _aside.Select(a => $"{a.Name} {Ms(a.Ms)}")).Append(')');
        }
        return text.ToString();
    }

    private static string Ms(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture);
}
