namespace Ridgeback.Engine.Device;

public enum LogLevel { Info, Warning, Error }

/// <summary>Receives the lines of the debug log (console, file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The game's debug log. Scripts write fixed diagnostic lines through it; sinks decide where they go.
/// </summary>
public sealed class DebugLog
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Log(string line) => Write(LogLevel.Info, line);
    public void Warning(string line) => Write(LogLevel.Warning, line);
    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        foreach (var sink in _sinks)
            sink.Write(level, line);
    }
}
