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
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _startMs;

    /// <param name="sinceProcessStartMs">How long the process ran before this was made: the runtime's own start.</param>
    public StartupPhases(double sinceProcessStartMs)
    {
        _startMs = sinceProcessStartMs;
        _phases.Add(("runtime", sinceProcessStartMs));
    }

    /// <summary>Ends the main thread's phase that ran since the last stamp.</summary>
    public void End(string phase)
    {
        lock (_phases) _phases.Add((phase, _startMs + _clock.Elapsed.TotalMilliseconds));
    }

    /// <summary>Notes work that ran beside the main thread's phases; any thread.</summary>
    public void Aside(string work, double ms)
    {
        lock (_phases) _aside.Add((work, ms));
    }

    /// <summary>"runtime 45, window 110, ... (beside them: host 60)", each in milliseconds.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        lock (_phases)
        {
            var previous = 0.0;
            foreach (var (name, end) in _phases)
            {
                if (text.Length > 0) text.Append(", ");
                text.Append(name).Append(' ').Append(Ms(end - previous));
                previous = end;
            }
            if (_aside.Count > 0) text.Append(" (beside them: ").AppendJoin(", ", _aside.Select(a => $"{a.Name} {Ms(a.Ms)}")).Append(')');
        }
        return text.ToString();
    }

    private static string Ms(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture);
}
