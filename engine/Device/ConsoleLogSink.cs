namespace Ridgeback.Engine.Device;

/// <summary>
/// Writes log lines to standard error so that standard output stays for command results. Lines below the
/// minimum level are left out: the scripts' fixed diagnostic lines belong in the log file.
/// </summary>
public sealed class ConsoleLogSink(LogLevel minimumLevel = LogLevel.Warning) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level < minimumLevel) return;
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
    }
}
