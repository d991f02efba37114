namespace Ridgeback.Content.Bot;

/// <summary>
/// How well the bot plays, as a kind of player: how long it takes to react to an enemy it has just seen, how far
/// off its first aim is and how fast that error settles, how fast it can turn, and whether it knows only what it
/// has seen, heard or the radar shows.
/// </summary>
public sealed record BotProfile
{
    public required string Name { get; init; }

    /// <summary>Seconds from first seeing an enemy to the first shot.</summary>
    public float ReactionSeconds { get; init; }

    /// <summary>Degrees the aim is off when an enemy is first seen.</summary>
    public float FirstAimErrorDegrees { get; init; }

    /// <summary>Seconds in which the aim error falls to about a third (e⁻¹) of what it was.</summary>
    public float AimSettleSeconds { get; init; } = 1f;

    /// <summary>Degrees the aim stays off however long it is held: a hand is never quite still.</summary>
    public float SteadyAimErrorDegrees { get; init; }

    /// <summary>Fastest turn of the view, degrees per second.</summary>
    public float TurnRate { get; init; } = 540f;

    /// <summary>True when the bot fights only the enemies it has seen in its view, heard shooting or found on the radar.</summary>
    public bool KnowsOnlyWhatItSensed { get; init; }

    /// <summary>Quick, sure and all-knowing: the bot as it first played, the one the win tests use.</summary>
    public static readonly BotProfile Skilled = new() { Name = "skilled" };

    public static readonly BotProfile Average = new()
    {
        Name = "average", ReactionSeconds = 0.45f, FirstAimErrorDegrees = 6f, AimSettleSeconds = 1f,
        SteadyAimErrorDegrees = 0.8f, TurnRate = 270f, KnowsOnlyWhatItSensed = true,
    };

    public static readonly BotProfile Novice = new()
    {
        Name = "novice", ReactionSeconds = 0.7f, FirstAimErrorDegrees = 10f, AimSettleSeconds = 1.5f,
        SteadyAimErrorDegrees = 1.5f, TurnRate = 180f, KnowsOnlyWhatItSensed = true,
    };

    /// <summary>The profile <c>--autoplay</c> plays without a name.</summary>
    public static BotProfile Default => Skilled;

    public static readonly IReadOnlyList<BotProfile> All = [Novice, Average, Skilled];

    /// <summary>The profile of that name ("novice", "average", "skilled"), or null.</summary>
    public static BotProfile? Named(string name) => All.FirstOrDefault(p => p.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
