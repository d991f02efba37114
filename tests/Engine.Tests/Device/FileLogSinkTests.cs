/*
 * Checks the log file on a real disk, in a temporary folder for each test: lines written at once,
 * later runs appending, a full log moved to ".old", and repeated lines folded into a note. A fixed
 * clock makes the stamps predictable, so whole lines can be compared. Files are read through
 * ReadShared because the sink often still has them open.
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
        // Neither folder exists yet, so the sink has to create both.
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
        // Exactly 5 MiB already counts as too large under the default limit.
        File.WriteAllText(path, new string('x', 5 * 1024 * 1024));

        using var sink = new FileLogSink(folder.Path, () => Noon);
        sink.Write(LogLevel.Info, "fresh");

        Assert.Equal(["2026-12-23 12:00:05 fresh"], ReadShared(path));
        Assert.Equal(5 * 1024 * 1024, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void A_log_that_outgrows_its_size_while_written_is_kept_as_old_and_a_new_one_begun()
    {
        using var folder = new TempFolder();
        using var sink = new FileLogSink(folder.Path, () => Noon, rotateBytes: 1000);
        // The number makes each line differ from the last, so none is folded away. A hundred lines
        // come to about 2,800 bytes, well past the limit of 1000.
        for (var i = 0; i < 100; i++) sink.Write(LogLevel.Info, $"shot {i}");

        // The last word of a line is its shot number: if the new log begins with shot 70, the old
        // one must end with 69.
        var old = ReadShared(sink.Path + ".old");
        var current = ReadShared(sink.Path);
        Assert.InRange(new FileInfo(sink.Path).Length, 1, 1000);
        Assert.Equal("2026-12-23 12:00:05 shot 99", current[^1]);
        // Nothing is lost at the cut: the old log ends where the new one begins.
        Assert.Equal(int.Parse(current[0].Split(' ')[^1]) - 1, int.Parse(old[^1].Split(' ')[^1]));
    }

    [Fact]
    public void Repeated_lines_reach_the_file_folded_and_the_fold_is_written_at_the_end()
    {
        using var folder = new TempFolder();
        string path;
        using (var sink = new FileLogSink(folder.Path, () => Noon))
        {
            path = sink.Path;
            // The first line is written and the other 599 are only counted. The note comes when
            // the sink is disposed, so the file is read after the block.
            for (var i = 0; i < 600; i++) sink.Write(LogLevel.Info, "case==1");
        }
        Assert.Equal(["2026-12-23 12:00:05 case==1", "2026-12-23 12:00:05 … repeated 599 times"], ReadShared(path));
    }

    private static string[] ReadShared(string path)
    {
        // Sharing must allow writing, or on Windows the open would fail while the sink holds the
        // file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
