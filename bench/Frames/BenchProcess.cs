using System.Diagnostics;

namespace Ridgeback.Bench.Frames;

/// <summary>This benchmark program again, in a process of its own with the software GL limited to a number of threads.</summary>
internal static class BenchProcess
{
    public const string GlThreads = "LP_NUM_THREADS";

    /// <summary>What a run with <paramref name="threads"/> is called: the GL's own count when null.</summary>
    public static string Label(string? threads) => threads is null ? $"all {Environment.ProcessorCount} GL threads" : $"{GlThreads}={threads}";

    /// <summary>Runs the benchmark with these arguments, handing each line it prints to <paramref name="line"/>; its exit code.</summary>
    public static int Run(IEnumerable<string> args, string? threads, Action<string> line)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under "dotnet bench.dll" the process is dotnet itself and the assembly comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (threads is null) start.Environment.Remove(GlThreads);
        else start.Environment[GlThreads] = threads;

        using var process = Process.Start(start)!;
        // ALSA complains at length when there is no sound card; the game says so in one line of its own.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } text && !text.StartsWith("ALSA lib", StringComparison.Ordinal)) Console.Error.WriteLine(text);
        };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } text) line(text);
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.WriteLine($"The run with {Label(threads)} failed (exit code {process.ExitCode}).");
        return process.ExitCode;
    }

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, as the system reports them (empty where it does not).</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "";
}
