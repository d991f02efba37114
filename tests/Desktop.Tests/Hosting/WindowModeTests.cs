/*
 * Checks how the window switches to fullscreen and back, and where it is placed at start. The key
 * tests press keys on a headless host, step it so the presses are seen, then compare the stored
 * setting with what the display was told. The placement tests work on plain rectangles: one
 * computes a first window from a monitor, the other reads a stored place and accepts or drops it.
 */
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Game.menus;

namespace Ridgeback.Desktop.Tests.Hosting;

public class WindowModeTests
{
    private sealed class RecordingDisplay : IDisplaySettings
    {
        /// <summary>
        /// Null until Apply is called, so comparing it with the stored choice also shows that the
        /// call was made.
        /// </summary>
        public bool? Fullscreen;

        public void Apply(bool fullscreen, bool vsync, int frameCap) => Fullscreen = fullscreen;
    }

    public static TheoryData<string, bool, bool> Keys => new()
    {
        // keys held together (|), stored fullscreen before, switched
        { "F11", false, true },
        { "F11", true, true },
        { "LeftAlt|Enter", false, true },
        { "RightAlt|KeypadEnter", true, true },
        { "Enter", false, false }, // Enter alone is the panels'
        { "LeftAlt", false, false },
        { "F10", false, false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void F11_and_Alt_Enter_switch_window_and_fullscreen_and_store_the_choice(string keys, bool before, bool switched)
    {
        using var host = new HeadlessHost();
        var display = new RecordingDisplay();
        host.Runtime.SetService<IDisplaySettings>(display);
        // The stored value is what gets flipped, so both starting states are tried.
        DesktopSettings.Set(host.Store, DesktopSettings.Fullscreen, before ? 1 : 0);
        foreach (var key in keys.Split('|')) host.Input.SetKey(Enum.Parse<Key>(key), true);
        host.Step();

        Assert.Equal(switched, FullscreenKeys.Run(host.Runtime));
        var now = DesktopSettings.GetInt(host.Store, DesktopSettings.Fullscreen) != 0;
        Assert.Equal(switched ? !before : before, now);
        if (switched) Assert.Equal(now, display.Fullscreen);
        // The keys stay down over this second step. They are held but no longer newly pressed, so
        // nothing may switch again.
        host.Step();
        Assert.False(FullscreenKeys.Run(host.Runtime)); // held keys switch once
    }

    /// <summary>
    /// Four fifths of the side that limits, the other side from 16:9, then centred. The tall
    /// monitor gives 1080 * 4/5 = 864 wide and 486 high, with (1920 - 486) / 2 = 717 above it. On
    /// the monitor at x 1920, the left edge is 1920 + (2560 - 2048) / 2 = 2176.
    /// </summary>
    public static TheoryData<string, WindowRect, WindowRect> Monitors => new()
    {
        { "1920x1080: four fifths, centred", new(0, 0, 1920, 1080), new(192, 108, 1536, 864) },
        { "2560x1440 right of another", new(1920, 0, 2560, 1440), new(2176, 144, 2048, 1152) },
        { "a tall monitor is held by its width", new(0, 0, 1080, 1920), new(108, 717, 864, 486) },
        { "an ultra-wide one by its height", new(0, 0, 3440, 1440), new(696, 144, 2048, 1152) },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void The_first_window_fits_its_monitor_at_16_to_9(string name, WindowRect monitor, WindowRect expected) =>
        Assert.True(expected == WindowPlacement.FirstStart(monitor), $"{name}: {WindowPlacement.FirstStart(monitor)}");

    public static TheoryData<string, int, int, int, int, bool> KeptPlaces => new()
    {
        // case, x, y, width, height, used
        { "on the first monitor", 100, 80, 1280, 720, true },
        { "on the second", 2000, 10, 1600, 900, true },
        { "off every monitor (one was unplugged)", 5000, 10, 1280, 720, false },
        { "too small to use", 100, 80, 200, 100, false },
    };

    [Theory]
    [MemberData(nameof(KeptPlaces))]
    public void A_kept_window_place_is_used_while_a_monitor_shows_it(string name, int x, int y, int width, int height, bool used)
    {
        using var host = new HeadlessHost();
        host.Store.SetInt(WindowPlacement.X, x);
        host.Store.SetInt(WindowPlacement.Y, y);
        host.Store.SetInt(WindowPlacement.Width, width);
        host.Store.SetInt(WindowPlacement.Height, height);
        // Side by side these cover x from 0 to 4480, so a window at 5000 is on neither. The
        // 200x100 one lies on the first and is refused for its size alone.
        WindowRect[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];
        Assert.True(used == (WindowPlacement.Kept(host.Store, monitors) is not null), name);
    }
}
