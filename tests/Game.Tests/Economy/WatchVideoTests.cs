using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>The shortfall panel's video buttons, in a level, whose scene has the internet check and the no-network panel.</summary>
public class WatchVideoTests
{
    private static UnsufficienctAmountPanel Panel => UnsufficienctAmountPanel.share!;

    [Theory]
    // button, flag the caller raised -> flags raised when the video is asked for
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide), ProgressKeys.Coins, "Coins")]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide), ProgressKeys.Health, "Health")]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVidecoins), ProgressKeys.Health, "Health Coins")]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide_Grenade), ProgressKeys.Coins, "Gernades Coins")]
    [InlineData(nameof(UnsufficienctAmountPanel.WatchVide_Health), ProgressKeys.Coins, "Health Coins")]
    public void Online_with_a_video_ready_each_button_asks_for_the_rewarded_sequence_with_its_flag_already_raised(
        string button, string callerFlag, string flagsAtShow)
    {
        using var host = Level(online: true);
        var ads = host.Scene.CreateObject("Ads").Add(new RecordingAds());
        UnsufficienctAmountPanel.OpenFor(host.Store, callerFlag);
        Press(button);

        Assert.Equal([(UnsufficienctAmountPanel.RewardedSequence, flagsAtShow)], ads.Shown);
        Assert.True(Panel.AdReady);
        Assert.True(IsShown(host, "Shortfall Panel"));
        Assert.False(IsShown(host, "No Network Panel"));
    }

    [Theory]
    // online, video ready
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Offline_or_without_a_video_every_button_opens_the_no_network_panel_over_the_shortfall_panel(bool online, bool ready)
    {
        using var host = Level(online);
        var ads = host.Scene.CreateObject("Ads").Add(new RecordingAds { Ready = ready });
        foreach (var button in new[]
                 {
                     nameof(UnsufficienctAmountPanel.WatchVide), nameof(UnsufficienctAmountPanel.WatchVidecoins),
                     nameof(UnsufficienctAmountPanel.WatchVide_Grenade), nameof(UnsufficienctAmountPanel.WatchVide_Health),
                 })
        {
            UnsufficienctAmountPanel.OpenFor(host.Store, ProgressKeys.Gernades);
            Press(button);

            Assert.Empty(ads.Shown);
            Assert.Equal("Gernades", RecordingAds.RaisedFlags(host.Store));
            Assert.True(IsShown(host, "Shortfall Panel"), button);
            Assert.True(IsShown(host, "No Network Panel"), button);
            Assert.Equal(0f, host.Runtime.Clock.Scale);
            Ridgeback.Game.ads.ConnectionavailabiltyModified.share!.CloseNonetworkPanel();
        }
    }

    [Fact]
    public void A_request_no_network_could_show_opens_the_no_network_panel_instead_of_a_wait()
    {
        using var host = Level(online: true);
        var ads = host.Scene.CreateObject("Ads").Add(new RecordingAds { Fills = false });
        UnsufficienctAmountPanel.OpenFor(host.Store, ProgressKeys.Coins);
        Panel.WatchVide();

        Assert.Single(ads.Shown);
        Assert.True(IsShown(host, "No Network Panel"));
    }

    private static HeadlessHost Level(bool online)
    {
        var host = new HeadlessHost(GameScenes.Register, online: online);
        host.Store.SetInt(ProgressKeys.LevelNumber, 2);
        host.LoadScene(SceneManager.LevelScene);
        host.Step();
        return host;
    }

    private static void Press(string button)
    {
        Action press = button switch
        {
            nameof(UnsufficienctAmountPanel.WatchVide) => Panel.WatchVide,
            nameof(UnsufficienctAmountPanel.WatchVidecoins) => Panel.WatchVidecoins,
            nameof(UnsufficienctAmountPanel.WatchVide_Grenade) => Panel.WatchVide_Grenade,
            _ => Panel.WatchVide_Health,
        };
        press();
    }

    private static bool IsShown(HeadlessHost host, string name) => host.Scene.Find(name) is not null;
}
