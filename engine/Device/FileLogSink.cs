using System.Globalization;
using System.Text;

namespace Ridgeback.Engine.Device;

/// <summary>Appends log lines to ridgeback.log in the data folder, each flushed as it is written.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ridgeback.log";
    // Past this size the previous log is kept as ridgeback.log.old and a new one begins.
    private const long RotateBytes = 4 * 1024 * 1024;

    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _clock;

    public FileLogSink(string dataFolder, Func<DateTime>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _clock = clock ?? (() => DateTime.Now);

        var previous = new FileInfo(Path);
        if (previous.Exists && previous.Length > RotateBytes)
            File.Move(Path, Path + ".old", overwrite: true);

        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        var stamp = _clock().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        try
        {
            _writer.WriteLine(level == LogLevel.Info ? $"{stamp} {line}" : $"{stamp} {level}: {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the line is lost, the game goes on.
        }
    }

    public void Dispose() => _writer.Dispose();
}
