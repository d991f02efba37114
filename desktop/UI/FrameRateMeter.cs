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

    private string _text = "— FPS";
    // The last window's figures, written out only when the text is read: a hidden meter allocates nothing.
    private (double Fps, double Average, double Longest)? _unwritten;

    public string Text
    {
        get
        {
            if (_unwritten is { } w)
            {
                _text = string.Create(CultureInfo.InvariantCulture, $"{w.Fps:0} FPS  {w.Average:0.0} ms  max {w.Longest:0.0}");
                _unwritten = null;
            }
            return _text;
        }
    }

    public void Add(double seconds)
    {
        _elapsed += seconds;
        _longest = Math.Max(_longest, seconds);
        _frames++;
        if (_elapsed < Window) return;
        _unwritten = (_frames / _elapsed, _elapsed / _frames * 1000.0, _longest * 1000.0);
        _elapsed = 0;
        _longest = 0;
        _frames = 0;
    }
}
