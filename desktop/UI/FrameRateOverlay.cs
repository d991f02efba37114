using System.Diagnostics;
using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Game.menus;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// The frame rate and frame time in the bottom-left corner (clear of the score and the radar), timed by the wall clock from one shown frame to the
/// next. Shown while the setting is on (F3 switches it) or under --show-fps.
/// </summary>
public sealed class FrameRateOverlay(bool forced) : IDesktopService
{
    public const Key SwitchKey = Key.F3;
    private const int FontSize = 20;
    private const int Margin = 8;

    private readonly FrameRateMeter _meter = new();
    private long _lastFrame;

    public void BeginFrame(DesktopFrame frame)
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastFrame != 0) _meter.Add(Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds);
        _lastFrame = now;
    }

    public void Draw(DesktopFrame frame)
    {
        if (!forced && DesktopSettings.GetInt(frame.Runtime.Store, DesktopSettings.ShowFrameRate) == 0) return;
        var text = _meter.Text;
        var width = Raylib.MeasureText(text, FontSize);
        var top = frame.ScreenHeight - FontSize - 2 * Margin;
        Raylib.DrawRectangle(Margin, top, width + 2 * Margin, FontSize + Margin, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, 2 * Margin, top + Margin / 2, FontSize, new Color(240, 240, 220, 255));
    }

    public void EndFrame(DesktopFrame frame)
    {
        if (frame.Runtime.TryGetService<InputLayer>() is not { } input || !input.GetKeyDown(SwitchKey)) return;
        var store = frame.Runtime.Store;
        DesktopSettings.Set(store, DesktopSettings.ShowFrameRate, DesktopSettings.GetInt(store, DesktopSettings.ShowFrameRate) == 0 ? 1 : 0);
    }

    public void Dispose() { }
}
