using System.Globalization;
using System.Text;

namespace Ridgeback.Soak;

/// <summary>What a soak run counted: play done, faults seen, stuck states, and the heap at each return to the menu.</summary>
public sealed class SoakReport
{
    private const int SamplesKept = 10;

    private readonly Dictionary<string, int> _clicks = new(StringComparer.Ordinal);
    private readonly HashSet<(int Difficulty, int Level)> _levels = new();

    public long Frames { get; internal set; }
    public double Seconds { get; internal set; }
    public int MenusReached { get; internal set; }
    public int LevelsLoaded { get; internal set; }
    public int BotLevels { get; internal set; }
    public int Wins { get; internal set; }
    public int Fails { get; internal set; }
    public int FullScreenAds { get; internal set; }
    public int Restarts { get; internal set; }
    public double LongestSceneSeconds { get; internal set; }

    public ErrorLogTally Errors { get; } = new();

    /// <summary>Exceptions that escaped a frame: the frame loop itself stopped.</summary>
    public List<string> Unhandled { get; } = new();

    /// <summary>Each stuck state: where it was and what the screen offered.</summary>
    public List<string> Stuck { get; } = new();

    /// <summary>The managed heap after a full collection, at each return to the menu: frame and bytes.</summary>
    public List<(long Frame, long Bytes)> Heap { get; } = new();

    public IReadOnlyDictionary<string, int> Clicks => _clicks;
    public IReadOnlyCollection<(int Difficulty, int Level)> LevelsPlayed => _levels;

    /// <summary>
    /// The heap's growth from the menu after the first level (sounds and caches are made by then) to the median
    /// of the last third of the samples, in bytes.
    /// </summary>
    public long HeapGrowth
    {
        get
        {
            if (Heap.Count < 3) return 0;
            var tail = Heap.Skip(Heap.Count * 2 / 3).Select(static h => h.Bytes).Order().ToList();
            return tail[tail.Count / 2] - Heap[1].Bytes;
        }
    }

    internal void Click(string button) => _clicks[button] = _clicks.GetValueOrDefault(button) + 1;

    internal void PlayedLevel(int difficulty, int level) => _levels.Add((difficulty, level));

    internal void AddUnhandled(Exception ex)
    {
        if (Unhandled.Count < SamplesKept) Unhandled.Add(ex.ToString());
        UnhandledCount++;
    }

    internal void AddStuck(string what)
    {
        if (Stuck.Count < SamplesKept) Stuck.Add(what);
        StuckCount++;
    }

    public int UnhandledCount { get; private set; }
    public int StuckCount { get; private set; }

    public string Describe()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"frames {Frames} ({Seconds / 60.0:F1} min of play at 60 fps), menus reached {MenusReached}, levels {LevelsLoaded} ({BotLevels} by the bot), wins {Wins}, fails {Fails}, full-screen ads {FullScreenAds}, restarts {Restarts}");
        s.AppendLine(c, $"levels played (difficulty-level): {LevelsPlayed.Count} of 30: {string.Join(' ', LevelsPlayed.Order().Select(static l => $"{l.Difficulty}-{l.Level}"))}");
        s.AppendLine(c, $"unhandled exceptions {UnhandledCount}, error lines {Errors.Total}, stuck states {StuckCount}, longest stay in one scene {LongestSceneSeconds:F0} s");
        if (Heap.Count > 0)
            s.AppendLine(c, $"heap after full GC: first {Mb(Heap[0].Bytes)}, after the first level {Mb(Heap[Math.Min(1, Heap.Count - 1)].Bytes)}, last {Mb(Heap[^1].Bytes)}, max {Mb(Heap.Max(static h => h.Bytes))}, growth from there to the last third's median {Mb(HeapGrowth)} over {Heap.Count} samples");
        s.AppendLine("buttons clicked: " + string.Join(", ", _clicks.OrderByDescending(static p => p.Value).Select(static p => $"{p.Key} {p.Value}")));
        foreach (var (line, count, firstSeen) in Errors.Kinds) s.AppendLine(c, $"error x{count}: {line} (first {firstSeen})");
        foreach (var u in Unhandled) s.AppendLine("unhandled: " + u);
        foreach (var x in Stuck) s.AppendLine("stuck: " + x);
        return s.ToString();
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture) + " MB";
}
