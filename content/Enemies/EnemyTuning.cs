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
    public SoldierTuning Mind { get; init; } = new();
}
