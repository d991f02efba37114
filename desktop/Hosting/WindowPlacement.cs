using Raylib_cs;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Keeps the window's place and size for the next start (the mode is the Display setting). At the first start
/// the window takes four fifths of its monitor at 16:9, centred; a kept place no monitor shows any more is
/// dropped for that. --size and automated runs keep the size they ask for.
/// </summary>
public sealed class WindowPlacement : IDesktopService
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";

    private const float MonitorShare = 0.8f;
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 240;

    private readonly ProgressStore _store;
    private readonly bool _place;
    private WindowRect? _last;

    /// <param name="place">false under --size and automated runs: the window is neither placed nor remembered.</param>
    public WindowPlacement(ProgressStore store, bool place)
    {
        _store = store;
        _place = place;
        if (!place) return;
        var monitors = Monitors();
        var at = Kept(store, monitors) ?? FirstStart(monitors[Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Length - 1)]);
        Raylib.SetWindowSize(at.Width, at.Height);
        Raylib.SetWindowPosition(at.X, at.Y);
    }

    /// <summary>The largest 16:9 window within four fifths of the monitor, centred on it.</summary>
    public static WindowRect FirstStart(WindowRect monitor)
    {
        var width = (int)MathF.Min(monitor.Width * MonitorShare, monitor.Height * MonitorShare * 16f / 9f);
        var height = width * 9 / 16;
        return new WindowRect(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }

    /// <summary>The place kept from the last run, if its top-left corner is on one of the monitors and it is not too small.</summary>
    public static WindowRect? Kept(ProgressStore store, IReadOnlyList<WindowRect> monitors)
    {
        if (!store.TryGetEntry(Width, out _) || !store.TryGetEntry(Height, out _) || !store.TryGetEntry(X, out _) || !store.TryGetEntry(Y, out _))
            return null;
        var kept = new WindowRect(store.GetInt(X), store.GetInt(Y), store.GetInt(Width), store.GetInt(Height));
        if (kept.Width < SmallestWidth || kept.Height < SmallestHeight) return null;
        foreach (var monitor in monitors)
            if (monitor.Contains(kept.X, kept.Y)) return kept;
        return null;
    }

    public void BeginFrame(DesktopFrame frame) { }

    public void Draw(DesktopFrame frame) { }

    // Only a window's place is worth keeping; fullscreen's is the monitor's.
    public void EndFrame(DesktopFrame frame)
    {
        if (!_place || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)) return;
        var position = Raylib.GetWindowPosition();
        _last = new WindowRect((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Dispose()
    {
        if (_last is not { } last) return;
        _store.SetInt(X, last.X);
        _store.SetInt(Y, last.Y);
        _store.SetInt(Width, last.Width);
        _store.SetInt(Height, last.Height);
    }

    private static WindowRect[] Monitors()
    {
        var count = Math.Max(1, Raylib.GetMonitorCount());
        var monitors = new WindowRect[count];
        for (var i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new WindowRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
