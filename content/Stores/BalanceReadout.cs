using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>Keeps a label on the wallet's coin balance while its screen is shown.</summary>
public sealed class BalanceReadout : Behaviour
{
    public Text? Label;

    private StoreLabel? _balance;

    protected override void OnStart() => _balance = new StoreLabel(Label);

    protected override void OnFrame()
    {
        if (StoreController.Instance is { } wallet) _balance?.Show(wallet.totalScore);
    }
}
