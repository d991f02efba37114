namespace Ridgeback.Desktop.Quality;

/// <summary>
/// How long a frame may keep the machine busy: the frame cap's period, or the display's refresh under vsync,
/// whichever is longer; the display's refresh when neither holds frames back.
/// </summary>
internal static class FrameBudget
{
    /// <summary>The refresh rate taken when the display does not tell its own.</summary>
    public const int FallbackRefreshRate = 60;

    public static double Seconds(int frameCap, bool vsync, int refreshRate)
    {
        var refresh = 1.0 / (refreshRate > 0 ? refreshRate : FallbackRefreshRate);
        var period = Math.Max(frameCap > 0 ? 1.0 / frameCap : 0, vsync ? refresh : 0);
        return period > 0 ? period : refresh;
    }
}
