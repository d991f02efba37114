/*
 * Tests which network AdManager.ShowSequence puts on screen, and what its return value and the
 * sequence's position say afterwards. The tests build an AdHost, call Fill so that the loads under
 * way have been answered, and then ask for a sequence by its index. AdHost.Manager reads a static
 * instance, so a host has to exist before it is used, and disposing the host ends the test's
 * world.
 */
using Ridgeback.Game.ads;
using Ridgeback.Kit.Ads;
using static Ridgeback.Game.ads.AdNetwork;

namespace Ridgeback.Game.Tests.Ads;

public class AdSequenceTests
{
    private const string Mobile = AdMobNetwork.Name, Video = VelaNetwork.Name;

    [Fact]
    public void The_first_request_of_a_run_shows_nothing_then_the_networks_take_turns()
    {
        // Two networks are the fewest that show both a step forward and the wrap: the position
        // goes 0, 1, 0, 1 over the shown requests.
        var sequence = new AdSequence { adSequence = [ADMOBINTERSTITIAL, VELAADS], skipFirst = true };
        using var ads = new AdHost([sequence]);
        ads.Fill();

        // request -> network on screen, position after
        (string? Shown, int Position)[] requests =
        [
            (null, 0),    // the skipped first request does not move on
            (Mobile, 1),
            (Video, 0),
            (Mobile, 1),
        ];
        foreach (var (shown, position) in requests)
        {
            Assert.Equal(shown is not null, AdHost.Manager.ShowSequence(0));
            Assert.Equal(shown, ads.Showing);
            Assert.Equal(position, sequence.Count);
            // After a skipped request there is nothing to close. After a shown one the countdown
            // has to run out before Close Ad works, and Fill then lets the network load again,
            // which the second turn of Mobile depends on.
            if (shown is null) continue;
            ads.Host.StepSeconds(ads.Settings.InterstitialSeconds + 0.1f);
            Assert.True(ads.Press("Close Ad"));
            ads.Fill();
        }
    }

    public static TheoryData<AdNetwork[], AdNetwork, string?> Failovers => new()
    {
        // the social client is absent, so its interstitial has nothing to show
        { [FACEBOOKINTERSTITIAL], ADMOBINTERSTITIAL, Mobile },   // falls back once
        { [FACEBOOKINTERSTITIAL], FACEBOOKINTERSTITIAL, null },  // not to the same network again
        { [FACEBOOKINTERSTITIAL], EMPTY, null },
        { [EMPTY], ADMOBINTERSTITIAL, null },                    // an empty slot counts as shown: no failover
        { [VELAADS], ADMOBINTERSTITIAL, Video },                 // a network with an ad needs none
    };

    [Theory]
    [MemberData(nameof(Failovers))]
    public void A_network_with_nothing_to_show_falls_back_once_on_the_failover(AdNetwork[] networks, AdNetwork failOver, string? shown)
    {
        using var ads = new AdHost([AdHost.Sequence(failOver, networks)], socialClient: false);
        ads.Fill();

        Assert.Equal(shown is not null, AdHost.Manager.ShowSequence(0));
        Assert.Equal(shown, ads.Showing);
    }

    [Fact]
    public void With_no_fill_anywhere_the_request_says_nothing_was_shown()
    {
        // A fill rate of 0 leaves both the sequence's own network and its failover without an ad,
        // so ShowSequence has to answer false after trying the two.
        using var ads = new AdHost([AdHost.Sequence(VELAADSREWARDEDVIDEO, ADMOBREWARDEDVIDEO)], settings: AdHost.Quick with { FillRate = 0f });
        ads.Fill();

        Assert.False(AdHost.Manager.ShowSequence(0));
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(2)]   // one past the end
    [InlineData(-1)]
    [InlineData(1)]   // a sequence that names no network
    public void A_request_for_a_sequence_that_cannot_be_shown_changes_nothing(int id)
    {
        var first = AdHost.Sequence(VELAADS, ADMOBINTERSTITIAL);
        using var ads = new AdHost([first, new AdSequence { adSequence = [] }]);
        ads.Fill();
        // A successful request first gives the manager a state that the refused one could spoil.
        // The sequence has a single network, so its position wraps straight back to 0. The ad is
        // closed again so that an empty screen later on speaks for the refused request alone.
        AdHost.Manager.ShowSequence(0);
        ads.Host.StepSeconds(ads.Settings.InterstitialSeconds + 0.1f);
        ads.Press("Close Ad");
        ads.Step();

        Assert.False(AdHost.Manager.ShowSequence(id));

        Assert.Equal(0, AdHost.Manager.CurrentSequence);
        Assert.Equal(0, first.Count);
        Assert.Null(ads.Showing);
        Assert.Contains(ads.Host.LogLines.Lines, l => l.Contains($"sequence {id}"));
    }

    [Fact]
    public void The_rewarded_video_of_the_video_network_needs_no_interstitial_before_it()
    {
        // With EMPTY as the failover, no other network could stand in and hide a video that was
        // not ready.
        using var ads = new AdHost([AdHost.Sequence(EMPTY, VELAADSREWARDEDVIDEO)], socialClient: false);
        ads.Fill();

        Assert.True(AdHost.Manager.IsRewardedReady());
        Assert.True(AdHost.Manager.ShowSequence(0));
        Assert.Equal(Video, ads.Showing);
    }
}
