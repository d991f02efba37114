/*
 * Carries one run's outcome between processes as a line of nine space-separated fields, which
 * ToLine writes and TryParse reads back in the same order.
 */
using System.Globalization;
using Ridgeback.Content.Balance;

namespace Ridgeback.Bench.Balance;

/// <summary>One run of the balance table, as a worker prints it and the table reads it back.</summary>
public sealed record BalanceResult(string Profile, LevelArrival Arrival, int Level, int Difficulty, int Seed, BalanceRun.Outcome Outcome)
{
    private const string Mark = "run";

    /// <summary>
    /// Seconds keep one decimal and health none, so means taken later are of rounded values.
    /// </summary>
    public string ToLine() => string.Join(' ', Mark, Profile, Arrival, Level, Difficulty, Seed, Outcome.Won ? 1 : 0,
        Outcome.Seconds.ToString("F1", CultureInfo.InvariantCulture), Outcome.HealthLeft.ToString("F0", CultureInfo.InvariantCulture));

    public static bool TryParse(string line, out BalanceResult result)
    {
        result = null!;
        var f = line.Split(' ');
        // Other output is refused by field count or mark; a profile name holding a space would
        // give ten fields and be refused too.
        if (f.Length != 9 || f[0] != Mark || !Enum.TryParse<LevelArrival>(f[2], out var arrival)) return false;
        var c = CultureInfo.InvariantCulture;
        result = new BalanceResult(f[1], arrival, int.Parse(f[3], c), int.Parse(f[4], c), int.Parse(f[5], c),
            new BalanceRun.Outcome(f[6] == "1", float.Parse(f[7], c), float.Parse(f[8], c)));
        return true;
    }
}
