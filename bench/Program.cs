using BenchmarkDotNet.Running;
using Ridgeback.Bench.Balance;
using Ridgeback.Bench.Frames;
using Ridgeback.Bench.Levels;
using Ridgeback.Bench.Loads;
using Ridgeback.Bench.Paused;
using Ridgeback.Bench.Soak;

namespace Ridgeback.Bench;

public static class Program
{
    /// <summary>
    /// "frames [N] [level L]" times whole desktop frames, "levels [N]" tables every level's frames, "fresh [N] [level L]" plays
    /// levels as a fresh install (the quality picked by measuring, dynamic resolution on), "loads [R]" times
    /// start-up and R trips to a level and back, "paused [N]" weighs N paused frames' allocations (these need a display:
    /// run under xvfb-run); "soak [N]" plays N random frames headless, "soak window [MINUTES]" the same session in a
    /// window; "balance" tables the bot's win rates by level and difficulty; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames") return WholeFrameBenchmark.Run(args.Skip(1).ToArray());
        if (args.Length > 1 && args[0] == "soak" && args[1] == "window") return WindowedSoakCommand.Run(args.Skip(2).ToArray());
        if (args.Length > 0 && args[0] == "soak") return SoakCommand.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "levels") return LevelTableBenchmark.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "paused") return PausedWindowBenchmark.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "balance") return BalanceCommand.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == BalanceCommand.WorkerVerb) return BalanceCommand.Work(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "loads") return LoadTimesBenchmark.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "fresh") return FreshInstallBenchmark.Run(args.Skip(1).ToArray());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
