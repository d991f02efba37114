using System.Diagnostics;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// Whole frames of the demo scene at 1280×720 with shadows, vsync off: engine step, culling, shadow
/// pass, cameras, particles, the play screen's UI and presenting. Then the same meshes drawn by a bare
/// raylib loop with one DrawModel call each, for comparison. With "level N" it times level N instead,
/// from its spawn once the briefing is confirmed; add "enemies hunt" to have its soldiers come and fight
/// in view, or "enemies hidden" to time the same view without them.
/// </summary>
public static class WholeFrameBenchmark
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var at = Array.IndexOf(args, "level");
        if (at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var level))
        {
            var enemies = Array.IndexOf(args, "enemies") is var e and >= 0 && e + 1 < args.Length ? args[e + 1] : null;
            var name = enemies is null ? $"level {level}" : $"level {level}, enemies {enemies}";
            Console.WriteLine(RunHost(new DesktopOptions { Level = level, Difficulty = 0, Frames = frames }, frames, name, enemies));
            return 0;
        }
        var ours = RunHost(new DesktopOptions { Demo = true, Frames = frames }, frames, "renderer (demo, shadows)");
        var bare = BareRaylibLoop.Run(frames, WarmUpFrames);
        Console.WriteLine();
        Console.WriteLine(ours);
        Console.WriteLine(bare);
        Console.WriteLine($"{"ratio (ours / bare)",-28} median {ours.Median / bare.Median,6:F2}x   p99 {ours.P99 / bare.P99,6:F2}x");
        return 0;
    }

    private static FrameTimes RunHost(DesktopOptions options, int frames, string name, string? enemies = null)
    {
        var data = Directory.CreateTempSubdirectory("ridgeback-bench").FullName;
        var host = new DesktopHost(options with { DataDir = data });
        try
        {
            return RunFrames(host, frames, name, enemies);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    private static FrameTimes RunFrames(DesktopHost host, int frames, string name, string? enemies)
    {
        // Opening adds the desktop services, as in the game: input, the UI renderer, sound.
        host.Open();
        host.Start();
        if (host.Options.Level is not null) ConfirmBriefing(host);
        if (enemies is not null) SetEnemies(host, enemies);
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
        Console.WriteLine($"{name}: {s.VisibleItems} visible items, {s.DrawCalls} draw calls ({s.InstancedDrawCalls} instanced), {s.Triangles} triangles, {s.ShadowCasters} shadow casters, {s.Particles} particles, {host.Services.Count} desktop services");
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        return new FrameTimes(name, times, cpu.TotalMilliseconds / frames);
    }

    /// <summary>"hunt" sends the shown level's soldiers after the player; "hidden" takes them out of the view.</summary>
    private static void SetEnemies(DesktopHost host, string how)
    {
        var registry = host.Runtime.CurrentScene?.FindObjectOfType<EnemyRegistry>() ?? throw new InvalidOperationException("The level has no enemies.");
        if (how == "hunt") registry.HuntPlayer();
        else if (how == "hidden")
            foreach (var enemy in registry.Enemies) enemy.Owner.SetActive(false);
        else throw new ArgumentException($"\"{how}\" is neither hunt nor hidden.");
    }

    /// <summary>Runs frames until the typed briefing offers its OK button, and presses it.</summary>
    private static void ConfirmBriefing(DesktopHost host)
    {
        for (var i = 0; i < 3000; i++)
        {
            host.RunFrame(DesktopHost.FixedFrameTime, null, out _);
            if (host.Runtime.CurrentScene?.TryGetSystem<UiSystem>()?.Press("OK") == true) return;
        }
        throw new InvalidOperationException("The level's briefing never offered OK.");
    }
}
