/*
 * Checks when advertising may appear and what happens when the device is offline. Release dates
 * are set relative to a fixed clock, so the date gates for the panel and the banners give the same
 * result on any day. TileHost builds a small menu with a promotion tile and the connection check,
 * AdHost runs the ad manager, and LevelHost runs a level. Offline, the actions under test must
 * open the no-network panel and stop game time, and closing it starts time again.
 */
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.ads;
using Ridgeback.Game.economy;
using Ridgeback.Kit.Ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Ads;

public class AdGateTests
{
    // A fixed day, a minute before midnight: the gates must read the device's clock, not the machine's.
    private static readonly DateTime Now = new(2026, 5, 14, 23, 59, 0);
    /// <summary>
    /// Passed to the hosts as a method, so code under test that asks for the time gets the fixed
    /// day.
    /// </summary>
    private static DateTime Clock() => Now;

    [Theory]
    // days from today -> the gate is open
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_ads_panel_shows_from_its_release_date_on(int days, bool shown)
    {
        // Taken from midnight, so a release dated today counts as reached, and tomorrow's is still
        // closed although it is only a minute away.
        var release = Now.Date.AddDays(days);
        using var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("Menu", scene =>
        {
            var panel = scene.CreateObject("Ads Panel");
            scene.CreateObject("Gate").Add(new DateTImeCheck { Day = release.Day, Month = release.Month, Year = release.Year, AdsPanel = panel });
        })), clock: Clock, bindings: GameBindings.Table.Defaults);
        host.LoadScene(0);
        host.Step();

        // A hidden panel shows up here as Find returning null.
        Assert.Equal(shown, host.Scene.Find("Ads Panel") is not null);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_mobile_banner_is_not_asked_for_before_the_release_date(int days, bool shown)
    {
        var release = Now.Date.AddDays(days);
        using var ads = new AdHost([], configure: m =>
        {
            // The manager holds the release date as three separate numbers, so the tuple sets them
            // together.
            m.admobBanner = true;
            (m.Day, m.Month, m.Year) = (release.Day, release.Month, release.Year);
        }, clock: Clock);
        ads.Fill();

        Assert.Equal(shown, ads.Host.Scene.Find("AdMob Banner") is not null);
    }

    [Fact]
    public void A_release_date_that_is_no_day_holds_nothing_back_and_says_so()
    {
        // February has no 30th day, so these numbers form no date. The gate must then count as
        // open, and the log must name the numbers as given, without zero padding.
        using var ads = new AdHost([], configure: m => (m.Day, m.Month, m.Year, m.admobBanner) = (30, 2, 2026, true));
        ads.Fill();

        Assert.True(AdHost.Manager.ShowAdsForTimeCheck());
        Assert.NotNull(ads.Host.Scene.Find("AdMob Banner"));
        Assert.Contains(ads.Host.LogLines.Lines, l => l.Contains("2026-2-30"));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void The_social_banner_waits_for_its_own_date_at_start_but_shows_when_asked(int days, bool atStart)
    {
        var release = Now.Date.AddDays(days);
        // This date goes on the client, not on the manager, whose own date is left alone; the
        // social banner at start must follow the client's.
        using var ads = new AdHost([], configure: m => m.isFaceBookBanner = true,
            configureClient: c => (c.Day, c.Month, c.Year) = (release.Day, release.Month, release.Year), clock: Clock);
        ads.Fill();
        Assert.Equal(atStart, ads.Host.Scene.Find("Facebook Banner") is not null);

        // A direct request ignores the date: in the row for tomorrow the banner is missing at
        // start and must appear now.
        AdHost.Manager.ShowFBBanner();
        ads.Fill();
        Assert.NotNull(ads.Host.Scene.Find("Facebook Banner"));

        AdHost.Manager.HideFBBanner();
        // The banner is looked for only after another frame, once hiding it has had a step to take
        // effect.
        ads.Step();
        Assert.Null(ads.Host.Scene.Find("Facebook Banner"));
        Assert.True(ads.Host.LogLines.Contains("AdViewTest was destroyed!"));
    }

    [Fact]
    public void The_tile_rotates_its_pictures_every_five_seconds_of_game_time()
    {
        using var tile = new TileHost(random: false);
        Assert.Equal("start", tile.Image.Sprite);   // the scene's picture until the first turn

        // seconds -> picture
        (float At, string Picture)[] turns = [(5f, "b"), (10f, "c"), (15f, "a"), (20f, "b")];
        // The table holds absolute times, so elapsed turns them into steps of 5 s. The list is a,
        // b, c: the first turn goes to b, and after c it wraps round to a.
        var elapsed = 0f;
        foreach (var (at, picture) in turns)
        {
            tile.Host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.Equal(picture, tile.Image.Sprite);
        }

        tile.Host.Runtime.Clock.Scale = 0f;
        // On a running clock 10 s would be two turns, from b through c to a, so a tile that
        // ignored the scale would be caught.
        tile.Host.StepSeconds(10f);
        Assert.Equal("b", tile.Image.Sprite);
    }

    [Fact]
    public void In_random_mode_every_picture_can_be_drawn()
    {
        using var tile = new TileHost(random: true);
        var drawn = new HashSet<int>();
        // If the three pictures are equally likely, the odds of 200 draws missing one are about 1
        // in 10 to the power of 34, so chance will not fail this test.
        for (var i = 0; i < 200; i++)
        {
            tile.Ads.ShowRandomAds();
            drawn.Add(tile.Ads.GameIndex);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void A_tile_with_no_pictures_does_nothing()
    {
        // An empty array is not null, so TileHost keeps it instead of putting in its three default
        // pictures.
        using var tile = new TileHost(random: false, pictures: []);
        // Six seconds take the tile past its first turn at 5 s, so both the timer and the direct
        // call meet the empty list.
        tile.Host.StepSeconds(6f);
        tile.Ads.ShowRandomAds();
        Assert.Equal("start", tile.Image.Sprite);
    }

    [Theory]
    [InlineData("https://ridgeback.example/dune-runner", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void The_tile_opens_only_web_links(string link, bool opened)
    {
        // The same link fills all three places, so the outcome does not depend on which picture
        // the tile is showing.
        using var tile = new TileHost(random: false, links: [link, link, link]);
        tile.Ads.DownloadBtnClick();
        Assert.Equal(opened ? [link] : [], tile.Host.OpenedLinks);
    }

    [Fact]
    public void Offline_the_tile_opens_the_no_network_panel_and_its_close_button_resumes_the_game()
    {
        using var tile = new TileHost(random: false, online: false);
        tile.Ads.DownloadBtnClick();

        Assert.Empty(tile.Host.OpenedLinks);
        Assert.NotNull(tile.Host.Scene.Find("No Network Panel"));
        // Opening the panel pauses the game by setting the clock's scale to 0; closing it must
        // bring the scale back to 1.
        Assert.Equal(0f, tile.Host.Runtime.Clock.Scale);

        ConnectionavailabiltyModified.share!.CloseNonetworkPanel();
        Assert.Null(tile.Host.Scene.Find("No Network Panel"));
        Assert.Equal(1f, tile.Host.Runtime.Clock.Scale);
    }

    [Theory]
    [InlineData(nameof(StoreController.WatchVideo_Health), ProgressKeys.Health)]
    [InlineData(nameof(StoreController.WatchVideo_Gernade), ProgressKeys.Gernades)]
    [InlineData(nameof(StoreController.WatchVideo_Coins), ProgressKeys.Coins)]
    public void Offline_every_watch_video_action_opens_the_no_network_panel_and_raises_no_flag(string action, string flag)
    {
        using var level = LevelHost.Start(2, online: false);
        level.Begin();
        // An attribute can carry only constants, so each row names its method and reflection calls
        // it. GetMethod finds public methods only, so the actions must stay public and without
        // parameters.
        typeof(StoreController).GetMethod(action)!.Invoke(StoreController.Instance, null);

        Assert.True(level.IsShown("No Network Panel"));
        Assert.Equal(0f, level.Host.Runtime.Clock.Scale);
        Assert.Equal(0, level.Store.GetInt(flag));
    }

    [Fact]
    public void Closing_the_no_network_panel_also_gives_up_the_shortfall_panel_and_its_flags()
    {
        // The health flag starts at 1 because the final check for 0 would otherwise prove nothing.
        using var level = LevelHost.Start(2, online: false, setup: s => s.SetInt(ProgressKeys.Health, 1));
        level.Begin();
        // The order matters: the no-network panel is opened second so that it lies on top and its
        // button gets the press.
        UnsufficienctAmountPanel.share!.ShowUnsuffienPanel();
        ConnectionavailabiltyModified.share!.ShowNonetworkPanel();
        level.Step();

        Assert.True(level.Press("Close"));   // the topmost close button: the no-network panel's

        Assert.False(level.IsShown("No Network Panel"));
        Assert.False(level.IsShown("Shortfall Panel"));
        Assert.Equal(0, level.Store.GetInt(ProgressKeys.Health));
        Assert.Equal(1f, level.Host.Runtime.Clock.Scale);
    }

    /// <summary>A cross-promotion tile with three pictures and the internet check.</summary>
    private sealed class TileHost : IDisposable
    {
        public TileHost(bool random, string[]? pictures = null, string[]? links = null, bool online = true)
        {
            // The scene lambda runs during LoadScene, not here, so Image and Ads are filled in
            // only by that call.
            Host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("Menu", scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.Add(new Canvas());
                var panel = scene.CreateObject("No Network Panel", canvas);
                // The panel starts hidden, so a test that finds it knows that something opened it.
                panel.SetActive(false);
                canvas.Add(new ConnectionavailabiltyModified { NonetworkPanel = panel });
                var tile = scene.CreateObject("Promotion Tile", canvas);
                Image = tile.Add(new Image { Sprite = "start" });
                Ads = tile.Add(new GameAds
                {
                    AllAdsTextures = pictures ?? ["a", "b", "c"],
                    AllGamesURL = links ?? ["https://ridgeback.example/a", "https://ridgeback.example/b", "https://ridgeback.example/c"],
                    RandomMode = random,
                });
            })), online: online, bindings: GameBindings.Table.Defaults);
            Host.LoadScene(0);
            // One frame lets the components start before a test uses them.
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public Image Image { get; private set; } = null!;
        public GameAds Ads { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }
}
