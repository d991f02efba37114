/*
 * Plays a seeded random session without a window and prints progress and a closing report. Run
 * reads the arguments, then drives SoakRun one frame at a time until its report counts the frames
 * asked for. The fault counts in that same report decide the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Ridgeback.Soak;

namespace Ridgeback.Bench.Soak;

/// <summary>"soak [FRAMES] [seed N]": the long random session on the headless host; exit code 1 when it found a fault.</summary>
public static class SoakCommand
{
    private const int ProgressEvery = 10_000;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 100_000;
        // The seed is found by its keyword: "5000 seed 7" plays 5,000 frames with seed 7, and
        // "seed 7" alone keeps the default 100,000 frames. A missing or unreadable number gives
        // seed 1.
        var at = Array.IndexOf(args, "seed");
        var seed = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var s) ? s : 1;
        using var run = new SoakRun(new SoakSettings { Frames = frames, Seed = seed });
        var watch = Stopwatch.StartNew();
        while (run.Report.Frames < frames)
        {
            run.Frame();
            if (run.Report.Frames % ProgressEvery == 0)
                Console.WriteLine($"{run.Report.Frames} frames, {watch.Elapsed.TotalSeconds:F0} s, {run.Report.LevelsLoaded} levels, {run.Report.Errors.Total} error lines, {run.Report.UnhandledCount} unhandled, {run.Report.StuckCount} stuck");
        }
        Console.WriteLine();
        Console.WriteLine($"soak: seed {seed}, {watch.Elapsed.TotalSeconds:F0} s of wall time ({watch.Elapsed.TotalMilliseconds / frames:F2} ms a frame)");
        Console.Write(run.Report.Describe());
        return run.Report.UnhandledCount + run.Report.StuckCount + run.Report.Errors.Total == 0 ? 0 : 1;
    }
}
