using System.Diagnostics;
using System.Globalization;
using Ridgeback.Bench.Frames;
using Ridgeback.Bench.Loads;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.menus;

namespace Ridgeback.Bench.Levels;

/// <summary>
/// "levels [N]": every level from its spawn with its enemies, the briefing confirmed, at 1280×720 in the
/// full look (shadows on), N timed frames each, taking turns in short blocks with the bare raylib loop so
/// that the yardstick shares the run's load. Prints one table: level, median, p99, the yardstick's median in the same stretch, draw calls, triangles.
/// </summary>
public static class LevelTableBenchmark
{
    public const int Levels = 15;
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
            FrameRace.SetQuality(host, 0);
            using var bare = new BareRaylibLoop();
            var yardstick = new FrameTimes(RaceLine.BareName);
            var rows = new List<Row>();
            for (var level = 1; level <= Levels; level++)
            {
                Open(host, level);
                var row = new Row(level, new FrameTimes($"level {level}"), new FrameTimes(RaceLine.BareName));
                Race(host, bare, row, yardstick, frames);
                rows.Add(row with { Stats = host.Renderer.LastFrame });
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
    internal static void Open(DesktopHost host, int level)
    {
        LevelController.StoreChoice(host.Runtime.Store, level, difficulty: 0);
        host.Runtime.Scenes.LoadNow(SceneManager.LevelScene);
        var buttons = new MenuDriver(host);
        for (var i = 0; i < 3000; i++)
        {
            GameFrame(host);
            if (buttons.Press("OK")) return;
        }
        throw new InvalidOperationException($"Level {level}'s briefing never offered OK.");
    }

    /// <summary>A level's frames, the yardstick's frames timed between them, and what the level's last frame drew.</summary>
    private sealed record Row(int Level, FrameTimes Times, FrameTimes BareBeside, RenderStats Stats = default);

    private static void Race(DesktopHost host, BareRaylibLoop bare, Row row, FrameTimes yardstick, int frames)
    {
        for (var i = 0; i < WarmUpFrames; i++) GameFrame(host);
        Race(() => GameFrame(host), row.Times, bare, ms =>
        {
            row.BareBeside.Add(ms);
            yardstick.Add(ms);
        }, frames);
    }

    /// <summary>The game's frames and the yardstick's taking turns in blocks until the game has this many timed.</summary>
    internal static void Race(Action gameFrame, FrameTimes game, BareRaylibLoop bare, Action<double> bareTime, int frames)
    {
        var watch = new Stopwatch();
        while (game.Count < frames)
        {
            var block = Math.Min(BlockFrames, frames - game.Count);
            foreach (var (frame, record) in new (Action, Action<double>)[] { (bare.RunFrame, bareTime), (gameFrame, game.Add) })
            {
                // The first frame after a switch pays for it.
                frame();
                for (var i = 0; i < block; i++)
                {
                    watch.Restart();
                    frame();
                    record(watch.Elapsed.TotalMilliseconds);
                }
            }
        }
    }

    internal static void GameFrame(DesktopHost host) => host.RunFrame(DesktopHost.FixedFrameTime, null, out _);

    private static void Print(List<Row> rows, FrameTimes yardstick)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine("| level | median ms | p99 ms | bare loop beside it, median ms | draw calls | triangles |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|");
        foreach (var (level, times, bare, stats) in rows)
            Console.WriteLine(string.Create(c, $"| {level} | {times.Median:F1} | {times.P99:F1} | {bare.Median:F1} | {stats.DrawCalls} | {stats.Triangles} |"));
        Console.WriteLine(string.Create(c, $"| bare raylib loop, the whole run ({yardstick.Count} frames) | {yardstick.Median:F1} | {yardstick.P99:F1} | | | |"));
        Console.WriteLine(string.Create(c, $"Quality {QualityLevels.Names[0]} (shadows), 1280x720, {Environment.ProcessorCount} processors, {rows.Count} levels."));
    }
}
