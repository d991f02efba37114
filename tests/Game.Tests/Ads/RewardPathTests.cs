using Ridgeback.Engine.Persistence;
using Ridgeback.Game.ads;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.economy;
using Ridgeback.Game.Tests.Economy;
using Ridgeback.Game.Tests.Menus;
using static Ridgeback.Game.ads.AdNetwork;

namespace Ridgeback.Game.Tests.Ads;

/// <summary>
/// A player's rewarded videos from the menu's shortfall panel over each network, ended every way a video can end
/// (watched, skipped, the game killed during it or after it, quit with the panel open), then the next run's
/// grenade video: each video pays what its own panel asked for, once, and nothing is left for a later video.
/// </summary>
public class RewardPathTests
{
    public enum Path
    {
        Watched,
        KilledOnceWatched,
        Skipped,
        KilledMidVideo,
        QuitWithPanelOpen,
    }

    public static TheoryData<AdNetwork, Path, float> Rows()
    {
        var rows = new TheoryData<AdNetwork, Path, float>();
        foreach (var network in new[] { VELAADSREWARDEDVIDEO, ADMOBREWARDEDVIDEO, FACEBOOKREWARDEDVIDEO })
        {
            // network, how the first run's video ends -> coins the next run starts with (its own video pays a grenade alone)
            rows.Add(network, Path.Watched, 200f);             // two videos from one open panel: both pay
            rows.Add(network, Path.KilledOnceWatched, 100f);   // paid when the bar filled, before any close
            rows.Add(network, Path.Skipped, 0f);
            rows.Add(network, Path.KilledMidVideo, 0f);        // its "Coins" flag does not reach the next run
            rows.Add(network, Path.QuitWithPanelOpen, 0f);     // nor does the "Health" of a panel left open
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_video_pays_its_own_request_once_whatever_ends_it(AdNetwork network, Path path, float coinsAfterTheFirstRun)
    {
        MenuHost.WithDataFolder(folder =>
        {
            using (var first = Run(folder, network))
            {
                if (path == Path.QuitWithPanelOpen) OpenShortfall(first, "Store", "Buy Health");
                else OpenShortfall(first, "Weapons", "Buy");
                Assert.True(first.Press("Watch Video"));
                switch (path)
                {
                    case Path.Watched:
                        first.WatchToTheEnd();
                        Assert.Equal(100f, first.Balance);
                        first.Host.StepSeconds(StoreMenu.QuickAds.LoadSeconds + 0.1f);
                        Assert.True(first.Press("Watch Video"));
                        first.WatchToTheEnd();
                        Assert.True(first.Press("Close"));
                        break;
                    case Path.KilledOnceWatched:
                        first.Host.StepSeconds(StoreMenu.QuickAds.RewardedSeconds + 0.1f);
                        Assert.True(first.IsShown("Close Ad"));
                        break;
                    case Path.Skipped:
                        first.Host.StepSeconds(0.5f);
                        Assert.True(first.Press("Skip Ad"));
                        Assert.Equal(1, first.Store.GetInt(ProgressKeys.Coins));   // the open panel still asks
                        Assert.True(first.Press("Close"));
                        break;
                    case Path.KilledMidVideo:
                    case Path.QuitWithPanelOpen:
                        first.Host.StepSeconds(StoreMenu.QuickAds.RewardedSeconds * 0.5f);
                        break;
                }
            }

            using var next = Run(folder, network);
            Assert.Equal((0, 0, 0), Flags(next.Store));
            Assert.Equal(coinsAfterTheFirstRun, next.Balance);
            next.Wallet.ConsumeCoins(next.Balance);   // spent, so that a grenade is short
            OpenShortfall(next, "Store", "Buy Grenade");
            Assert.Equal("icon.grenade", next.ShortfallIcon);
            Assert.True(next.Press("Watch Video"));
            next.WatchToTheEnd();

            Assert.Equal(0f, next.Balance);
            Assert.Equal((1, 0), (next.Store.GetInt(ProgressKeys.TotalGernades), next.Store.GetInt(ProgressKeys.HealthBoxes)));
            Assert.Equal((0, 0, 0), Flags(next.Store));
        });
    }

    [Fact]
    public void A_video_asked_for_with_no_flag_raised_pays_nothing_even_if_one_is_raised_while_it_plays()
    {
        using var menu = StoreMenu.Open(ads: StoreMenu.QuickAds);
        Assert.True(AdManager.Instance!.ShowSequence(UnsufficienctAmountPanel.RewardedSequence));
        menu.Store.SetInt(ProgressKeys.Coins, 1);
        menu.WatchToTheEnd();

        Assert.Equal(0f, menu.Balance);
        Assert.Equal(1, menu.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void Coins_from_a_video_go_to_the_balance_but_are_no_best_score()
    {
        using var menu = Run(null, ADMOBREWARDEDVIDEO);
        OpenShortfall(menu, "Weapons", "Buy");
        Assert.True(menu.Press("Watch Video"));
        menu.WatchToTheEnd();

        Assert.Equal(100f, menu.Balance);
        Assert.Equal(0f, menu.Store.GetFloat(ProgressKeys.HighScore));
    }

    private static StoreMenu Run(string? folder, AdNetwork network)
    {
        var menu = StoreMenu.Open(ads: StoreMenu.QuickAds, dataFolder: folder);
        // The one network of the row; the game's own fall-back, as the real rotation has it.
        AdManager.Instance!.adSequences[UnsufficienctAmountPanel.RewardedSequence] =
            new AdSequence { adSequence = [network], failOver = ADMOBREWARDEDVIDEO, skipFirst = false };
        return menu;
    }

    private static void OpenShortfall(StoreMenu menu, string store, string buy)
    {
        Assert.True(menu.Press(store));
        if (store == "Weapons")
            for (var i = 1; i < menu.Weapons.AllWeapons.Length; i++) menu.Press("Next Weapon");
        Assert.True(menu.Press(buy));
        Assert.True(menu.IsShown("Shortfall Panel"));
    }

    private static (int, int, int) Flags(ProgressStore store) =>
        (store.GetInt(ProgressKeys.Health), store.GetInt(ProgressKeys.Gernades), store.GetInt(ProgressKeys.Coins));
}
