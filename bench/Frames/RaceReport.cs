/*
 * Turns the parsed lines of two finished runs into text tables, keeping no state between calls.
 * Print picks lines by Kind and joins the runs on contender name; the full run decides which rows
 * appear and in what order. Cells and Phases render one run's half of a row, while the pixel table
 * reads the full run alone. The Median field carries whatever the Kind measures: a median time, a
 * phase mean or pixels per screen pixel.
 */
namespace Ridgeback.Bench.Frames;

/// <summary>The two runs side by side: each contender's times next to the bare loop's of the same run, then the pixels shaded.</summary>
internal static class RaceReport
{
    public static void Print(TextWriter o, string scene, string fullLabel, IReadOnlyList<RaceLine> full, string smallLabel, IReadOnlyList<RaceLine> small)
    {
        o.WriteLine();
        o.WriteLine($"{scene}, 1280x720, medians and p99 in ms, cpu in ms a frame (all threads of the process)");
        o.WriteLine($"{"",-18} | {fullLabel,-40} | {smallLabel,-40}");
        o.WriteLine($"{"",-18} | {Header,-40} | {Header,-40}");
        var fullBare = Bare(full);
        var smallBare = Bare(small);
        foreach (var f in full.Where(l => l.Kind == "times"))
        {
            // A contender absent from the small run keeps its row, with an empty right half.
            var s = small.FirstOrDefault(l => l.Kind == "times" && l.Name == f.Name);
            o.WriteLine($"{f.Name,-18} | {Cells(f, fullBare),-40} | {(s is null ? "" : Cells(s, smallBare)),-40}");
        }
        // Names[0] is the baseline for the speed ratios below; without its line none are printed.
        // With a baseline median of 20 ms, a contender at 10 ms reads 2.00x.
        var high = small.FirstOrDefault(l => l.Kind == "times" && l.Name == Engine.Rendering.QualityLevels.Names[0]);
        foreach (var s in small.Where(l => l.Kind == "times" && l.Name != RaceLine.BareName && high is not null && l != high))
            o.WriteLine($"{s.Name} is {high!.Median / s.Median:F2}x as fast as {high.Name} with {smallLabel} (medians)");

        PrintPhases(o, fullLabel, full, smallLabel, small);

        o.WriteLine();
        o.WriteLine("pixels shaded per screen pixel, a frame on average (counting pass)");
        var passes = full.Where(l => l.Kind == "pixels").Select(l => l.Pass).Distinct().ToList();
        o.WriteLine($"{"",-18} " + string.Concat(passes.Select(p => $"{p,10}")) + $"{"on screen",11}");
        foreach (var quality in full.Where(l => l.Kind == "pixels").Select(l => l.Name).Distinct())
        {
            var row = full.Where(l => l.Kind == "pixels" && l.Name == quality).ToList();
            // The shadow map is not on screen.
            var onScreen = row.Where(l => l.Pass != nameof(Desktop.Rendering.RenderPass.Shadows)).Sum(l => l.Median);
            // Cells carry no pass name, so they line up with the header only because a run prints
            // the same passes in the same order for each quality.
            o.WriteLine($"{quality,-18} " + string.Concat(row.Select(l => $"{l.Median,10:F2}")) + $"{onScreen,11:F2}");
        }
    }

    /// <summary>The main thread's phases, means in ms: a long present is the wait for the GL's threads.</summary>
    private static void PrintPhases(TextWriter o, string fullLabel, IReadOnlyList<RaceLine> full, string smallLabel, IReadOnlyList<RaceLine> small)
    {
        var names = Desktop.Hosting.FramePhases.Names;
        var header = string.Concat(names.Select(n => $"{n,8}"));
        o.WriteLine();
        o.WriteLine("main thread, ms a frame (means); present is mostly waiting for the GL's threads to finish shading");
        o.WriteLine($"{"",-18} | {fullLabel,-32} | {smallLabel,-32}");
        o.WriteLine($"{"",-18} | {header,-32} | {header,-32}");
        // The bare loop emits no phase lines, so it gets no row here.
        foreach (var name in full.Where(l => l.Kind == "phase").Select(l => l.Name).Distinct())
            o.WriteLine($"{name,-18} | {Phases(full, name),-32} | {Phases(small, name),-32}");
    }

    /// <summary>
    /// Looks phases up by name and pads a missing one with eight blanks, so later columns stay
    /// under their headings.
    /// </summary>
    private static string Phases(IReadOnlyList<RaceLine> lines, string name) =>
        string.Concat(Desktop.Hosting.FramePhases.Names.Select(p =>
            lines.FirstOrDefault(l => l.Kind == "phase" && l.Name == name && l.Pass == p) is { } line ? $"{line.Median,8:F2}" : $"{"",8}"));

    private const string Header = "median    p99    cpu   x bare (med, p99)";

    private static RaceLine? Bare(IReadOnlyList<RaceLine> lines) => lines.FirstOrDefault(l => l.Kind == "times" && l.Name == RaceLine.BareName);

    /// <summary>
    /// Ratios divide by the bare loop of the same run: 12 ms against 8 ms gives 1.50, and above 1
    /// means slower than bare.
    /// </summary>
    private static string Cells(RaceLine t, RaceLine? bare) =>
        $"{t.Median,6:F2} {t.P99,6:F2} {t.Cpu,6:F1}" + (bare is null ? "" : $"   {t.Median / bare.Median,5:F2} {t.P99 / bare.P99,5:F2}");
}
