namespace Ridgeback.Soak;

/// <summary>How long a soak runs, from which seed, and when a state counts as stuck.</summary>
public sealed record SoakSettings
{
    public int Frames { get; init; } = 100_000;

    /// <summary>Seeds the random player; the same seed plays the same session.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Real seconds without reaching a menu after which the run counts as stuck and is sent home.</summary>
    public float StuckSeconds { get; init; } = 300f;

    /// <summary>How long the bot is left in a level before heading home, in real seconds; random hands stay up to half.</summary>
    public float MaxLevelSeconds { get; init; } = 200f;

    /// <summary>Chance that a level is played by the bot rather than by random hands.</summary>
    public double BotShare { get; init; } = 0.5;

    /// <summary>Chance, at each return to the menu, that the game is closed and started again on the same data.</summary>
    public double RestartShare { get; init; } = 0.04;

    /// <summary>The heap is measured (after a full collection) every this many returns to the menu.</summary>
    public int MemoryEveryMenus { get; init; } = 1;
}
