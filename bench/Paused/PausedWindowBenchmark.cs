using System.Globalization;
using Ridgeback.Bench.Loads;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Bench.Paused;

/// <summary>
/// "paused [FRAMES]": level 1 in a real window with its pause panel open, and the managed bytes its frames allocate
/// on every thread, drawing and sound included; exit code 1 when a frame allocates.
/// </summary>
public static class PausedWindowBenchmark
{
    private const int WarmFrames = 300;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 3000;
        var data = Directory.CreateTempSubdirectory("ridgeback-paused").FullName;
        try
        {
            using var host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = data, Level = 1 });
            host.Open();
            host.Start();
            var game = new MenuDriver(host);
            game.PressWhenShown("OK");
            game.Frames(120);
            game.PressWhenShown("Pause");
            game.Frames(WarmFrames);
            var before = GC.GetTotalAllocatedBytes(precise: true);
            game.Frames(frames);
            var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
            Console.WriteLine($"paused level 1 in a window: {bytes} B over {frames} frames, {(double)bytes / frames:F1} B a frame (clock scale {host.Runtime.Clock.Scale})");
            return bytes == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
