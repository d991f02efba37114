/*
 * Checks the log file against a real temporary folder, with a fixed clock so that whole lines can
 * be compared. Each test reads the file while the sink still has it open, which shows that lines
 * reach the file without waiting for Dispose.
 */
using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Tests.Device;

public sealed class FileLogSinkTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 5);

    [Fact]
    public void Lines_are_on_disk_as_soon_as_written_and_later_runs_append()
    {
        using var folder = new TempFolder();
        // Neither of these folders exists, so the sink has to create the whole path.
        var nested = Path.Combine(folder.Path, "not", "yet");
        using (var sink = new FileLogSink(nested, () => Noon))
        {
            sink.Write(LogLevel.Info, "Level Fail is called");
            // Read while the sink is still open: nothing may wait in a buffer.
            Assert.Equal(["2026-12-23 12:00:05 Level Fail is called"], ReadShared(sink.Path));
        }
        using (var sink = new FileLogSink(nested, () => Noon))
        {
            sink.Write(LogLevel.Warning, "Ok Ok");
            Assert.Equal(["2026-12-23 12:00:05 Level Fail is called", "2026-12-23 12:00:05 Warning: Ok Ok"], ReadShared(sink.Path));
        }
    }

    [Fact]
    public void A_large_log_is_kept_as_old_and_a_new_one_begun()
    {
        using var folder = new TempFolder();
        var path = folder.File(FileLogSink.FileName);
        // A log of 5 MiB is already large enough to be set aside when the next sink starts.
        File.WriteAllText(path, new string('x', 5 * 1024 * 1024));

        using var sink = new FileLogSink(folder.Path, () => Noon);
        sink.Write(LogLevel.Info, "fresh");

        Assert.Equal(["2026-12-23 12:00:05 fresh"], ReadShared(path));
        Assert.Equal(5 * 1024 * 1024, new FileInfo(path + ".old").Length);
    }

    /// <summary>
    /// The sink holds the file open for writing, so this reader must share write access or the open
    /// can fail.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
