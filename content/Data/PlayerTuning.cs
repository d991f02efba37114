namespace Ridgeback.Content.Data;

/// <summary>
/// The player's scene values where the scripts' own defaults do not serve the level scene. Distances in world
/// units, times in seconds, angles in degrees.
/// </summary>
public sealed record PlayerTuning
{
    public static readonly PlayerTuning Level = new();

    /// <summary>Upward speed of a jump: 6 clears about 0.9 units and keeps the player 0.6 s in the air.</summary>
    public float JumpSpeed { get; init; } = 6f;

    /// <summary>Air time above which a landing hurts: walking off 8 units, or jumping off 2.5, is still safe (a jump off 3 costs 28 hit points).</summary>
    public float FallThreshold { get; init; } = 0.9f;

    /// <summary>Damage per second of air time, doubled: walking off a 10-unit tower costs 30 of the 140 hit points.</summary>
    public float FallDamage { get; init; } = 15f;

    /// <summary>Pitch the view drops to at death, looking down at the fallen body.</summary>
    public float DeathPitch { get; init; } = 60f;

    /// <summary>Seconds between two weapon switches.</summary>
    public float SelectInterval { get; init; } = 2f;

    public float CapsuleRadius { get; init; } = 0.4f;
    public float StepOffset { get; init; } = 0.3f;
}
