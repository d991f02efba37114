using System.Globalization;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// The lines a one-process run prints for the run that started it: a contender's frame times, the mean of
/// one of its main-thread phases, or the pixels a pass of a quality level shades per screen pixel. Fields are separated by '|'.
/// </summary>
internal sealed record RaceLine(string Kind, string Name, string Pass, double Median, double P99, double Cpu)
{
    public const string BareName = "bare raylib loop";
    private const string Prefix = "race|";

    public static string Times(FrameTimes t) =>
        string.Join('|', "race", "times", t.Name, "", Format(t.Median), Format(t.P99), Format(t.CpuPerFrame));

    public static string Phase(string name, string phase, double milliseconds) =>
        string.Join('|', "race", "phase", name, phase, Format(milliseconds), "0", "0");

    public static string Pixels(string quality, Desktop.Rendering.RenderPass pass, double perScreenPixel) =>
        string.Join('|', "race", "pixels", quality, pass.ToString(), Format(perScreenPixel), "0", "0");

    public static RaceLine? TryParse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var f = line.Split('|');
        if (f.Length != 7) return null;
        return new RaceLine(f[1], f[2], f[3], Parse(f[4]), Parse(f[5]), Parse(f[6]));
    }

    private static string Format(double value) => value.ToString("F3", CultureInfo.InvariantCulture);

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
