using System.Diagnostics;
using System.Globalization;
using Ridgeback.Content.Balance;
using Ridgeback.Content.Bot;

namespace Ridgeback.Bench.Balance;

/// <summary>
/// "balance [seeds N] [workers W] [profiles novice,average]": every level of every difficulty played headless by the
/// bot of each profile, arriving with what the earlier levels gave and with only the starter gun, N seeds a cell;
/// prints the table of win rates, mean times and health left. The runs share out over W processes of this program
/// (the game's singletons allow one level a process at a time).
/// </summary>
public static class BalanceCommand
{
    public const string WorkerVerb = "balance-worker";
    private const int FirstSeed = 101;

    public static int Run(string[] args)
    {
        var seeds = Number(args, "seeds", 3);
        var workers = Math.Clamp(Number(args, "workers", 4), 1, 4);
        var profiles = Word(args, "profiles", "novice,average");
        if (profiles.Split(',').Any(p => BotProfile.Named(p) is null))
        {
            Console.Error.WriteLine($"balance: profiles are {string.Join(", ", BotProfile.All.Select(p => p.Name))}");
            return 2;
        }
        var watch = Stopwatch.StartNew();
        var results = new List<BalanceResult>();
        var children = Enumerable.Range(0, workers).Select(i => StartWorker(i, workers, seeds, profiles)).ToList();
        var readers = children.Select(child => Task.Run(() =>
        {
            var mine = new List<BalanceResult>();
            while (child.StandardOutput.ReadLine() is { } line)
                if (BalanceResult.TryParse(line, out var result)) mine.Add(result);
            child.WaitForExit();
            return mine;
        })).ToList();
        foreach (var reader in readers) results.AddRange(reader.Result);
        var failed = children.Count(c => c.ExitCode != 0);
        Console.Write(BalanceTable.Describe(results, seeds, FirstSeed));
        Console.WriteLine($"{results.Count} runs in {watch.Elapsed.TotalSeconds:F0} s of wall time, {workers} processes at once.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The worker's part: every <paramref name="count"/>-th run from <paramref name="index"/>, one line a run.</summary>
    public static int Work(string[] args)
    {
        var index = int.Parse(args[0], CultureInfo.InvariantCulture);
        var count = int.Parse(args[1], CultureInfo.InvariantCulture);
        var seeds = int.Parse(args[2], CultureInfo.InvariantCulture);
        var profiles = args[3].Split(',').Select(p => BotProfile.Named(p)!).ToList();
        var n = 0;
        foreach (var profile in profiles)
        foreach (var arrival in Enum.GetValues<LevelArrival>())
        for (var difficulty = 0; difficulty <= 2; difficulty++)
        for (var level = 1; level <= 15; level++)
        for (var seed = FirstSeed; seed < FirstSeed + seeds; seed++)
        {
            if (n++ % count != index) continue;
            var outcome = BalanceRun.Play(level, difficulty, profile, arrival, seed);
            Console.WriteLine(new BalanceResult(profile.Name, arrival, level, difficulty, seed, outcome).ToLine());
        }
        return 0;
    }

    private static Process StartWorker(int index, int count, int seeds, string profiles)
    {
        var program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under "dotnet bench.dll" the program is the host, and the assembly comes first.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(BalanceCommand).Assembly.Location);
        foreach (var a in new[] { WorkerVerb, $"{index}", $"{count}", $"{seeds}", profiles }) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static int Number(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    private static string Word(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
