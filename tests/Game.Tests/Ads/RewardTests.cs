/*
 * Checks what a rewarded video pays, when it pays and where the reward goes, over AdHost's small
 * scene. A test raises request flags in the store, lets the load fill, shows sequence 0, and then
 * has the video watched, skipped or failed. The result is read from the wallet or the store, and
 * from whether the flags were cleared. Flags must go up after the manager has woken and before
 * ShowSequence, which AdHost's raised argument and Raise both respect. The wallet is read through
 * a static, so after a scene change it is the new scene's.
 */
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.ads;
using Ridgeback.Kit.Ads;
using static Ridgeback.Game.ads.AdNetwork;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Ads;

/// <summary>
/// Sequences here hold a single network with EMPTY as the fail-over, so that an ad on screen can
/// only come from the network under test.
/// </summary>
public class RewardTests
{
    /// <summary>
    /// The request flags, 1 while a reward is asked for and 0 otherwise. They are separate from the
    /// totals that a payment adds to.
    /// </summary>
    private static readonly string[] Flags = [ProgressKeys.Gernades, ProgressKeys.Health, ProgressKeys.Coins];

    [Theory]
    // grenade, health, coins flags raised when the video is asked for -> what the wallet gains; 250 coins to start,
    // no pack is charged
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Each_raised_flag_pays_its_reward_and_is_cleared(bool grenade, bool health, bool coins)
    {
        // The 250 coins are written before the scene loads, so the wallet starts with them.
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBREWARDEDVIDEO)], socialClient: false,
            setup: s => s.SetFloat(ProgressKeys.TotalScore, 250f));
        Raise(ads.Store, grenade, health, coins);
        ads.Fill();

        Assert.True(AdHost.Manager.ShowSequence(0));
        ads.WatchToTheEnd();

        // With all three flags raised the wallet ends at 350 coins, one health pack and one
        // grenade. With none it stays at 250, 0 and 0, though the video still shows.
        Assert.Equal(250f + (coins ? 100f : 0f), AdHost.Wallet.totalScore);
        Assert.Equal(health ? 1 : 0, AdHost.Wallet.TotalHealthPackets);
        Assert.Equal(grenade ? 1 : 0, AdHost.Wallet.TotalGernades);
        // The same counts must be in the store, or the reward would be lost with the wallet.
        Assert.Equal((grenade ? 1 : 0, health ? 1 : 0), (ads.Store.GetInt(ProgressKeys.TotalGernades), ads.Store.GetInt(ProgressKeys.HealthBoxes)));
        Assert.All(Flags, f => Assert.Equal(0, ads.Store.GetInt(f)));
    }

    /// <summary>
    /// Pairs each rewarded kind with the name its network reports while its ad is on screen.
    /// </summary>
    public static TheoryData<AdNetwork, string> RewardedKinds => new()
    {
        { ADMOBREWARDEDVIDEO, AdMobNetwork.Name },
        { VELAADSREWARDEDVIDEO, VelaNetwork.Name },
        { FACEBOOKREWARDEDVIDEO, FacebookAd.Name },
    };

    [Theory]
    [MemberData(nameof(RewardedKinds))]
    public void A_video_watched_to_the_end_pays_once_and_loads_again(AdNetwork kind, string network)
    {
        // The social client is left in, as the Facebook row has no video without it.
        using var ads = new AdHost([AdHost.Sequence(EMPTY, kind)], raised: [ProgressKeys.Coins]);
        ads.Fill();

        Assert.True(AdHost.Manager.ShowSequence(0));
        Assert.Equal(network, ads.Showing);
        ads.Host.StepSeconds(ads.Settings.RewardedSeconds * 0.5f);
        Assert.False(ads.Press("Close Ad"));   // not before its end
        ads.WatchToTheEnd();

        Assert.Null(ads.Showing);
        Assert.Equal(100f, AdHost.Wallet.totalScore);
        Assert.Equal(0, ads.Store.GetInt(ProgressKeys.Coins));

        // The first payment cleared the flag, so the second video needs a request of its own. The
        // total of 200 then shows that each video paid once.
        ads.Store.SetInt(ProgressKeys.Coins, 1);
        ads.Host.StepSeconds(1.2f);   // the social client looks for a new video once a second
        ads.Fill();
        Assert.True(AdHost.Manager.ShowSequence(0));
        ads.WatchToTheEnd();
        Assert.Equal(200f, AdHost.Wallet.totalScore);
    }

    [Theory]
    [MemberData(nameof(RewardedKinds))]
    public void A_skipped_video_pays_nothing_and_leaves_the_flag_raised(AdNetwork kind, string network)
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, kind)], raised: [ProgressKeys.Health]);
        ads.Fill();
        AdHost.Manager.ShowSequence(0);
        Assert.Equal(network, ads.Showing);
        ads.Host.StepSeconds(0.5f);

        Assert.True(ads.Press("Skip Ad"));
        // Runs on for a whole video length after the skip, so that a late payment would be caught.
        ads.Host.StepSeconds(ads.Settings.RewardedSeconds);

        Assert.Null(ads.Showing);
        Assert.Equal(0, AdHost.Wallet.TotalHealthPackets);
        // The request was not met, so it stays raised for a later video to pay.
        Assert.Equal(1, ads.Store.GetInt(ProgressKeys.Health));
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_nothing_and_says_so()
    {
        // A fill rate of 0 means no load ever succeeds.
        using var ads = new AdHost([AdHost.Sequence(EMPTY, VELAADSREWARDEDVIDEO)], settings: AdHost.Quick with { FillRate = 0f },
            raised: [ProgressKeys.Coins]);
        ads.Fill();

        Assert.False(AdHost.Manager.IsRewardedReady());
        Assert.False(AdHost.Manager.ShowSequence(0));
        // No video could show and report a failure, so the handler is given the result directly.
        AdHost.Manager.AdCallbackhandler(VelaShowResult.Failed);

        Assert.Equal(0f, AdHost.Wallet.totalScore);
        Assert.Equal(1, ads.Store.GetInt(ProgressKeys.Coins));
        Assert.True(ads.Host.LogLines.Contains("I swear this has never happened to me before"));
    }

    [Fact]
    public void A_reward_from_another_thread_is_paid_on_the_main_thread_while_the_clock_is_stopped()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBREWARDEDVIDEO)], socialClient: false,
            settings: AdHost.Quick with { AnswerFromWorkerThread = true }, raised: [ProgressKeys.Gernades]);
        var mainThread = Environment.CurrentManagedThreadId;
        // No thread has the id -1, so the check below also fails if the reward event is never
        // raised.
        var paidOn = -1;
        ads.Server.AdMob.RewardedVideo.OnAdRewarded += (_, _) => paidOn = Environment.CurrentManagedThreadId;
        // Worker answers come in real time: frames run until the load has been heard.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            ads.Step();
            return ads.Server.AdMob.RewardedVideo.IsLoaded();
        }, TimeSpan.FromSeconds(5)));
        AdHost.Manager.ShowSequence(0);
        var video = ads.Server.Screen.FullScreen;
        // Waits on the video's own remaining time, up to 3 s, because the game clock does not move
        // under the ad.
        Assert.True(ads.Host.StepUntil(() => video.Remaining == 0f, ads.Settings.RewardedSeconds + 1f));
        Assert.Equal(0f, ads.Host.Runtime.Clock.Scale);   // the game is paused under the video

        // The answer waits in the queue, posted by a worker, until a frame delivers it.
        Assert.True(SpinWait.SpinUntil(() => ads.Server.Callbacks.Count > 0, TimeSpan.FromSeconds(5)));
        // The answer is queued but no frame has run since, so nothing may have been paid yet.
        Assert.Equal(0, AdHost.Wallet.TotalGernades);
        ads.Step();

        Assert.Equal(mainThread, paidOn);
        Assert.Equal(1, AdHost.Wallet.TotalGernades);
        Assert.Equal(0, ads.Store.GetInt(ProgressKeys.Gernades));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_scene_changed_goes_to_the_new_wallet()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, FACEBOOKREWARDEDVIDEO)], raised: [ProgressKeys.Coins]);
        ads.Fill();
        AdHost.Manager.ShowSequence(0);
        ads.Host.StepSeconds(ads.Settings.RewardedSeconds + 0.1f);
        // No frame runs between this press and the scene load, so the reward is still on its way
        // when the scene changes.
        ads.Press("Close Ad");

        ads.Host.LoadScene(1);
        ads.Step(2);

        Assert.Equal(1, ads.Host.Scene.BuildIndex);
        Assert.Equal(100f, AdHost.Wallet.totalScore);
        Assert.Equal(100f, ads.Store.GetFloat(ProgressKeys.TotalScore));
    }

    [Fact]
    public void With_no_wallet_in_the_scene_the_reward_goes_straight_to_the_store()
    {
        using var ads = new AdHost([AdHost.Sequence(EMPTY, ADMOBREWARDEDVIDEO)], socialClient: false);
        Raise(ads.Store, grenade: true, health: true, coins: true);
        // The flags are already up when the wallet goes, so the payment finds requests but no
        // wallet to take them.
        AdHost.Wallet.Destroy(AdHost.Wallet.Owner);
        ads.Fill();

        Assert.True(AdHost.Manager.ShowSequence(0));
        ads.WatchToTheEnd();

        Assert.Equal((100f, 1, 1), (ads.Store.GetFloat(ProgressKeys.TotalScore), ads.Store.GetInt(ProgressKeys.HealthBoxes),
            ads.Store.GetInt(ProgressKeys.TotalGernades)));
        Assert.All(Flags, f => Assert.Equal(0, ads.Store.GetInt(f)));
    }

    [Fact]
    public void The_manager_and_its_client_outlive_the_scene_and_a_second_manager_removes_itself()
    {
        using var ads = new AdHost([]);
        var manager = AdHost.Manager;

        // Building scene 0 again creates a second manager while the first is still alive.
        ads.Host.LoadScene(0);
        ads.Step(2);

        Assert.Same(manager, AdManager.Instance);
        Assert.Same(manager.Owner.GetComponent<FBManager>(), FBManager.Instance);
        var managers = new List<AdManager>();
        // Inactive objects are included, so a duplicate that was only switched off would be
        // counted too.
        ads.Host.Scene.FindObjectsOfType(managers, includeInactive: true);
        Assert.Single(managers);
    }

    /// <summary>
    /// Writes all three flags, with 0 for those not wanted, so that no earlier value is left
    /// standing.
    /// </summary>
    private static void Raise(ProgressStore store, bool grenade, bool health, bool coins)
    {
        store.SetInt(ProgressKeys.Gernades, grenade ? 1 : 0);
        store.SetInt(ProgressKeys.Health, health ? 1 : 0);
        store.SetInt(ProgressKeys.Coins, coins ? 1 : 0);
    }
}
