using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.ads;

/// <summary>
/// Pays a rewarded video's rewards into the wallet of the running scene, or straight into the progress store
/// when the scene has none (the next wallet reads them from there).
/// </summary>
internal sealed class RewardPayout(EngineRuntime runtime)
{
    private ProgressStore Store => runtime.Store;

    private StoreController? Wallet =>
        StoreController.Instance is { IsDestroyed: false } wallet && wallet.Owner.Scene == runtime.CurrentScene ? wallet : null;

    public void Coins(float amount)
    {
        if (Wallet is { } wallet) wallet.GrantCoins(amount);
        else Store.SetFloat(ProgressKeys.TotalScore, Store.GetFloat(ProgressKeys.TotalScore) + amount);
    }

    public void HealthBoxes(int amount)
    {
        if (Wallet is { } wallet) wallet.GrantHealthBoxes(amount);
        else Store.SetInt(ProgressKeys.HealthBoxes, Store.GetInt(ProgressKeys.HealthBoxes) + amount);
    }

    public void Gernades(int amount)
    {
        if (Wallet is { } wallet) wallet.GrantGernades(amount);
        else Store.SetInt(ProgressKeys.TotalGernades, Store.GetInt(ProgressKeys.TotalGernades) + amount);
    }
}
