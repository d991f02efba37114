/*
 * Groups the runs in memory, by profile, then level for the rows, then difficulty and arrival for
 * the columns. The header, the level rows and the closing total row loop over difficulties outside
 * and arrivals inside, and must keep that same order for the columns to line up. Cell words each
 * level's cell, while the total row works out its own percentage.
 */
using System.Text;
using Ridgeback.Content.Balance;

namespace Ridgeback.Bench.Balance;

/// <summary>The balance runs as one Markdown table a profile: a row a level, a column a difficulty and arrival.</summary>
public static class BalanceTable
{
    /// <summary>
    /// Indexed by a run's Difficulty, so 0 is easy and 2 is hard; a run with another number lands
    /// in no column.
    /// </summary>
    private static readonly string[] Difficulties = ["easy", "medium", "hard"];

    public static string Describe(IReadOnlyList<BalanceResult> results, int seeds, int firstSeed)
    {
        var text = new StringBuilder();
        var arrivals = Enum.GetValues<LevelArrival>();
        foreach (var profile in results.Select(r => r.Profile).Distinct())
        {
            var mine = results.Where(r => r.Profile == profile).ToList();
            text.AppendLine($"Profile {profile}: wins/runs, mean time of the wins, mean health left of the wins ({seeds} seeds a cell, {firstSeed} to {firstSeed + seeds - 1}).");
            text.AppendLine();
            text.Append("| level |");
            foreach (var d in Difficulties) foreach (var a in arrivals) text.Append($" {d}, {Label(a)} |");
            text.AppendLine();
            text.Append("|---:|");
            text.Append(string.Concat(Enumerable.Repeat("---:|", Difficulties.Length * arrivals.Length)));
            text.AppendLine();
            // Only levels that have runs get a row, sorted here so the order of the results does
            // not matter.
            foreach (var level in mine.Select(r => r.Level).Distinct().Order())
            {
                text.Append($"| {level} |");
                for (var d = 0; d < Difficulties.Length; d++)
                    foreach (var a in arrivals)
                        text.Append($" {Cell(mine.Where(r => r.Level == level && r.Difficulty == d && r.Arrival == a).ToList())} |");
                text.AppendLine();
            }
            text.Append("| all |");
            for (var d = 0; d < Difficulties.Length; d++)
                foreach (var a in arrivals)
                {
                    var cell = mine.Where(r => r.Difficulty == d && r.Arrival == a).ToList();
                    var wins = cell.Count(r => r.Outcome.Won);
                    // Integer division drops the fraction: 2 wins in 3 runs give 200 / 3 = 66 %.
                    // The count check keeps an empty column from dividing by zero.
                    text.Append(cell.Count == 0 ? " |" : $" **{100 * wins / cell.Count} %** ({wins}/{cell.Count}) |");
                }
            text.AppendLine();
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Label(LevelArrival arrival) => arrival == LevelArrival.StarterGunOnly ? "starter gun" : "carrying";

    private static string Cell(List<BalanceResult> runs)
    {
        if (runs.Count == 0) return "";
        var wins = runs.Where(r => r.Outcome.Won).ToList();
        // Average throws on an empty list, so a cell without wins shows only its count, such as
        // 0/3.
        if (wins.Count == 0) return $"0/{runs.Count}";
        return $"{wins.Count}/{runs.Count}, {wins.Average(r => r.Outcome.Seconds):F0} s, {wins.Average(r => r.Outcome.HealthLeft):F0} hp";
    }
}
