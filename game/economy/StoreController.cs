using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.economy;

/// <summary>
/// The wallet: coin balance, coins earned in this scene, best score, health packs and grenades.
/// Every change is written straight to the progress store.
/// </summary>
public class StoreController : Behaviour
{
    public const float ItemPrice = 100f;

    public float score;
    public float totalScore;
    public float highscore;
    public static StoreController? Instance;
    public int TotalHealthPackets;
    public int TotalGernades;
    public bool IsAdReady;

    private ProgressStore Store => Runtime.Store;

    // Others read the wallet while they wake, before this start step: publish and load at wake too.
    protected override void OnWake() => Load();

    protected override void OnStart() => Load();

    protected override void OnFrame()
    {
        if (score <= highscore) return;
        highscore = score;
        Store.SetFloat(ProgressKeys.HighScore, highscore);
    }

    public void PurchasCoins(float Amount)
    {
        score += Amount;
        totalScore += Amount;
        Store.SetFloat(ProgressKeys.TotalScore, totalScore);
    }

    /// <summary>
    /// Coins given, not earned: a rewarded video's. They go to the balance only, so a video watched in the menu
    /// does not count as a best score.
    /// </summary>
    public void GrantCoins(float amount)
    {
        totalScore += amount;
        Store.SetFloat(ProgressKeys.TotalScore, totalScore);
    }

    public void ConsumeCoins(float Amount)
    {
        var rest = totalScore - Amount;
        if (rest < 0f) return;
        totalScore = rest;
        Store.SetFloat(ProgressKeys.TotalScore, rest);
    }

    /// <summary>
    /// Takes <paramref name="Amount"/> and writes <paramref name="goods"/> in the same transaction as the new
    /// balance; false, with nothing written, when the balance does not cover it.
    /// </summary>
    public bool ConsumeCoinsFor(float Amount, params ReadOnlySpan<StoreEntry> goods)
    {
        var rest = totalScore - Amount;
        if (rest < 0f) return false;
        Span<StoreEntry> writes = new StoreEntry[goods.Length + 1];
        writes[0] = StoreEntry.OfFloat(ProgressKeys.TotalScore, rest);
        goods.CopyTo(writes[1..]);
        Store.SetAll(writes);
        totalScore = rest;
        return true;
    }

    public void PurchaseHealthBoxes(int Amount)
    {
        // The packs come even when the balance cannot cover them: sellers test the balance first.
        ConsumeCoins(Amount * ItemPrice);
        GrantHealthBoxes(Amount);
    }

    /// <summary>Packs given, not sold: a rewarded video's.</summary>
    public void GrantHealthBoxes(int Amount)
    {
        TotalHealthPackets += Amount;
        Store.SetInt(ProgressKeys.HealthBoxes, TotalHealthPackets);
    }

    public void ConsumeHealthBoxes(int Amount)
    {
        if (TotalHealthPackets - Amount < 0) return;
        TotalHealthPackets -= Amount;
        Store.SetInt(ProgressKeys.HealthBoxes, TotalHealthPackets);
    }

    public void PurchaseGernades(int amount)
    {
        ConsumeCoins(amount * ItemPrice);
        GrantGernades(amount);
    }

    /// <summary>Grenades given, not sold: a rewarded video's. The stored count, not the field, is the base.</summary>
    public void GrantGernades(int amount)
    {
        TotalGernades = Store.GetInt(ProgressKeys.TotalGernades) + amount;
        Store.SetInt(ProgressKeys.TotalGernades, TotalGernades);
    }

    public void ConsumeGernades(int Amount)
    {
        var held = Store.GetInt(ProgressKeys.TotalGernades);
        if (held - Amount >= 0) held -= Amount;
        TotalGernades = held;
        Store.SetInt(ProgressKeys.TotalGernades, held);
    }

    public void WatchVideo_Health() => RaiseRewardFlag(ProgressKeys.Health);

    public void WatchVideo_Gernade() => RaiseRewardFlag(ProgressKeys.Gernades);

    public void WatchVideo_Coins() => RaiseRewardFlag(ProgressKeys.Coins);

    public void SkipBtnClick()
    {
        if (Clock.Scale != 1f) Clock.Scale = 1f;
    }

    /// <summary>The flag waits for the next rewarded video; offline, the no-network panel opens instead.</summary>
    private void RaiseRewardFlag(string flag)
    {
        var connection = ConnectionavailabiltyModified.share;
        if (connection is not null && connection.InternetConectionAvailable() && IsAdReady)
            Store.SetInt(flag, 1);
        else
            connection?.ShowNonetworkPanel();
    }

    private void Load()
    {
        Instance = this;
        highscore = Store.GetFloat(ProgressKeys.HighScore);
        totalScore = Store.GetFloat(ProgressKeys.TotalScore);
        TotalHealthPackets = Store.GetInt(ProgressKeys.HealthBoxes);
        TotalGernades = Store.GetInt(ProgressKeys.TotalGernades);
    }
}
