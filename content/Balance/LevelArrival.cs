using Ridgeback.Content.Data;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Balance;

/// <summary>What a player has on reaching a level: everything the levels before it gave, or only what a new player has.</summary>
public enum LevelArrival
{
    /// <summary>A fresh progress store: the starter gun, no packs, no grenades.</summary>
    StarterGunOnly,

    /// <summary>
    /// The guns the pickups of the levels before it gave (on medium and hard, those of the easy tier too), the first
    /// visit's gift of grenades and, past the easy tier, a few health packs bought with the coins of the levels won.
    /// </summary>
    CarryingEarlierPickups,
}

public static class LevelArrivals
{
    /// <summary>Writes into <paramref name="store"/> what a player arriving at the level this way holds.</summary>
    public static void Prepare(this LevelArrival arrival, ProgressStore store, int levelNumber, int difficulty)
    {
        if (arrival == LevelArrival.StarterGunOnly) return;
        foreach (var layout in LevelLayout.LoadAll())
        {
            if (layout.Level >= levelNumber && (difficulty == 0 || layout.Level > 10)) continue;
            foreach (var o in layout.Objects)
                if (o.Weapon is { } weapon) store.SetInt(ProgressKeys.Weapon(weapon), 1);
        }
        store.SetInt(ProgressKeys.Weapon(0), 1);
        store.SetInt(ProgressKeys.PlayerLevel1Once, 1);
        store.SetInt(ProgressKeys.HealthBoxes, difficulty == 0 ? 2 : 5);
        store.SetInt(ProgressKeys.TotalGernades, 2);
    }
}
