namespace Ridgeback.Engine.Device;

/// <summary>Writes log lines to standard error so that standard output stays for command results.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) =>
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
}
