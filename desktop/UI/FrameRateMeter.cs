using System.Globalization;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// Frames a second and frame times over half-second windows: the average frame and the longest, so a stutter
/// shows though the rate looks fine. The text changes once a window, not every frame.
/// </summary>
public sealed class FrameRateMeter
{
    public const double Window = 0.5;

    private double _elapsed;
    private double _longest;
    private int _frames;

    public string Text { get; private set; } = "— FPS";

    public void Add(double seconds)
    {
        _elapsed += seconds;
        _longest = Math.Max(_longest, seconds);
        _frames++;
        if (_elapsed < Window) return;
        var fps = _frames / _elapsed;
        var average = _elapsed / _frames * 1000.0;
        Text = string.Create(CultureInfo.InvariantCulture, $"{fps:0} FPS  {average:0.0} ms  max {_longest * 1000.0:0.0}");
        _elapsed = 0;
        _longest = 0;
        _frames = 0;
    }
}
