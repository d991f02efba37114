using System.Globalization;
using System.Text;

namespace Ridgeback.Engine.Device;

/// <summary>
/// Appends log lines to ridgeback.log in the data folder, each flushed as it is written. Repeats are folded
/// (<see cref="RepeatFolder"/>), and past <see cref="RotateBytes"/> the log is kept as ridgeback.log.old and a
/// new one begun, at start and while the game runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ridgeback.log";
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly Func<DateTime> _clock;
    private readonly RepeatFolder _folder;
    private readonly long _rotateBytes;
    private StreamWriter _writer;
    private long _bytes;

    public FileLogSink(string dataFolder, Func<DateTime>? clock = null, long rotateBytes = RotateBytes)
    {
        Directory.CreateDirectory(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _clock = clock ?? (() => DateTime.Now);
        _rotateBytes = rotateBytes;
        _folder = new RepeatFolder(WriteLine, _clock);

        var previous = new FileInfo(Path);
        if (previous.Exists && previous.Length > _rotateBytes) Rotate();
        _writer = Open();
    }

    public string Path { get; }

    public void Write(LogLevel level, string line) => _folder.Add(level, line);

    public void Dispose()
    {
        _folder.Flush();
        _writer.Dispose();
    }

    private void WriteLine(LogLevel level, string line)
    {
        var stamp = _clock().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var text = level == LogLevel.Info ? $"{stamp} {line}" : $"{stamp} {level}: {line}";
        try
        {
            _writer.WriteLine(text);
            _bytes += Encoding.UTF8.GetByteCount(text) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; the line is lost, the game goes on.
            return;
        }
        if (_bytes > _rotateBytes) RotateWhileRunning();
    }

    private void RotateWhileRunning()
    {
        _writer.Dispose();
        var moved = true;
        try
        {
            Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept from being moved, the log goes on growing rather than stop; it tries again a size later.
            moved = false;
        }
        try
        {
            _writer = Open();
            if (!moved) _bytes = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer = StreamWriter.Null;
        }
    }

    private void Rotate() => File.Move(Path, Path + ".old", overwrite: true);

    private StreamWriter Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _bytes = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }
}
