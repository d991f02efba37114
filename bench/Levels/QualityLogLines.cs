using Ridgeback.Engine.Device;

namespace Ridgeback.Bench.Levels;

/// <summary>The game's log lines about the quality it chose and the view's size, kept to be shown beside a level's figures.</summary>
internal sealed class QualityLogLines : ILogSink
{
    private const string Prefix = "Quality: ";

    public List<string> Lines { get; } = new();

    public void Write(LogLevel level, string line)
    {
        if (line.StartsWith(Prefix, StringComparison.Ordinal)) Lines.Add(line[Prefix.Length..]);
    }
}
