using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.economy;

/// <summary>
/// The consumables store: sells grenades and health packs for coins and shows the balance and both counts.
/// A purchase the balance does not cover raises the item's reward flag and opens the shortfall panel.
/// </summary>
public class StorePanel : Behaviour
{
    public float GernadPrice;
    public float MidKitPrice;
    public Text? GernaCount;
    public Text? CoinsCount;
    public Text? HealthPackets;
    public SceneObject? CurrentPanel;
    public SceneObject? PreviousPanel;

    private StoreLabel? _grenades;
    private StoreLabel? _coins;
    private StoreLabel? _packs;

    protected override void OnStart()
    {
        _grenades = new StoreLabel(GernaCount);
        _coins = new StoreLabel(CoinsCount);
        _packs = new StoreLabel(HealthPackets);
    }

    // While the shortfall panel has paused the game the labels keep their last text.
    protected override void OnFrame()
    {
        if (Clock.Scale == 0f || StoreController.Instance is not { } wallet) return;
        _grenades?.Show(wallet.TotalGernades);
        _coins?.Show(wallet.totalScore);
        _packs?.Show(wallet.TotalHealthPackets);
    }

    public void PurchaseGernade(int amount)
    {
        if (StoreController.Instance is not { } wallet) return;
        if (wallet.totalScore - GernadPrice * amount >= 0f) wallet.PurchaseGernades(amount);
        else UnsufficienctAmountPanel.OpenFor(Runtime.Store, ProgressKeys.Gernades);
    }

    public void PurchaseMeidKit(int amount)
    {
        if (StoreController.Instance is not { } wallet) return;
        if (wallet.totalScore - MidKitPrice * amount >= 0f) wallet.PurchaseHealthBoxes(amount);
        else UnsufficienctAmountPanel.OpenFor(Runtime.Store, ProgressKeys.Health);
    }

    public void CloseBtnClick()
    {
        CurrentPanel?.SetActive(false);
        PreviousPanel?.SetActive(true);
    }
}
