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
    /// the mark and fewer shots a burst on easy; quicker, surer and firing more on hard. The damage of a hit (1, 2, 3)
    /// comes from the difficulty too, in the rifle.
    /// </summary>
    public IReadOnlyList<SoldierTuning> MindByDifficulty { get; init; } =
    [
        new SoldierTuning { ReactionTime = 1f, FirstAimError = 12f, BestAimError = 6f, AimSettleTime = 6f, MinBurst = 2, MaxBurst = 4, MinBurstPause = 1.6f, MaxBurstPause = 3f },
        new SoldierTuning { ReactionTime = 0.55f, FirstAimError = 6.5f, BestAimError = 2.2f, AimSettleTime = 3.5f, MinBurst = 3, MaxBurst = 6, MinBurstPause = 0.8f, MaxBurstPause = 1.8f },
        new SoldierTuning { ReactionTime = 0.5f, FirstAimError = 6.5f, BestAimError = 2.3f, AimSettleTime = 3.5f, MinBurst = 3, MaxBurst = 6, MinBurstPause = 0.8f, MaxBurstPause = 1.8f },
    ];

    public SoldierTuning MindFor(int difficulty) => difficulty >= 0 && difficulty < MindByDifficulty.Count ? MindByDifficulty[difficulty] : Mind;
}
