using System.Diagnostics;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Where one frame's time went on the main thread, in milliseconds: the game's update, handing the 3D
/// view to the GL, the screen's UI, and presenting. The software GL shades on its own threads, so a
/// long present is this thread waiting for them; a long draw means the frame is bound by this thread
/// (a 3D view drawn smaller waits there too, for its pixels, before it is stretched over the window).
/// </summary>
public readonly record struct FramePhases(double Update, double Draw, double Screen, double Present)
{
    public static readonly string[] Names = ["update", "draw", "screen", "present"];

    public double this[int index] => index switch
    {
        0 => Update,
        1 => Draw,
        2 => Screen,
        3 => Present,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>The phases between five <see cref="Stopwatch.GetTimestamp"/> readings.</summary>
    public static FramePhases Between(long start, long updated, long drawn, long screen, long presented) =>
        new(Ms(start, updated), Ms(updated, drawn), Ms(drawn, screen), Ms(screen, presented));

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
