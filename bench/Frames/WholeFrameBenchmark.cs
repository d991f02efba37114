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
        RaceReport.Print(Console.Out, arguments.Scene, BenchProcess.Label(null), full, BenchProcess.Label(SmallMachineThreads), small);
        return 0;
    }

    /// <summary>This benchmark again, in one process at the given GL thread count (null: the GL's own); null if it failed.</summary>
    private static List<RaceLine>? RunProcess(FrameBenchArguments arguments, string? threads)
    {
        Console.WriteLine($"-- {arguments.Scene}, {BenchProcess.Label(threads)}");
        var lines = new List<RaceLine>();
        var exit = BenchProcess.Run(["frames", .. (arguments with { OneProcess = true }).ToArgs()], threads, line =>
        {
            if (RaceLine.TryParse(line) is { } parsed) lines.Add(parsed);
            else Console.WriteLine(line);
        });
        return exit == 0 ? lines : null;
    }
}
