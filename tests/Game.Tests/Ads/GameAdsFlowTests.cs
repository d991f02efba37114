using Ridgeback.Content;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Game.economy;
using Ridgeback.Game.Tests.Economy;
using Ridgeback.Kit.Ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Ads;

/// <summary>The ads of the real scenes: set up at start-up, kept through the menu and the levels.</summary>
public class GameAdsFlowTests
{
    [Fact]
    public void The_start_up_manager_reaches_the_menu_and_its_shortfall_sequence_pays_a_rewarded_video()
    {
        using var host = OpenMenu();
        // Raised only once the menu is open, because the manager clears leftover flags when it
        // wakes. Coins here is the request for a reward, not the balance, which is TotalScore.
        host.Store.SetInt(ProgressKeys.Coins, 1);
        var manager = AdManager.Instance!;
        Assert.Equal(AdConfiguration.ObjectName, manager.Owner.Name);
        // Any other kind in this sequence could show an ad that pays nothing, so each entry must
        // be a rewarded one.
        Assert.All(manager.adSequences[UnsufficienctAmountPanel.RewardedSequence].adSequence,
            n => Assert.Contains(n, new[] { AdNetwork.ADMOBREWARDEDVIDEO, AdNetwork.VELAADSREWARDEDVIDEO, AdNetwork.FACEBOOKREWARDEDVIDEO }));
        // 0.25 s of loading plus 0.2 s to spare, so a video is ready before it is asked for.
        host.StepSeconds(AdHost.Quick.LoadSeconds + 0.2f);

        Assert.True(manager.ShowSequence(UnsufficienctAmountPanel.RewardedSequence));
        host.StepSeconds(AdHost.Quick.RewardedSeconds + 0.1f);
        Assert.True(Press(host, "Close Ad"));
        host.Step(2);

        // The store started empty, so 100 is exactly one payment, and the flag back at 0 shows the
        // request was used up.
        Assert.Equal(100f, host.Store.GetFloat(ProgressKeys.TotalScore));
        Assert.Equal(0, host.Store.GetInt(ProgressKeys.Coins));
    }

    [Theory]
    [InlineData("More Games")]
    [InlineData("Rate")]
    [InlineData("Privacy")]
    [InlineData("Get Promoted Game")]
    public void Offline_the_menu_links_open_the_no_network_panel(string button)
    {
        using var host = OpenMenu(online: false);
        Assert.True(Press(host, button));

        Assert.NotNull(host.Scene.Find("No Network Panel"));
        // The panel stops the game clock while it is open.
        Assert.Equal(0f, host.Runtime.Clock.Scale);
        Assert.Empty(host.OpenedLinks);
    }

    [Fact]
    public void The_menu_tile_promotes_our_other_games_in_turn_by_name_and_opens_the_one_shown()
    {
        using var host = OpenMenu();
        Assert.Equal(PromotionTile.Games[0].Name, host.Scene.Find("Promoted Game Name")!.GetComponent<Text>()!.Value);
        // Just over one rotation moves the tile from entry 0 to entry 1. The link, picture and
        // name must then all come from entry 1.
        host.StepSeconds(GameAds.RotationSeconds + 0.1f);
        Assert.True(Press(host, "Get Promoted Game"));

        Assert.Equal([PromotionTile.Games[1].Link], host.OpenedLinks);
        Assert.Equal(PromotionTile.Games[1].Picture, host.Scene.Find("Promotion Picture")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(PromotionTile.Games[1].Name, host.Scene.Find("Promoted Game Name")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_mission_chosen_in_the_level_selection_loads_under_the_social_banner_and_plays_without_it()
    {
        // A banner quicker to load than the level, so that it shows on the loading screen.
        using var host = OpenMenu(settings: AdHost.Quick with { LoadSeconds = 0f });
        Assert.True(Press(host, "Play"));
        host.StepSeconds(1f);   // the first visit opens on the page of mission 1
        Assert.True(Press(host, "Level 1"));
        host.Step(2);
        // Two frames after the press the menu is still the current scene, as the level is still
        // loading. That is the only time the banner may be seen.
        Assert.Equal(SceneManager.MenuScene, host.Scene.BuildIndex);
        Assert.NotNull(host.Scene.Find("Facebook Banner"));

        // The 30 s is a limit, not a wait: stepping ends as soon as the level is the current
        // scene.
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.LevelScene, 30f));
        host.Step(2);
        Assert.Null(host.Scene.Find("Facebook Banner"));
        Assert.Same(AdManager._instance, AdManager.Instance);
    }

    [Fact]
    public void The_ad_test_panel_is_reached_from_the_settings_and_its_buttons_show_ads()
    {
        // Asked for, as --ad-test does: a Release build offers the panel only then.
        using var host = OpenMenu(settings: AdHost.Quick with { ShowTestPanel = true });
        host.StepSeconds(AdHost.Quick.LoadSeconds + 0.2f);
        // The order matters, as each button is reached through the one before it. The frame after
        // each press lets the next panel appear.
        foreach (var button in new[] { "Settings", "Ad Test", "Test Mobile Interstitial" })
        {
            Assert.True(Press(host, button), button);
            host.Step();
        }

        Assert.True(StandInAdServer.For(host.Runtime).IsShowingFullScreen);
        Assert.Equal(AdMobNetwork.Name, StandInAdServer.For(host.Runtime).Screen.FullScreen.Network);
    }

    [Fact]
    public void A_shortfall_video_no_network_could_show_opens_the_no_network_panel_instead_of_a_wait()
    {
        using var level = StoreMenu.Open(scene: SceneManager.LevelScene, ads: StoreMenu.QuickAds);
        UnsufficienctAmountPanel.OpenFor(level.Store, ProgressKeys.Health);
        Assert.True(AdManager.Instance!.ShowSequence(0));   // an interstitial holds the screen: no video can show now
        // A video is loaded, so the refusal below comes from the occupied screen and not from a
        // missing ad.
        Assert.True(AdManager.Instance.IsRewardedReady());

        StoreMenu.Shortfall.WatchVide();

        Assert.True(level.IsShown("No Network Panel"));
    }

    [Fact]
    public void A_level_opened_directly_has_the_runs_ad_manager_and_its_shortfall_video_pays()
    {
        // The start-up scene is never loaded here, so the ad manager has to come from opening the
        // level directly.
        using var host = new HeadlessHost(GameScenes.Register);
        var server = StandInAdServer.Install(host.Runtime, AdHost.Quick);
        DirectLevelStart.Open(host.Runtime, 3, difficulty: 1);
        host.StepSeconds(AdHost.Quick.LoadSeconds + 0.2f);
        // The level number and difficulty passed to Open must have reached the store.
        Assert.Equal((3, 1), (host.Store.GetInt(ProgressKeys.LevelNumber), host.Store.GetInt(ProgressKeys.Difficulty)));

        UnsufficienctAmountPanel.OpenFor(host.Store, ProgressKeys.Health);
        UnsufficienctAmountPanel.share!.WatchVide();

        Assert.Null(host.Scene.Find("No Network Panel"));
        Assert.True(server.IsShowingFullScreen);
        // The video is played out but never closed: the health pack is paid when the video ends,
        // not when it is dismissed.
        host.StepSeconds(AdHost.Quick.RewardedSeconds + 0.2f);
        Assert.Equal(1, host.Store.GetInt(ProgressKeys.HealthBoxes));
    }

    /// <summary>
    /// Opens the game at its start-up scene and returns once the menu has run a frame. The caller
    /// owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost OpenMenu(bool online = true, Action<ProgressStore>? setup = null, AdNetworkSettings? settings = null)
    {
        var host = new HeadlessHost(GameScenes.Register, online: online);
        StandInAdServer.Install(host.Runtime, settings ?? AdHost.Quick);
        // Runs before the first load, so that the scenes wake with these values already in the
        // store.
        setup?.Invoke(host.Store);
        host.LoadScene(SceneManager.StartupScene);
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.MenuScene, 10f));
        host.Step();
        return host;
    }

    /// <summary>
    /// Looks up the UI system of the current scene at each call, since a scene change replaces it.
    /// False means the press was not taken.
    /// </summary>
    private static bool Press(HeadlessHost host, string button) => host.Scene.GetSystem<UiSystem>().Press(button);
}
