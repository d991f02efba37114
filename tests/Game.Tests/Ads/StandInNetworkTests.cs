using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Kit.Ads;
using static Ridgeback.Game.ads.AdNetwork;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Ads;

/// <summary>
/// Times come from AdHost.Quick unless a test overrides them: 0.25 s for a load, 1 s for an
/// interstitial and 2 s for a rewarded video.
/// </summary>
public class StandInNetworkTests
{
    [Fact]
    public void A_load_is_heard_after_its_time_in_real_seconds_even_with_the_clock_stopped()
    {
        using var ads = new AdHost([], socialClient: false, settings: AdHost.Quick with { LoadSeconds = 1f });
        ads.Host.Runtime.Clock.Scale = 0f;
        var video = ads.Server.AdMob.RewardedVideo;

        // 0.9 s falls short of the 1 s load, and the 0.2 s that follows takes it past.
        ads.Host.StepSeconds(0.9f);
        Assert.False(video.IsLoaded());
        ads.Host.StepSeconds(0.2f);
        Assert.True(video.IsLoaded());
    }

    [Fact]
    public void With_no_fill_nothing_is_ever_ready_and_banners_keep_asking()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, VELAADS)], settings: AdHost.Quick with { FillRate = 0f });
        AdHost.Manager.ShowBanner02();
        ads.Host.StepSeconds(3f);

        Assert.False(AdHost.Manager.IsRewardedReady());
        Assert.False(ads.Server.Vela.IsReady());
        Assert.Null(ads.Host.Scene.Find("AdMob Banner 02"));
        // A load ends after 0.25 s, so one still under way after 3 s was asked for after earlier
        // ones had failed.
        Assert.True(ads.Server.LoadsUnderWay > 0);
    }

    [Theory]
    [InlineData(1f)]   // shown in play: the game pauses under it and goes on after
    [InlineData(0f)]   // shown from a panel that paused the game: it stays paused
    public void An_interstitial_takes_every_input_and_closes_only_after_its_countdown(float scale)
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBINTERSTITIAL)]);
        ads.Fill();
        var input = ads.Host.Input;
        // The cursor lock, axis and key are all set before the ad, so that the test can see them
        // withheld under it and handed back after.
        input.CursorLocked = true;
        input.SetVirtualAxis("Vertical", 1f);
        input.SetKey(Key.Escape, true);
        ads.Host.Runtime.Clock.Scale = scale;

        Assert.True(AdHost.Manager.ShowSequence(0));
        ads.Step();

        Assert.Equal((0f, false, false), (input.GetAxis("Vertical"), input.GetKey(Key.Escape), input.CursorLocked));
        Assert.Equal(0f, ads.Host.Runtime.Clock.Scale);
        // (640, 360) is the middle of the 1280 x 720 canvas. The hit must land on the ad screen
        // and on nothing beneath it.
        Assert.Same(ads.Server.Screen.FullScreen.Owner, ads.Host.Scene.GetSystem<UiSystem>().HitTest(new Vector2(640f, 360f))!.Owner);
        Assert.False(ads.Press("Close Ad"));

        // The key has to be let go first, or the later Escape would be one long hold and not a new
        // press.
        input.SetKey(Key.Escape, false);
        ads.Host.StepSeconds(ads.Settings.InterstitialSeconds);
        input.SetKey(Key.Escape, true);   // Escape closes it now that it may be closed
        ads.Step();
        Assert.Null(ads.Showing);
        Assert.False(input.GetKeyDown(Key.Escape));   // in the frame it closed, the game does not hear the Escape
        ads.Step();

        // The game has its input back, and the Escape that closed the ad does not pause it as well.
        Assert.Equal((1f, false), (input.GetAxis("Vertical"), input.GetKeyDown(Key.Escape)));
        // The clock returns to the scale it had before the ad, so a game that was already paused
        // is not set running.
        Assert.Equal(scale, ads.Host.Runtime.Clock.Scale);
    }

    [Fact]
    public void The_ad_screen_is_drawn_over_every_other_canvas_and_kept_across_loads()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBINTERSTITIAL)]);
        ads.Fill();
        var screen = ads.Server.Screen;
        // The screen was made in scene 0, so the ad below can only show if the screen survives the
        // change.
        ads.Host.LoadScene(1);
        ads.Step();

        Assert.Same(screen, ads.Server.Screen);
        Assert.Equal(int.MaxValue, screen.Owner.GetComponent<Canvas>()!.SortOrder);
        Assert.True(AdHost.Manager.ShowSequence(0));
        ads.Step();
        var list = ads.Host.Scene.GetSystem<UiSystem>().BuildDrawList(new Vector2(1280f, 720f));
        // The interstitial lasts 1 s, so its countdown reads 1 in the first frame. Finding that
        // text in the draw list shows that the ad is really drawn in the new scene.
        Assert.Contains(Enumerable.Range(0, list.Count), i => list[i].Text == "CLOSE IN 1");
    }

    /// <summary>
    /// The first row works out as 320 x 50 dp times 1.25, which is 400 x 62.5, centred at (1280 -
    /// 400) / 2 = 440. In the second, 250 dp high gives 312.5, so the bottom anchor puts its top at
    /// 720 - 312.5 = 407.5.
    /// </summary>
    [Theory]
    // size, position -> rectangle on the 1280 x 720 canvas (1.25 units to a dp)
    [InlineData(BannerSize.Banner, BannerAnchor.Top, 440f, 0f, 400f, 62.5f)]
    [InlineData(BannerSize.MediumRectangle, BannerAnchor.BottomLeft, 0f, 407.5f, 375f, 312.5f)]
    [InlineData(BannerSize.IABBanner, BannerAnchor.Center, 347.5f, 322.5f, 585f, 75f)]
    [InlineData(BannerSize.Leaderboard, BannerAnchor.BottomRight, 370f, 607.5f, 910f, 112.5f)]
    [InlineData(BannerSize.SmartBanner, BannerAnchor.Bottom, 0f, 657.5f, 1280f, 62.5f)]
    [InlineData(BannerSize.AdaptiveBanner, BannerAnchor.TopRight, 0f, 0f, 1280f, 112.5f)]   // the whole width in dp, 90 high
    public void The_first_mobile_banner_takes_its_size_and_place(BannerSize size, BannerAnchor at, float x, float y, float width, float height)
    {
        using var ads = new AdHost([], configure: m => (m.admobBanner, m.admobBannerSize, m.admobBannerPosition) = (true, size, at));
        ads.Fill();
        var ui = ads.Host.Scene.GetSystem<UiSystem>();
        // Rectangles are worked out by the layout, so it must run at this size before they are
        // read.
        ui.Layout(new Vector2(1280f, 720f));

        var rect = ads.Host.Scene.Find("AdMob Banner")!.GetComponent<UiRect>()!.Rect;
        Assert.Equal((x, y, width, height), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void A_disposed_ad_or_one_whose_object_is_gone_says_nothing_more()
    {
        using var ads = new AdHost([]);
        var heard = new List<string>();
        var disposed = new FacebookInterstitialAd(ads.Server, "old");
        disposed.Loaded += () => heard.Add("old");
        disposed.LoadAd();
        // Disposed with its load still under way, so the answer comes due after the ad is gone.
        disposed.Dispose();
        var orphan = new FacebookInterstitialAd(ads.Server, "orphan");
        var owner = ads.Host.Scene.CreateObject("Owner");
        // Ties the ad to the object, whose destruction below must silence it just as Dispose does.
        orphan.Register(owner);
        orphan.Loaded += () => heard.Add("orphan");
        orphan.LoadAd();
        ads.Host.Scene.Destroy(owner);

        ads.Fill();

        Assert.Empty(heard);
    }

    [Fact]
    public void The_social_client_looks_for_a_missing_interstitial_each_second_of_game_time_only()
    {
        // With no fill each attempt logs one failure, so counting that line counts the client's
        // attempts.
        using var ads = new AdHost([], settings: AdHost.Quick with { FillRate = 0f, LoadSeconds = 0.1f });
        const string failed = "Interstitial ad failed to load with error: No fill";
        ads.Host.StepSeconds(3.05f);
        var running = ads.Host.LogLines.Count(failed);
        // One attempt a second over 3.05 s gives three or four, depending on how the first one
        // falls.
        Assert.InRange(running, 3, 4);

        ads.Host.Runtime.Clock.Scale = 0f;
        ads.Host.StepSeconds(0.5f);   // the load already under way still ends
        var paused = ads.Host.LogLines.Count(failed);
        // At most the one load already begun may still report. After that the count must stand
        // still, as game time no longer moves.
        Assert.InRange(paused, running, running + 1);
        ads.Host.StepSeconds(3f);
        Assert.Equal(paused, ads.Host.LogLines.Count(failed));
    }

    [Fact]
    public void A_social_load_slower_than_the_reload_check_is_left_to_finish()
    {
        // The check comes round each second, so a 2.5 s load is passed over twice. If each check
        // began a new load, none would be done by 2.7 s.
        using var ads = new AdHost([AdHost.Sequence(EMPTY, FACEBOOKINTERSTITIAL)], settings: AdHost.Quick with { LoadSeconds = 2.5f });
        ads.Host.StepSeconds(2.7f);

        Assert.True(AdHost.Manager.ShowSequence(0));
        Assert.Equal(FacebookAd.Name, ads.Showing);
    }

    [Fact]
    public void A_social_video_closed_before_its_end_pays_nothing()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, FACEBOOKREWARDEDVIDEO)],
            raised: [Game.levelflow.ProgressKeys.Coins]);
        ads.Fill();
        AdHost.Manager.ShowSequence(0);
        ads.Host.Scene.Destroy(ads.Server.Screen.Owner);   // the ad screen torn away
        ads.Step(2);

        Assert.Equal(0f, AdHost.Wallet.totalScore);
        Assert.True(ads.Host.LogLines.Contains("Game should resume. User should not get a reward."));
        // The overlay must let go of the input even when its screen is destroyed, or the game
        // would stay deaf.
        Assert.False(ads.Host.Input.HeldByOverlay);
    }

    [Fact]
    public void A_watched_video_says_its_reward_is_earned_clear_of_the_close_button()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBREWARDEDVIDEO)], socialClient: false);
        ads.Fill();
        AdHost.Manager.ShowSequence(0);
        // The video has run its 2 s but is not closed, so the message and the close button are on
        // screen together.
        ads.Host.StepSeconds(ads.Settings.RewardedSeconds + 0.1f);

        var countdown = ads.Host.Scene.Find("Ad Countdown")!;
        Assert.Equal("REWARD EARNED", countdown.GetComponent<Engine.UI.Text>()!.Value);
        var close = ads.Host.Scene.Find("Close Ad")!.GetComponent<Engine.UI.UiRect>()!.Rect;
        // The countdown's right edge may touch the button's left edge but not pass it.
        Assert.True(countdown.GetComponent<Engine.UI.UiRect>()!.Rect.Right <= close.X, "the countdown runs under the close button");
    }
}
