using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.ads;

/// <summary>
/// What one rewarded video pays: the reward flags that were raised when it was asked for. A flag raised later,
/// or left from an earlier run, is not this video's to pay.
/// </summary>
public readonly record struct RewardOrder(bool Gernades, bool Health, bool Coins)
{
    private static readonly string[] Flags = [ProgressKeys.Gernades, ProgressKeys.Health, ProgressKeys.Coins];

    public bool IsEmpty => !Gernades && !Health && !Coins;

    /// <summary>The flags raised in the store now.</summary>
    public static RewardOrder Raised(ProgressStore store) =>
        new(store.GetInt(ProgressKeys.Gernades) == 1, store.GetInt(ProgressKeys.Health) == 1, store.GetInt(ProgressKeys.Coins) == 1);

    /// <summary>Lowers every reward flag: at the start of a run they belong to no video.</summary>
    public static void ClearAll(ProgressStore store)
    {
        foreach (var flag in Flags) store.SetInt(flag, 0);
    }
}
