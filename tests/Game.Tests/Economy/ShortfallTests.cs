using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>One coin short in either store: the shortfall panel offers what was wanted, and nothing is bought.</summary>
public class ShortfallTests
{
    [Theory]
    // store, button -> shortfall icon, reward flag raised
    [InlineData("supply", "Buy Grenade", "icon.grenade", ProgressKeys.Gernades)]
    [InlineData("supply", "Buy Health", "icon.health", ProgressKeys.Health)]
    [InlineData("weapons", "Buy", "icon.coin", ProgressKeys.Coins)] // instead of the confirmation
    public void One_coin_short_opens_the_shortfall_panel_with_the_items_icon_raises_its_flag_and_pauses(
        string store, string button, string icon, string flag)
    {
        using var menu = store == "supply" ? StoreMenu.OpenSupplyStore(StoreController.ItemPrice - 1f) : StoreMenu.OpenWeaponStoreOnLastGun(-1f);
        var balance = menu.Balance;
        Assert.True(menu.Press(button));

        Assert.True(menu.IsShown("Shortfall Panel"));
        Assert.False(menu.IsShown("Confirm Purchase Panel"));
        Assert.Equal(icon, menu.ShortfallIcon);
        Assert.Equal(1, menu.Store.GetInt(flag));
        Assert.Equal(0f, menu.Clock);
        Assert.Equal(balance, menu.Balance);
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.HealthBoxes));
    }
}
