using System.Diagnostics;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// Whole frames of the demo scene at 1280×720 with shadows, vsync off: engine step, culling, shadow
/// pass, cameras, particles, the play screen's UI and presenting. Then the same meshes drawn by a bare
/// raylib loop with one DrawModel call each, for comparison.
/// </summary>
public static class WholeFrameBenchmark
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var ours = RunHost(frames);
        var bare = BareRaylibLoop.Run(frames, WarmUpFrames);
        Console.WriteLine();
        Console.WriteLine(ours);
        Console.WriteLine(bare);
        Console.WriteLine($"{"ratio (ours / bare)",-28} median {ours.Median / bare.Median,6:F2}x   p99 {ours.P99 / bare.P99,6:F2}x");
        return 0;
    }

    private static FrameTimes RunHost(int frames)
    {
        var data = Directory.CreateTempSubdirectory("ridgeback-bench").FullName;
        var host = new DesktopHost(new DesktopOptions { Demo = true, Frames = frames, DataDir = data });
        try
        {
            return RunFrames(host, frames);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    private static FrameTimes RunFrames(DesktopHost host, int frames)
    {
        // Opening adds the desktop services, as in the game: input, the UI renderer, sound.
        host.Open();
        host.Start();
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame(DesktopHost.FixedFrameTime, null, out _);
        var times = new double[frames];
        var watch = new Stopwatch();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            host.RunFrame(DesktopHost.FixedFrameTime, null, out _);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var s = host.Renderer.LastFrame;
        Console.WriteLine($"demo: {s.VisibleItems} visible items, {s.DrawCalls} draw calls ({s.InstancedDrawCalls} instanced), {s.Triangles} triangles, {s.ShadowCasters} shadow casters, {s.Particles} particles, {host.Services.Count} desktop services");
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        return new FrameTimes("renderer (demo, shadows)", times, cpu.TotalMilliseconds / frames);
    }
}
