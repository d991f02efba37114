/*
 * Leaves the level selection open with a file log attached, then reads the file for its size and
 * for the lines it must still contain.
 */
using Ridgeback.Engine.Device;

namespace Ridgeback.Game.Tests.Menus;

public class LevelSelectionLogTests
{
    [Fact]
    public void Ten_minutes_on_the_level_selection_keep_the_log_file_small_and_its_lines_in_it()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        menu.Press("Play");
        Assert.True(menu.IsShown("Level Selection Panel"));
        var start = new DateTime(2026, 12, 23, 12, 0, 0);
        var clock = menu.Host.Runtime.Clock;
        string path;
        // Time stamps follow the stepped game clock, not the real one, so the file covers ten
        // minutes however fast the test runs.
        using (var file = new FileLogSink(menu.Host.DataFolder, () => start.AddSeconds(clock.UnscaledTime)))
        {
            path = file.Path;
            menu.Host.Runtime.Log.AddSink(file);
            // 36,000 frames over 600 seconds is 60 a second.
            menu.Host.Step(36_000);
        }

        Assert.InRange(new FileInfo(path).Length, 1, 100 * 1024);
        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.EndsWith(" case==1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" code run time==9", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" lines repeated ", StringComparison.Ordinal));
    }
}
