using System.Diagnostics;
using System.Globalization;
using Ridgeback.Bench.Frames;
using Ridgeback.Bench.Loads;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Bench.Levels;

/// <summary>
/// "levels [N]": every level from its spawn with its enemies, the briefing confirmed, at 1280×720 in the
/// full look (shadows on), N timed frames each, taking turns in short blocks with the bare raylib loop so
/// that the yardstick shares the run's load. Prints one table: level, median, p99, the median against the yardstick's, draw calls, triangles.
/// </summary>
public static class LevelTableBenchmark
{
    private const int Levels = 15;
    private const int WarmUpFrames = 60;
    private const int BlockFrames = 25;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300;
        var data = Directory.CreateTempSubdirectory("ridgeback-levels").FullName;
        var host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = data });
        try
        {
            host.Open();
            host.Runtime.Device.QualityLevel = 0;
            using var bare = new BareRaylibLoop();
            var yardstick = new FrameTimes(RaceLine.BareName);
            var rows = new List<(int Level, FrameTimes Times, RenderStats Stats)>();
            for (var level = 1; level <= Levels; level++)
            {
                Open(host, level);
                var times = new FrameTimes($"level {level}");
                Race(host, bare, times, yardstick, frames);
                rows.Add((level, times, host.Renderer.LastFrame));
            }
            Print(rows, yardstick);
            return 0;
        }
        finally
        {
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>As the level selection does: store the level, open the level scene, then confirm its briefing.</summary>
    private static void Open(DesktopHost host, int level)
    {
        host.Runtime.Store.SetInt(ProgressKeys.LevelNumber, level);
        host.Runtime.Store.SetInt(ProgressKeys.Difficulty, 0);
        host.Runtime.Scenes.LoadNow(SceneManager.LevelScene);
        var buttons = new MenuDriver(host);
        for (var i = 0; i < 3000; i++)
        {
            GameFrame(host);
            if (buttons.Press("OK")) return;
        }
        throw new InvalidOperationException($"Level {level}'s briefing never offered OK.");
    }

    private static void Race(DesktopHost host, BareRaylibLoop bare, FrameTimes level, FrameTimes yardstick, int frames)
    {
        for (var i = 0; i < WarmUpFrames; i++) GameFrame(host);
        var watch = new Stopwatch();
        while (level.Count < frames)
        {
            var block = Math.Min(BlockFrames, frames - level.Count);
            foreach (var (times, frame) in new (FrameTimes, Action)[] { (yardstick, bare.RunFrame), (level, () => GameFrame(host)) })
            {
                frame();
                for (var i = 0; i < block; i++)
                {
                    watch.Restart();
                    frame();
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }
            }
        }
    }

    private static void GameFrame(DesktopHost host) => host.RunFrame(DesktopHost.FixedFrameTime, null, out _);

    private static void Print(List<(int Level, FrameTimes Times, RenderStats Stats)> rows, FrameTimes yardstick)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine("| level | median ms | p99 ms | median / bare loop's | draw calls | triangles |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|");
        foreach (var (level, times, stats) in rows)
            Console.WriteLine(string.Create(c, $"| {level} | {times.Median:F1} | {times.P99:F1} | {times.Median / yardstick.Median:F2} | {stats.DrawCalls} | {stats.Triangles} |"));
        Console.WriteLine(string.Create(c, $"| bare raylib loop ({yardstick.Count} frames through the run) | {yardstick.Median:F1} | {yardstick.P99:F1} | 1 | | |"));
        Console.WriteLine(string.Create(c, $"Quality {QualityLevels.Names[0]} (shadows), 1280x720, {Environment.ProcessorCount} processors, {rows.Count} levels."));
    }
}
