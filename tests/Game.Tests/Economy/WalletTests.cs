/*
 * Checks the StoreController's rules for coins, health packs, grenades, score and video flags
 * inside a started level. The tests seed the progress store through setup, call the controller
 * directly, without buttons, and compare its properties or the saved values with what is expected.
 * Reloading the scene on the same host keeps the store, which is how the tests tell saved state
 * from state that starts over.
 */
using Ridgeback.Game.economy;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

public class WalletTests
{
    /// <summary>
    /// Reads the static instance on each use, so a level must be started first, and after a scene
    /// reload it gives the controller registered by then.
    /// </summary>
    private static StoreController Wallet => StoreController.Instance!;

    [Fact]
    public void A_fresh_store_holds_nothing()
    {
        using var level = LevelHost.Start(2);
        Assert.Equal((0f, 0f, 0, 0), (Wallet.totalScore, Wallet.highscore, Wallet.TotalHealthPackets, Wallet.TotalGernades));
    }

    [Theory]
    // balance, spend -> balance after
    [InlineData(300f, 300f, 0f)]     // exactly the balance
    [InlineData(300f, 301f, 300f)]   // one more than the balance: nothing changes
    [InlineData(300f, 100f, 200f)]
    public void Spending_never_goes_below_zero(float balance, float spend, float after)
    {
        using var level = LevelHost.Start(2, setup: s => s.SetFloat(ProgressKeys.TotalScore, balance));
        // Spending is all or nothing: 301 from 300 takes no coins at all, rather than stopping at
        // zero.
        Wallet.ConsumeCoins(spend);
        Assert.Equal(after, Wallet.totalScore);
        Assert.Equal(after, level.Store.GetFloat(ProgressKeys.TotalScore));
    }

    [Fact]
    public void Packs_and_grenades_are_free_when_the_balance_cannot_cover_them()
    {
        using var level = LevelHost.Start(2, setup: s => s.SetFloat(ProgressKeys.TotalScore, 150f));
        // Two packs at 100 each exceed the 150 held, yet they are added and nothing is charged.
        // The method does not refuse, so a caller that wants a refusal must check the balance
        // first.
        Wallet.PurchaseHealthBoxes(2);
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.HealthBoxes));
        Assert.Equal(150f, level.Store.GetFloat(ProgressKeys.TotalScore));

        // One grenade is covered, so it is charged as usual: 150 - 100 = 50.
        Wallet.PurchaseGernades(1);
        Assert.Equal(1, level.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(50f, level.Store.GetFloat(ProgressKeys.TotalScore));
    }

    [Fact]
    public void Using_more_than_is_held_changes_nothing()
    {
        using var level = LevelHost.Start(2, setup: s => s.SetInt(ProgressKeys.TotalGernades, 2));
        Wallet.ConsumeHealthBoxes(1);
        Assert.Equal(0, Wallet.TotalHealthPackets);
        // A count of zero would look the same whether saved or absent; this proves that the
        // refused use wrote no entry.
        Assert.False(level.Store.TryGetEntry(ProgressKeys.HealthBoxes, out _));
        Wallet.ConsumeGernades(3);
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.TotalGernades));
        Wallet.ConsumeGernades(2);
        Assert.Equal(0, level.Store.GetInt(ProgressKeys.TotalGernades));
    }

    [Fact]
    public void Kills_pay_coins_the_score_shows_them_and_the_best_score_follows_next_frame()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        level.Counter.EnemyDec();
        Assert.Equal(100f, Wallet.score);
        Assert.Equal(100f, level.Store.GetFloat(ProgressKeys.TotalScore));
        // The kill saves the balance at once, but the best score is only brought up to date by the
        // next step.
        Assert.Equal(0f, level.Store.GetFloat(ProgressKeys.HighScore));
        level.Step();
        Assert.Equal(100f, level.Store.GetFloat(ProgressKeys.HighScore));
        Assert.Equal("100", level.Scene.Find("Score Text")!.GetComponent<Ridgeback.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_balance_survives_a_reload_of_the_scene()
    {
        using var level = LevelHost.Start(2, setup: s => s.SetFloat(ProgressKeys.TotalScore, 500f));
        Wallet.ConsumeCoins(200f);
        level.Host.LoadScene(Ridgeback.Engine.Scenes.SceneManager.LevelScene);
        level.Step();
        Assert.Equal(300f, Wallet.totalScore);
        Assert.Equal(0f, Wallet.score);
    }

    [Fact]
    public void A_video_flag_is_raised_only_with_an_ad_ready_else_the_no_network_panel_opens()
    {
        using var level = LevelHost.Start(2);
        Wallet.IsAdReady = true;
        Wallet.WatchVideo_Coins();
        Assert.Equal(1, level.Store.GetInt(ProgressKeys.Coins));

        // Lowers the flag by hand, so that the second call would be caught if it raised it again.
        level.Store.SetInt(ProgressKeys.Coins, 0);
        Wallet.IsAdReady = false;
        Wallet.WatchVideo_Coins();
        Assert.Equal(0, level.Store.GetInt(ProgressKeys.Coins));
        Assert.True(level.IsShown("No Network Panel"));
        Assert.Equal(0f, level.Host.Runtime.Clock.Scale);
    }

    [Fact]
    public void The_level_one_gift_comes_once_per_installation()
    {
        using var level = LevelHost.Start(1);
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.HealthBoxes));
        Assert.Equal(1, level.Store.GetInt(ProgressKeys.PlayerLevel1Once));

        // The same installation enters the level again; a second gift would make each count 4.
        level.Host.LoadScene(Ridgeback.Engine.Scenes.SceneManager.LevelScene);
        level.Step();
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.TotalGernades));
        Assert.Equal(2, level.Store.GetInt(ProgressKeys.HealthBoxes));
    }
}
