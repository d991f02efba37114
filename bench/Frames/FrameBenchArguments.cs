namespace Ridgeback.Bench.Frames;

/// <summary>
/// "frames [N] [level L] [quality Q] [enemies shown|hunt]": N timed frames for each contender, the demo or
/// level L, every quality level or only Q; with "enemies", each quality also races itself with the level's
/// soldiers hidden ("hunt" sends them after the player first). "one-process" is how the benchmark starts its
/// own runs at one GL thread count.
/// </summary>
internal sealed record FrameBenchArguments(int Frames, int? Level, int? Quality, bool OneProcess, string? Enemies = null)
{
    public const string OneProcessWord = "one-process";

    public static FrameBenchArguments Parse(IReadOnlyList<string> args)
    {
        var frames = args.Count > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var enemies = args.ToList().IndexOf("enemies") is var e and >= 0 && e + 1 < args.Count ? args[e + 1] : null;
        return new FrameBenchArguments(frames, After(args, "level"), After(args, "quality"), args.Contains(OneProcessWord), enemies);
    }

    /// <summary>The quality levels to time, by index.</summary>
    public IReadOnlyList<int> QualityLevels =>
        Quality is { } q ? [Engine.Rendering.QualityLevels.Clamp(q)] : Enumerable.Range(0, Engine.Rendering.QualityLevels.Count).ToArray();

    public string Scene => Level is { } level ? $"level {level}" : "demo";

    public string[] ToArgs()
    {
        var args = new List<string> { Frames.ToString() };
        if (Level is { } level) args.AddRange(["level", level.ToString()]);
        if (Quality is { } quality) args.AddRange(["quality", quality.ToString()]);
        if (Enemies is { } enemies) args.AddRange(["enemies", enemies]);
        if (OneProcess) args.Add(OneProcessWord);
        return args.ToArray();
    }

    private static int? After(IReadOnlyList<string> args, string word)
    {
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == word && int.TryParse(args[i + 1], out var value)) return value;
        return null;
    }
}
