using System.Diagnostics;
using System.Globalization;
using Ridgeback.Bench.Frames;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Bench.Levels;

/// <summary>
/// "fresh [N] [level L]": every level (or level L) as a fresh install plays it: nothing stored, so the game
/// picks its quality from the frames it measures, with the dynamic resolution on. Each level starts from its
/// spawn with the briefing confirmed, is played for <see cref="PlaySeconds"/> of real time, then N frames are
/// timed taking turns with the bare raylib loop. It runs with all of the software GL's threads and with 4 and 2,
/// each in a process of its own, and prints a table for each: the quality chosen and the view's scale, the
/// frames' median and p99 beside the bare loop's of the same stretch.
/// </summary>
public static class FreshInstallBenchmark
{
    public const double PlaySeconds = 10;
    private const string OneProcess = "one-process";
    private static readonly string?[] ThreadCounts = [null, "4", "2"];

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300;
        var only = args.ToList().IndexOf("level") is var i and >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : (int?)null;
        var levels = only is { } level ? [level] : Enumerable.Range(1, LevelTableBenchmark.Levels).ToArray();
        if (args.Contains(OneProcess)) return RunLevels(levels, frames);

        var failed = 0;
        foreach (var threads in ThreadCounts)
        {
            Console.WriteLine();
            Console.WriteLine($"-- fresh installs, {BenchProcess.Label(threads)}");
            failed |= BenchProcess.Run(["fresh", .. args, OneProcess], threads, Console.WriteLine);
        }
        return failed == 0 ? 0 : 1;
    }

    private static int RunLevels(IReadOnlyList<int> levels, int frames)
    {
        var data = Directory.CreateTempSubdirectory("ridgeback-fresh").FullName;
        var host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = data });
        var c = CultureInfo.InvariantCulture;
        try
        {
            host.Open();
            var told = new QualityLogLines();
            host.Runtime.Log.AddSink(told);
            var notes = new List<string>();
            using var bare = new BareRaylibLoop();
            Console.WriteLine($"load average before: {BenchProcess.LoadAverage()}");
            Console.WriteLine($"| level | quality chosen | view scale at the end (lowest while timed) | median ms | p99 ms | bare loop beside it, median / p99 ms |");
            Console.WriteLine("|---:|---|---:|---:|---:|---:|");
            var yardstick = new FrameTimes(RaceLine.BareName);
            var all = new FrameTimes("every level");
            foreach (var level in levels)
            {
                // A fresh install: nothing stored, so no quality either.
                host.Runtime.Store.Reset();
                told.Lines.Clear();
                LevelTableBenchmark.Open(host, level);
                var play = FrameRace.PlayFrame(host);
                var lowest = float.MaxValue;
                Action frame = () =>
                {
                    play();
                    lowest = MathF.Min(lowest, host.Renderer.RenderScale);
                };
                var played = Stopwatch.StartNew();
                while (played.Elapsed.TotalSeconds < PlaySeconds) play();

                var times = new FrameTimes($"level {level}");
                var beside = new FrameTimes(RaceLine.BareName);
                LevelTableBenchmark.Race(frame, times, bare, ms =>
                {
                    beside.Add(ms);
                    yardstick.Add(ms);
                }, frames);
                all.AddAll(times);
                var chosen = host.Runtime.Store.TryGetEntry(ProgressKeys.Quality, out var entry) ? QualityLevels.Names[QualityLevels.Clamp(entry.IntValue)] : "none yet";
                Console.WriteLine(string.Create(c,
                    $"| {level} | {chosen} | {host.Renderer.RenderScale:F2} ({lowest:F2}) | {times.Median:F1} | {times.P99:F1} | {beside.Median:F1} / {beside.P99:F1} |"));
                notes.Add($"level {level}: {string.Join("; ", told.Lines)}");
            }
            Console.WriteLine(string.Create(c, $"| every level's frames | | | {all.Median:F1} | {all.P99:F1} | {yardstick.Median:F1} / {yardstick.P99:F1} |"));
            Console.WriteLine($"load average after: {BenchProcess.LoadAverage()}");
            foreach (var note in notes) Console.WriteLine(note);
            return 0;
        }
        finally
        {
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }
}
