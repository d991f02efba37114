/*
 * Runs Facebook interstitials, rewarded videos and a banner for AdManager, whose sequences fall
 * back to another network when a show method here returns false. Each full-screen kind is tracked
 * by two flags: a load method raises the loading flag, the ad's Loaded or FailedToLoad event
 * settles both, and a successful show lowers the loaded flag. OnFrame polls the loaded flags and
 * calls the load methods, which return early while a load is under way. Rewards go back through
 * AdManager.RewardedAdReward, and the banner takes its size and position from AdManager.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Game.ads;

/// <summary>
/// The social network's client beside the ad manager: keeps an interstitial and, when used, a rewarded video
/// loaded (looking once a second of game time), shows them when asked, shows and removes its banner, and pays
/// a rewarded video the moment it has been watched to the end, so a close that never comes cannot lose it.
/// Every network event is logged.
/// </summary>
public class FBManager : Behaviour
{
    public string BannerID = "";
    public string InitID = "";
    private FacebookAdView? adView;
    private FacebookBannerPosition myBannerPosition;
    private FacebookInterstitialAd? interstitialAd;
    private bool isLoaded;
    /// <summary>
    /// Tells ActivityDestroyed whether Closed came first; each successful load clears it, so one
    /// ad's mark does not carry over to the next.
    /// </summary>
    private bool didClose;
    private float totalTime = 1f;
    public bool isRewardedUsed;
    public string RewardedID = "";
    private FacebookRewardedVideoAd? rewardedVideoAd;
    /// <summary>
    /// AdManager.IsRewardedReady reads this as well, so it must keep matching the state of the
    /// video held in rewardedVideoAd.
    /// </summary>
    public bool isLoadedRewarded;
    private bool didCloseRewarded;
    public int Day = 1;
    public int Month = 1;
    public int Year = 2000;
    private DateTime releaseDate;
    private static FBManager? _instance;

    // A load under way is left to finish: starting another would throw it away before it could fill.
    private bool interstitialLoading;
    private bool rewardedLoading;

    public static FBManager? Instance
    {
        get
        {
            // The static field can outlive its component, so a destroyed one is dropped here and
            // callers get null instead.
            if (_instance is { IsDestroyed: true }) _instance = null;
            return _instance;
        }
    }

    private StandInAdServer Ads => StandInAdServer.For(Runtime);

    protected override void OnWake()
    {
        totalTime = 1f;
        if (Instance is null)
        {
            _instance = this;
            Scene.KeepAcrossLoads(Owner);
        }
        LoadInterstitial();
        if (isRewardedUsed) LoadRewardedVideo();
    }

    protected override void OnStart()
    {
        _instance = this;
        totalTime = 1f;
        // Must be set before the check on the next line; until then releaseDate is only the
        // default DateTime.
        releaseDate = ReleaseDate.From(Year, Month, Day, Log, nameof(FBManager));
        if (AdManager.Instance is { isFaceBookBanner: true } && ShowAdsForTimeCheck()) ShowBanner();
    }

    protected override void OnFrame()
    {
        // Game time: no reloading while the game is paused.
        totalTime -= Clock.DeltaTime;
        // The timer fires below zero, not at it, and restarts from a full second without carrying
        // the overshoot. With frames of 0.3 s it runs 0.7, 0.4, 0.1, -0.2, so the loads are looked
        // at every 1.2 s.
        if (totalTime >= 0f) return;
        totalTime = 1f;
        if (!isLoaded) LoadInterstitial();
        if (!isLoadedRewarded && isRewardedUsed) LoadRewardedVideo();
    }

    protected override void OnDestroy()
    {
        interstitialAd?.Dispose();
        rewardedVideoAd?.Dispose();
        adView?.Dispose();
    }

    public bool ShowAdsForTimeCheck() => ReleaseDate.HasCome(releaseDate, Runtime.Device);

    public void LoadInterstitial()
    {
        if (interstitialLoading) return;
        interstitialAd?.Dispose();
        var ad = new FacebookInterstitialAd(Ads, InitID);
        interstitialAd = ad;
        ad.Register(Owner);
        ad.Loaded += () =>
        {
            Log.Log("Interstitial ad loaded.");
            interstitialLoading = false;
            isLoaded = true;
            didClose = false;
        };
        ad.FailedToLoad += error =>
        {
            Log.Log("Interstitial ad failed to load with error: " + error);
            interstitialLoading = false;
            isLoaded = false;
        };
        ad.Impression += () => Log.Log("Interstitial ad logged impression.");
        ad.Clicked += () => Log.Log("Interstitial ad clicked.");
        // Closing releases the ad but leaves the field set, so the next load or OnDestroy disposes
        // the same object again; Dispose has to tolerate that.
        ad.Closed += () =>
        {
            Log.Log("Interstitial ad did close.");
            didClose = true;
            interstitialAd?.Dispose();
        };
        ad.ActivityDestroyed += () =>
        {
            if (didClose) return;
            Log.Log("Interstitial activity destroyed without being closed first.");
            Log.Log("Game should resume.");
        };
        // Raised before LoadAd, so that an event arriving during the call still has the last word
        // on the flag.
        interstitialLoading = true;
        ad.LoadAd();
    }

    public void LoadRewardedVideo()
    {
        // With isRewardedUsed off, requests from AdManager stop here too: no video loads, and
        // ShowRewardedVideo keeps returning false.
        if (!isRewardedUsed || rewardedLoading) return;
        rewardedVideoAd?.Dispose();
        var ad = new FacebookRewardedVideoAd(Ads, RewardedID);
        rewardedVideoAd = ad;
        ad.Register(Owner);
        ad.Loaded += () =>
        {
            Log.Log("RewardedVideo ad loaded.");
            rewardedLoading = false;
            isLoadedRewarded = true;
            didCloseRewarded = false;
        };
        ad.FailedToLoad += error =>
        {
            Log.Log("RewardedVideo ad failed to load with error: " + error);
            rewardedLoading = false;
            isLoadedRewarded = false;
        };
        ad.Impression += () => Log.Log("RewardedVideo ad logged impression.");
        ad.Clicked += () => Log.Log("RewardedVideo ad clicked.");
        // Pays the order AdManager recorded when its own request put the video on screen. Calling
        // ShowRewardedVideo directly records no order.
        ad.Completed += () => AdManager.Instance?.RewardedAdReward();
        ad.ServerValidated += () => Log.Log("Rewarded video ad validated by server");
        ad.ServerValidationFailed += () => Log.Log("Rewarded video ad not validated, or no response from server");
        ad.Closed += () =>
        {
            Log.Log("Rewarded video ad did close.");
            didCloseRewarded = true;
            rewardedVideoAd?.Dispose();
        };
        ad.ActivityDestroyed += () =>
        {
            if (didCloseRewarded) return;
            Log.Log("Rewarded video activity destroyed without being closed first.");
            Log.Log("Game should resume. User should not get a reward.");
        };
        rewardedLoading = true;
        ad.LoadAd();
    }

    public bool ShowInterstitial()
    {
        // Nothing to show yet: the load started here serves a later request, while false lets
        // AdManager try the failover now.
        if (!isLoaded)
        {
            LoadInterstitial();
            return false;
        }
        if (interstitialAd is null || !interstitialAd.Show()) return false;
        isLoaded = false;
        return true;
    }

    public bool ShowRewardedVideo()
    {
        if (!isLoadedRewarded)
        {
            LoadRewardedVideo();
            return false;
        }
        if (rewardedVideoAd is null || !rewardedVideoAd.Show()) return false;
        // The video is used up by being shown; the lowered flag is what makes OnFrame fetch
        // another.
        isLoadedRewarded = false;
        return true;
    }

    /// <summary>Replaces the banner with a freshly loaded one at the ad manager's size and position.</summary>
    public void ShowBanner()
    {
        adView?.Dispose();
        var manager = AdManager.Instance;
        // Without a live AdManager the banner falls back to Height50 at the bottom.
        var view = new FacebookAdView(Ads, BannerID, manager?.fbBannerSize ?? FacebookBannerSize.Height50);
        adView = view;
        view.Register(Owner);
        myBannerPosition = manager?.fbAdPosition ?? FacebookBannerPosition.Bottom;
        // Shown only once loaded, at the position stored by the latest ShowBanner call.
        view.Loaded += () => view.Show(myBannerPosition);
        view.FailedToLoad += error => Log.Log("Banner failed to load with error: " + error);
        view.Impression += () => Log.Log("Banner logged impression.");
        view.Clicked += () => Log.Log("Banner clicked.");
        view.LoadAd();
    }

    public void HideBanner()
    {
        adView?.Dispose();
        // Cleared so that a later ShowBanner or OnDestroy does not dispose the removed banner
        // again.
        adView = null;
        Log.Log("AdViewTest was destroyed!");
    }
}
