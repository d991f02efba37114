using System.Diagnostics;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// Whole frames at 1280×720, vsync off, of the demo (or of level N from its spawn, once the briefing is
/// confirmed) at each quality level: engine step, culling, shadow pass, cameras, particles, the play
/// screen's UI and presenting, against a bare raylib loop drawing the demo's meshes one DrawModel
/// call each. It runs twice, each time in a process of its own: with the software GL's full thread
/// count and with LP_NUM_THREADS=4, as on a 4-core laptop without a GPU driver.
/// </summary>
public static class WholeFrameBenchmark
{
    private const string GlThreads = "LP_NUM_THREADS";
    private const string SmallMachineThreads = "4";

    public static int Run(string[] args)
    {
        var arguments = FrameBenchArguments.Parse(args);
        if (arguments.OneProcess)
        {
            FrameRace.Run(arguments);
            return 0;
        }
        var full = RunProcess(arguments, null);
        var small = RunProcess(arguments, SmallMachineThreads);
        if (full is null || small is null) return 1;
        RaceReport.Print(Console.Out, arguments.Scene, $"all {Environment.ProcessorCount} GL threads", full, $"{GlThreads}={SmallMachineThreads}", small);
        return 0;
    }

    /// <summary>This benchmark again, in one process at the given GL thread count (null: the GL's own); null if it failed.</summary>
    private static List<RaceLine>? RunProcess(FrameBenchArguments arguments, string? threads)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under "dotnet bench.dll" the process is dotnet itself and the assembly comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(WholeFrameBenchmark).Assembly.Location);
        start.ArgumentList.Add("frames");
        foreach (var a in (arguments with { OneProcess = true }).ToArgs()) start.ArgumentList.Add(a);
        if (threads is null) start.Environment.Remove(GlThreads);
        else start.Environment[GlThreads] = threads;

        var label = threads is null ? "all GL threads" : $"{GlThreads}={threads}";
        Console.WriteLine($"-- {arguments.Scene}, {label}");
        using var process = Process.Start(start)!;
        // ALSA complains at length when there is no sound card; the game says so in one line of its own.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } text && !text.StartsWith("ALSA lib", StringComparison.Ordinal)) Console.Error.WriteLine(text);
        };
        process.BeginErrorReadLine();
        var lines = new List<RaceLine>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (RaceLine.TryParse(line) is { } parsed) lines.Add(parsed);
            else Console.WriteLine(line);
        }
        process.WaitForExit();
        if (process.ExitCode == 0) return lines;
        Console.Error.WriteLine($"The run with {label} failed (exit code {process.ExitCode}).");
        return null;
    }
}
