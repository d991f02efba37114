using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Enemies;

/// <summary>The enemy soldiers' scene values: toughness, hit zones, the rifle's base damage (the difficulty replaces it) and the mind's tuning.</summary>
public sealed record EnemyTuning
{
    public static readonly EnemyTuning Soldier = new();

    public float HitPoints { get; init; } = 100f;
    /// <summary>A shot of the player's in the head counts this many times.</summary>
    public float HeadMultiplier { get; init; } = 3f;
    public float LimbMultiplier { get; init; } = 0.7f;
    /// <summary>Kept only when the stored difficulty is none of easy, medium, hard.</summary>
    public float BaseDamage { get; init; } = 2f;
    /// <summary>How far a shot of the player's carries to the enemies' ears.</summary>
    public float ShotHeardRange { get; init; } = 80f;
    /// <summary>The gun of the player's list whose report the soldiers' rifles make: the assault rifle.</summary>
    public int RifleNumber { get; init; } = 3;
    /// <summary>The mind of a soldier when the stored difficulty is none of easy, medium, hard.</summary>
    public SoldierTuning Mind { get; init; } = new();

    /// <summary>
    /// The soldiers' minds on easy, medium and hard, measured with the balance table (README): slower to react, wider of
    /// the mark, fewer shots a burst, two of a squad firing at once and longer behind cover on easy; quicker, surer,
    /// four firing at once and more often in cover on hard. The damage of a hit (1, 2, 3) comes from the difficulty, in the rifle.
    /// </summary>
    public IReadOnlyList<SoldierTuning> MindByDifficulty { get; init; } =
    [
        new SoldierTuning
        {
            ReactionTime = 1f, FirstAimError = 12f, BestAimError = 6f, AimSettleTime = 6f, MinBurst = 2, MaxBurst = 4, MinBurstPause = 1.6f, MaxBurstPause = 3f,
            MaxFiringAtOnce = 2, CoverHideTime = 2.2f,
        },
        new SoldierTuning
        {
            ReactionTime = 0.65f, FirstAimError = 7.5f, BestAimError = 2.7f, AimSettleTime = 4f, MinBurst = 3, MaxBurst = 6, MinBurstPause = 0.9f, MaxBurstPause = 1.9f,
            MaxFiringAtOnce = 3,
        },
        new SoldierTuning
        {
            ReactionTime = 0.6f, FirstAimError = 7f, BestAimError = 2.6f, AimSettleTime = 3.5f, MinBurst = 3, MaxBurst = 6, MinBurstPause = 0.9f, MaxBurstPause = 1.8f,
            MaxFiringAtOnce = 3, CoverChance = 0.7f, CoverHideTime = 1.3f,
        },
    ];

    public SoldierTuning MindFor(int difficulty) => difficulty >= 0 && difficulty < MindByDifficulty.Count ? MindByDifficulty[difficulty] : Mind;
}
