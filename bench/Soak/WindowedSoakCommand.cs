using System.Diagnostics;
using System.Globalization;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Soak;

namespace Ridgeback.Bench.Soak;

/// <summary>
/// "soak window [MINUTES] [seed N] [uncompacted]": the seeded random session in a real window for MINUTES of wall
/// time, with a row a minute of where the process's memory stands; "uncompacted" leaves the heaps to the runtime
/// and the C library (not set up, not compacted at scene changes), to see what that gains. Exit code 1 when it found a fault, when the resident set at
/// the end is more than a tenth off its figure after five minutes, or when the large-object heap's free space
/// passed its bound.
/// </summary>
public static class WindowedSoakCommand
{
    private static readonly TimeSpan RowEvery = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan SettledAfter = TimeSpan.FromMinutes(5);
    private const double ResidentDrift = 0.10;
    private const long LargeObjectFragmentationBound = 16L << 20;
    private const double Mb = 1 << 20;

    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 && double.TryParse(args[0], CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 30;
        var at = Array.IndexOf(args, "seed");
        var seed = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var s) ? s : 1;
        var compact = !args.Contains("uncompacted");
        var length = TimeSpan.FromMinutes(minutes);
        // As the game's start does.
        if (compact) NativeHeap.Configure();
        WindowedSoakGame? game = null;
        var compactions = new List<SceneChangeCompaction>();
        var run = new SoakRun(new SoakSettings { Frames = int.MaxValue, Seed = seed }, (folder, random) =>
        {
            game = new WindowedSoakGame(folder, random, compact);
            compactions.Add(game.Host.Compaction);
            return game;
        });
        var watch = Stopwatch.StartNew();
        var samples = new List<MemorySample>();
        Console.WriteLine($"windowed soak: seed {seed}, {minutes:F0} minutes{(compact ? "" : ", heaps not compacted at scene changes")}");
        Console.WriteLine(MemoryTable.Header);
        var next = TimeSpan.Zero;
        while (watch.Elapsed < length)
        {
            run.Frame();
            if (watch.Elapsed < next) continue;
            var sample = MemorySample.Take(watch.Elapsed, game?.Runtime.CurrentScene?.Name ?? "none");
            Console.WriteLine(MemoryTable.Row(sample, samples.Count > 0 ? samples[^1] : null));
            samples.Add(sample);
            next += RowEvery;
        }
        var last = MemorySample.Take(watch.Elapsed, game?.Runtime.CurrentScene?.Name ?? "none");
        if (last.At - samples[^1].At > RowEvery / 4) Console.WriteLine(MemoryTable.Row(last, samples[^1]));
        samples.Add(last);

        run.Dispose();
        WindowedSoakGame.CloseWindow();
        var report = run.Report;
        Console.WriteLine();
        Console.Write(report.Describe());
        var settled = samples.FirstOrDefault(x => x.At >= SettledAfter) ?? samples[0];
        var drift = (double)(last.Resident - settled.Resident) / settled.Resident;
        var worstFragmentation = samples.Max(x => x.LargeObjectFragmentation);
        Console.WriteLine($"resident: {settled.Resident / Mb:F0} MB after {settled.At.TotalMinutes:F0} min, {last.Resident / Mb:F0} MB at the end ({drift:+0.0%;-0.0%}), {samples.Max(x => x.Resident) / Mb:F0} MB at most");
        Console.WriteLine($"large-object heap: {worstFragmentation / Mb:F1} MB free at most, {last.LargeObjects / Mb:F1} MB at the end");
        var compacted = compactions.Sum(c => c.Count);
        if (compacted > 0)
            Console.WriteLine($"heap compacted at {compacted} scene changes: {compactions.Sum(c => c.TotalPause.TotalMilliseconds) / compacted:F1} ms on average, {compactions.Max(c => c.LongestPause.TotalMilliseconds):F1} ms at most");
        Console.WriteLine($"{report.Frames} frames in {watch.Elapsed.TotalMinutes:F1} min ({watch.Elapsed.TotalMilliseconds / report.Frames:F1} ms a frame)");
        var faults = report.UnhandledCount + report.StuckCount + report.Errors.Total;
        return faults == 0 && Math.Abs(drift) <= ResidentDrift && worstFragmentation < LargeObjectFragmentationBound ? 0 : 1;
    }
}
