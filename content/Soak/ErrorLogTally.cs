using Ridgeback.Engine.Device;

namespace Ridgeback.Content.Soak;

/// <summary>
/// Counts the debug log's error lines: a script that threw (logged with its object's name while the frame
/// went on), a UI listener or ad callback that failed, a scene that could not be built. Lines alike are
/// counted together under their first line and the first frame of their stack.
/// </summary>
public sealed class ErrorLogTally : ILogSink
{
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    public int Total { get; private set; }

    /// <summary>Each kind of error line and how often it came, most frequent first.</summary>
    public IEnumerable<(string Line, int Count)> Kinds =>
        _counts.OrderByDescending(static p => p.Value).Select(static p => (p.Key, p.Value));

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Error) return;
        Total++;
        var key = Signature(line);
        _counts[key] = _counts.GetValueOrDefault(key) + 1;
    }

    private static string Signature(string line)
    {
        var lines = line.Split('\n');
        var first = lines[0].Trim();
        var frame = lines.Skip(1).Select(static l => l.Trim()).FirstOrDefault(static l => l.StartsWith("at ", StringComparison.Ordinal));
        return frame is null ? first : first + " | " + frame;
    }
}
