namespace Ridgeback.Engine.Device;

/// <summary>
/// Writes log lines to standard error so that standard output stays for command results. Lines below
/// <see cref="MinimumLevel"/> are left out: the scripts' fixed diagnostic lines belong in the log file.
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimumLevel = LogLevel.Warning) : ILogSink
{
    public LogLevel MinimumLevel { get; } = minimumLevel;

    public void Write(LogLevel level, string line)
    {
        if (level < MinimumLevel) return;
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
    }
}
