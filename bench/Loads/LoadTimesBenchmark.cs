using System.Diagnostics;
using System.Globalization;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Bench.Loads;

/// <summary>
/// "loads [ROUNDS]": how long the player waits. Process start to the first frame shown (the game started
/// again and again, each a process of its own), then in one window ROUNDS trips from the level selection
/// into a mission and home again: a mission card pressed to the level's first frame, and Home to the
/// menu's. The renderer's uploaded meshes are counted after the first round and after the last, once the
/// menu has run long enough for the meshes of unloaded scenes to be released.
/// </summary>
public static class LoadTimesBenchmark
{
    private const int StartRuns = 7;
    private const int Levels = 10;
    // Longer than the mesh cache keeps a mesh no frame draws.
    private const int SettleFrames = 1300;

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 20;
        var data = Directory.CreateTempSubdirectory("ridgeback-loads").FullName;
        try
        {
            var starts = StartTimes(data);
            Console.WriteLine($"process start -> first frame: median {Median(starts):F0} ms of {starts.Count} runs ({string.Join(", ", starts.Select(s => s.ToString("F0", CultureInfo.InvariantCulture)))})");
            Rounds(data, rounds);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The game's own --verbose line, from runs of the desktop program next to this benchmark.</summary>
    private static List<double> StartTimes(string data)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "ridgeback.exe" : "ridgeback");
        var times = new List<double>();
        for (var i = 0; i < StartRuns; i++)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--frames", "2", "--verbose", "--data-dir", data }) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            // The game's log goes to standard error.
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            while (process.StandardError.ReadLine() is { } line)
            {
                var at = line.IndexOf(DesktopHost.FirstFrameLine, StringComparison.Ordinal);
                if (at < 0) continue;
                var figure = line[(at + DesktopHost.FirstFrameLine.Length)..].Trim().Split(' ')[0];
                times.Add(double.Parse(figure, CultureInfo.InvariantCulture));
            }
            process.WaitForExit();
        }
        return times;
    }

    private static void Rounds(string data, int rounds)
    {
        var host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = data });
        try
        {
            host.Open();
            host.Start();
            var game = new MenuDriver(host);
            game.Until(() => game.InScene(SceneManager.MenuScene), "the menu");
            var toLevel = new List<double>();
            var toMenu = new List<double>();
            var meshes = new List<int>();
            for (var round = 0; round < rounds; round++)
            {
                var (level, menu) = Round(game, round % Levels + 1);
                toLevel.Add(level.TotalMilliseconds);
                toMenu.Add(menu.TotalMilliseconds);
                if (round != 0 && round != rounds - 1) continue;
                game.Frames(SettleFrames);
                meshes.Add(host.Renderer.UploadedMeshes);
            }
            Console.WriteLine($"mission card -> level's first frame: median {Median(toLevel):F0} ms, max {toLevel.Max():F0} ms over {rounds} rounds (levels 1-{Levels} in turn)");
            Console.WriteLine($"Home -> menu's first frame: median {Median(toMenu):F0} ms, max {toMenu.Max():F0} ms");
            Console.WriteLine($"uploaded meshes in the menu after round 1: {meshes[0]}, after round {rounds}: {meshes[^1]}");
            Console.WriteLine($"process working set at the end: {Environment.WorkingSet / 1048576} MB");
        }
        finally
        {
            host.Dispose();
        }
    }

    private static (TimeSpan ToLevel, TimeSpan ToMenu) Round(MenuDriver game, int level)
    {
        game.PressWhenShown("Play");
        TurnToPage(game, (level - 1) / 5);
        var card = $"Level {level}";
        game.Until(() => game.Press(card), card);
        var toLevel = game.Until(() => game.InScene(SceneManager.LevelScene), "the level");
        game.PressWhenShown("OK");
        game.Frames(30);
        game.PressWhenShown("Pause");
        game.PressWhenShown("Home");
        var toMenu = game.Until(() => game.InScene(SceneManager.MenuScene), "the menu");
        game.Frames(30);
        return (toLevel, toMenu);
    }

    private static void TurnToPage(MenuDriver game, int page)
    {
        game.Frames(2);
        var snap = game.Scene.FindObjectOfType<HorizontalScrollSnap>() ?? throw new InvalidOperationException("The level selection has no pages.");
        while (snap.CurrentPage != page)
        {
            game.Press(snap.CurrentPage < page ? "Next Page" : "Previous Page");
            game.Frames(1);
        }
        // The page slides into place before its cards can be tapped.
        game.Frames(30);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
