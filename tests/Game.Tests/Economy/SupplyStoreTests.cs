/*
 * Drives the supply store through its buttons in the real menu scene and checks the saved balance,
 * the stock and the panels. Each test opens its own StoreMenu, whose Press also steps the host one
 * frame, so the effects of a press can be read straight afterwards. An item costs 100 coins here,
 * which explains the balances used.
 */
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

public class SupplyStoreTests
{
    [Theory]
    // button, balance -> balance after, grenades, packs (one coin short is a row of ShortfallTests)
    [InlineData("Buy Grenade", 250f, 150f, 1, 0)]
    [InlineData("Buy Grenade", 100f, 0f, 1, 0)] // exactly the price
    [InlineData("Buy Health", 100f, 0f, 0, 1)]
    public void A_purchase_goes_ahead_when_the_balance_covers_it(string button, float coins, float coinsAfter, int grenades, int packs)
    {
        using var menu = StoreMenu.OpenSupplyStore(coins);
        Assert.True(menu.Press(button));

        Assert.Equal(coinsAfter, menu.Balance);
        Assert.Equal(grenades, menu.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(packs, menu.Store.GetInt(ProgressKeys.HealthBoxes));
        Assert.False(menu.IsShown("Shortfall Panel"));
    }

    [Fact]
    public void The_labels_follow_the_wallet_and_keep_their_text_while_the_shortfall_panel_pauses_the_game()
    {
        using var menu = StoreMenu.OpenSupplyStore(250f, s => s.SetInt(ProgressKeys.TotalGernades, 3));
        var store = menu.Scene.Find("Store Panel")!.GetComponent<StorePanel>()!;
        // A local function, so each call reads the labels afresh: coins, grenades, health packs.
        string Labels() => $"{store.CoinsCount!.Value} {store.GernaCount!.Value} {store.HealthPackets!.Value}";
        Assert.Equal("250 3 0", Labels());

        menu.Press("Buy Health");
        menu.Host.Step();
        Assert.Equal("150 3 1", Labels());

        menu.Press("Buy Grenade");
        menu.Press("Buy Grenade");   // 50 left: short
        Assert.Equal("50 4 1", Labels());
        // Credits the wallet while the clock stands still: the labels must stay at 50 until Close,
        // then show 50 + 1000 = 1050.
        menu.Wallet.PurchasCoins(1000f); // a rewarded video pays while the panel is open
        menu.Host.Step();
        Assert.Equal("50 4 1", Labels());

        Assert.True(menu.Press("Close"));
        menu.Host.Step();
        Assert.Equal("1050 4 1", Labels());
    }

    [Fact]
    public void The_health_pack_icon_wins_when_two_flags_are_raised_and_closing_clears_all_three_and_restarts_the_clock()
    {
        // The coin flag is already up and the balance is zero, so Buy Health raises a second flag
        // and the icon has to choose between them.
        using var menu = StoreMenu.OpenSupplyStore(setup: s => s.SetInt(ProgressKeys.Coins, 1));
        Assert.True(menu.Press("Buy Health"));
        Assert.Equal("icon.health", menu.ShortfallIcon);

        // Raises the last of the three by hand, so that Close has all of them to clear.
        menu.Store.SetInt(ProgressKeys.Gernades, 1);
        Assert.True(menu.Press("Close"));
        Assert.False(menu.IsShown("Shortfall Panel"));
        Assert.True(menu.IsShown("Store Panel"));
        Assert.Equal(1f, menu.Clock);
        Assert.Equal((0, 0, 0), (menu.Store.GetInt(ProgressKeys.Health), menu.Store.GetInt(ProgressKeys.Gernades), menu.Store.GetInt(ProgressKeys.Coins)));
    }

    [Fact]
    public void The_store_takes_the_place_of_the_main_menu_and_Close_returns_to_it()
    {
        using var menu = StoreMenu.OpenSupplyStore();
        Assert.False(menu.IsShown("Main Menu Panel"));
        Assert.True(menu.Press("Close"));
        Assert.False(menu.IsShown("Store Panel"));
        Assert.True(menu.IsShown("Main Menu Panel"));
    }
}
