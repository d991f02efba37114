using Ridgeback.Engine.Device;

namespace Ridgeback.Soak;

/// <summary>
/// Counts the debug log's error lines: a script that threw (logged with its object's name while the frame
/// went on), a UI listener or ad callback that failed, a scene that could not be built. Lines alike are
/// counted together under their first line and the first frame of their stack.
/// </summary>
public sealed class ErrorLogTally : ILogSink
{
    private readonly Dictionary<string, (int Count, string FirstSeen)> _kinds = new(StringComparer.Ordinal);

    public int Total { get; private set; }

    /// <summary>Says where the run was when a kind of error first came (the frame, the last buttons pressed).</summary>
    public Func<string>? Context { get; set; }

    /// <summary>Each kind of error line, how often it came and where it was first seen, most frequent first.</summary>
    public IEnumerable<(string Line, int Count, string FirstSeen)> Kinds =>
        _kinds.OrderByDescending(static p => p.Value.Count).Select(static p => (p.Key, p.Value.Count, p.Value.FirstSeen));

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Error) return;
        Total++;
        var key = Signature(line);
        _kinds[key] = _kinds.TryGetValue(key, out var kind) ? (kind.Count + 1, kind.FirstSeen) : (1, Context?.Invoke() ?? "");
    }

    private static string Signature(string line)
    {
        var lines = line.Split('\n');
        var first = lines[0].Trim();
        var frame = lines.Skip(1).Select(static l => l.Trim()).FirstOrDefault(static l => l.StartsWith("at ", StringComparison.Ordinal));
        return frame is null ? first : first + " | " + frame;
    }
}
