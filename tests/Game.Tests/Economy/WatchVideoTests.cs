using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>The shortfall panel's video buttons through the game's ad manager and the stand-in networks.</summary>
public class WatchVideoTests
{
    [Fact]
    public void A_gun_one_coin_short_is_bought_after_the_shortfall_panels_video_pays_the_coins()
    {
        var price = Content.Stores.WeaponShelf.Guns[^1].Price;
        using var menu = StoreMenu.Open(price - 1f, ads: StoreMenu.QuickAds);
        Assert.True(menu.Press("Weapons"));
        // The store opens on the first gun, so the last of n is n - 1 presses away.
        for (var i = 1; i < menu.Weapons.AllWeapons.Length; i++) menu.Press("Next Weapon");
        Assert.True(menu.Press("Buy"));
        Assert.True(menu.IsShown("Shortfall Panel"));

        Assert.True(menu.Press("Watch Video"));
        menu.WatchToTheEnd();
        // The video pays 100: price - 1 + 100 = price + 99, which leaves 99 once the gun is
        // bought.
        Assert.Equal(price + 99f, menu.Balance);
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.Coins));
        Assert.True(menu.Press("Close"));
        Assert.Equal(1f, menu.Clock);

        Assert.True(menu.Press("Buy"));
        Assert.True(menu.Press("Yes"));
        Assert.Equal(99f, menu.Balance);
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Weapon(menu.Weapons.AllWeapons.Length - 1)));
    }

    [Theory]
    // button -> coins, grenades and packs after the video; 250 coins and no flag raised before
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVidecoins), 350f, 0, 0)]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide_Grenade), 250f, 1, 0)]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide_Health), 250f, 0, 1)]
    public void Each_item_button_raises_its_own_flag_so_the_video_pays_its_item(string button, float coinsAfter, int grenadesAfter, int packsAfter)
    {
        using var level = StoreMenu.Open(250f, scene: SceneManager.LevelScene, ads: StoreMenu.QuickAds);
        Press(button);
        Assert.True(StoreMenu.Shortfall.AdReady);
        level.WatchToTheEnd();

        Assert.Equal(coinsAfter, level.Wallet.totalScore);
        Assert.Equal((grenadesAfter, packsAfter), (level.Wallet.TotalGernades, level.Wallet.TotalHealthPackets));
        // The flags are 0 or 1, so a sum of zero means that all three are down.
        Assert.Equal(0, level.Store.GetInt(ProgressKeys.Health) + level.Store.GetInt(ProgressKeys.Gernades) + level.Store.GetInt(ProgressKeys.Coins));
    }

    [Theory]
    // online, fill rate of the networks
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]   // no video ready
    public void Offline_or_without_a_video_every_button_opens_the_no_network_panel_over_the_shortfall_panel_and_closing_it_closes_both(bool online, float fill)
    {
        // The two rows reach the same panel by different routes: no connection at all, or a
        // connection whose networks never fill a request.
        using var level = StoreMenu.Open(scene: SceneManager.LevelScene, ads: StoreMenu.QuickAds with { FillRate = fill }, online: online);
        foreach (var button in new[]
                 {
                     nameof(UnsufficienctAmountPanel.WatchVide), nameof(UnsufficienctAmountPanel.WatchVidecoins),
                     nameof(UnsufficienctAmountPanel.WatchVide_Grenade), nameof(UnsufficienctAmountPanel.WatchVide_Health),
                 })
        {
            // Reopened on each round, because closing at the end of the round takes the panel and
            // its flag away.
            UnsufficienctAmountPanel.OpenFor(level.Store, ProgressKeys.Gernades);
            Press(button);

            // Only the grenade flag from OpenFor may be up: the coin and health buttons must not
            // leave their own behind when no video plays.
            Assert.Equal((0, 1, 0), (level.Store.GetInt(ProgressKeys.Health), level.Store.GetInt(ProgressKeys.Gernades), level.Store.GetInt(ProgressKeys.Coins)));
            Assert.True(level.IsShown("Shortfall Panel"), button);
            Assert.True(level.IsShown("No Network Panel"), button);
            Assert.Equal(0f, level.Clock);
            Assert.True(level.Press("Close"));   // the no-network panel's: it gives up the shortfall panel too
            Assert.False(level.IsShown("Shortfall Panel"), button);
            Assert.Equal(0, level.Store.GetInt(ProgressKeys.Gernades));
        }
    }

    /// <summary>
    /// Calls the panel's method directly, so it works with the panel closed and, unlike
    /// StoreMenu.Press, steps no frame. Any name not listed falls through to the health button.
    /// </summary>
    private static void Press(string button)
    {
        var panel = StoreMenu.Shortfall;
        Action press = button switch
        {
            nameof(UnsufficienctAmountPanel.WatchVide) => panel.WatchVide,
            nameof(UnsufficienctAmountPanel.WatchVidecoins) => panel.WatchVidecoins,
            nameof(UnsufficienctAmountPanel.WatchVide_Grenade) => panel.WatchVide_Grenade,
            _ => panel.WatchVide_Health,
        };
        press();
    }
}
