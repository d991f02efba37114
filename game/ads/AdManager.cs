using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.ads;

/// <summary>
/// The one way the game shows ads. A caller asks for a numbered sequence; the manager shows the sequence's next
/// network, falling back once on its failover, and pays a rewarded video, once, when it has played to its end: the
/// reward flags that were raised when it was asked for. One manager lives for the whole run, kept across scene
/// loads with the social network's client beside it; flags left by an earlier run are cleared when it wakes.
/// </summary>
public class AdManager : Behaviour
{
    private const string RewardedPlacement = VelaNetwork.RewardedPlacement;

    public int Day = 1;
    public int Month = 1;
    public int Year = 2000;
    private DateTime releaseDate;
    public bool isFaceBookBanner;
    public FacebookBannerSize fbBannerSize;
    public FacebookBannerPosition fbAdPosition;
    private FBManager? mFBManager;
    private int currentSeqNum;
    public AdSequence[] adSequences = [];
    public bool admobBanner;
    public BannerSize admobBannerSize;
    public BannerAnchor admobBannerPosition;
    public BannerAnchor admobBannerPosition02;
    private bool isShowingBanner02;
    public BannerAnchor admobBannerRectanglePosition = BannerAnchor.BottomLeft;
    private bool isShowingRectangle;
    private AdMobRewardedVideo? rewardBasedVideo;
    private bool initialized;
    public string aSAdmobAppID = "";
    public string aSAdmobBannerID = "";
    public string aSAdmobBannerID02 = "";
    public string aSAdmobRectangleBannerID = "";
    public string aSAdmobInterstitialID = "";
    public string aSAdmobRewardedID = "";
    public string aSVelaAdsID = "";
    private string admobBannerID = "";
    private string admobBannerID02 = "";
    private string admobInterstitialID = "";
    private string velaAdsID = "";
    private bool initAdmobBanner;
    private bool initAdmobInterstitial;
    public static AdManager? _instance;
    private AdMobLayer? adMob;
    // What the rewarded video on screen pays; null once paid, or when none was asked for.
    private RewardOrder? videoOrder;

    /// <summary>The manager of the run, set up on first use; null when none is alive.</summary>
    public static AdManager? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: true }) _instance = null;
            _instance?.initialize();
            return _instance;
        }
    }

    /// <summary>The sequence of the last request.</summary>
    public int CurrentSequence => currentSeqNum;

    private StandInAdServer Ads => StandInAdServer.For(Runtime);

    private AdMobLayer AdMob
    {
        get
        {
            if (adMob is not null) return adMob;
            adMob = Ads.AdMob.CreateLayer();
            // Loaded again after every show, so the next request has one.
            adMob.InterstitialClosed += () => adMob.RequestInterstitial(admobInterstitialID);
            return adMob;
        }
    }

    private AdMobRewardedVideo RewardBasedVideo => rewardBasedVideo ??= Ads.AdMob.RewardedVideo;

    protected override void OnWake()
    {
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = this;
            ClearStaleRewardFlags();
            releaseDate = ReleaseDate.From(Year, Month, Day, Log, nameof(AdManager));
            initialize();
            Scene.KeepAcrossLoads(Owner);
            mFBManager = Owner.GetComponent<FBManager>();
        }
        else if (_instance != this)
        {
            // One manager a run: a copy that comes with a later scene takes no part.
            Owner.SetActive(false);
            Destroy(Owner);
        }
    }

    protected override void OnStart()
    {
        _instance = this;
        initialize();
        Scene.KeepAcrossLoads(Owner);
        Ads.AdMob.Initialize(aSAdmobAppID);
        rewardBasedVideo = Ads.AdMob.RewardedVideo;
        RequestRewardBasedVideo();
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        PreloadSequences();
    }

    protected override void OnDestroy()
    {
        if (rewardBasedVideo is null) return;
        rewardBasedVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
    }

    public void initialize()
    {
        Log.Log("initialize called...");
        if (initialized) return;
        admobBannerID = aSAdmobBannerID;
        admobBannerID02 = aSAdmobBannerID02;
        admobInterstitialID = aSAdmobInterstitialID;
        velaAdsID = aSVelaAdsID;
        if (admobBanner && ShowAdsForTimeCheck()) initializeAdmobBanner();
        initialized = true;
    }

    public bool ShowAdsForTimeCheck() => ReleaseDate.HasCome(releaseDate, Runtime.Device);

    /// <summary>
    /// Shows the next ad of a sequence, or its failover. True when an ad went on screen; false when the request
    /// showed nothing (no such sequence, the skipped first request, an empty slot, or no network had an ad), so
    /// that a caller waiting for a video can say so instead of waiting.
    /// </summary>
    public bool ShowSequence(int sequenceId)
    {
        if (sequenceId < 0 || sequenceId >= adSequences.Length)
        {
            Log.Warning($"Ads: there is no ad sequence {sequenceId}; the request is ignored.");
            return false;
        }
        var s = adSequences[sequenceId];
        if (s.adSequence is not { Length: > 0 })
        {
            Log.Warning($"Ads: ad sequence {sequenceId} names no network; the request is ignored.");
            return false;
        }
        currentSeqNum = sequenceId;
        var n = s.adSequence[s.Count % s.adSequence.Length];
        if (s.skipFirst && s.IsFirst) return false;
        s.Count = (s.Count + 1) % s.adSequence.Length;
        Log.Log(s.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Log(n.ToString());
        if (showAdNetwork(n)) return n != AdNetwork.EMPTY;
        return n != s.failOver && showAdNetwork(s.failOver) && s.failOver != AdNetwork.EMPTY;
    }

    /// <summary>Shows one network's ad now; true when shown, or when there was nothing to show.</summary>
    public bool showAdNetwork(AdNetwork currNetwork) => currNetwork switch
    {
        AdNetwork.ADMOBINTERSTITIAL => ShowAdmobInterstitial(),
        AdNetwork.VELAADS => ShowVelaAds(),
        AdNetwork.FACEBOOKINTERSTITIAL => mFBManager?.ShowInterstitial() ?? false,
        AdNetwork.ADMOBREWARDEDVIDEO => Ordered(ShowAdmobRewardedVideo()),
        AdNetwork.VELAADSREWARDEDVIDEO => Ordered(ShowVelaRewardedVideo(RewardedPlacement)),
        AdNetwork.FACEBOOKREWARDEDVIDEO => Ordered(mFBManager?.ShowRewardedVideo() ?? false),
        _ => true,
    };

    public void ShowFailover(AdNetwork current, AdNetwork failOver)
    {
        if (current != failOver) showAdNetwork(failOver);
    }

    public void ShowDefaultFailover(AdNetwork current)
    {
        if (currentSeqNum < adSequences.Length) ShowFailover(current, adSequences[currentSeqNum].failOver);
    }

    public void initAdNetwork(AdNetwork adNetwork)
    {
        switch (adNetwork)
        {
            case AdNetwork.ADMOBINTERSTITIAL: initializeAdmobInterstitial(); break;
            case AdNetwork.VELAADS or AdNetwork.VELAADSREWARDEDVIDEO: initializeVelaAds(); break;
            case AdNetwork.FACEBOOKINTERSTITIAL: mFBManager?.LoadInterstitial(); break;
            case AdNetwork.ADMOBREWARDEDVIDEO: RequestRewardBasedVideo(); break;
            case AdNetwork.FACEBOOKREWARDEDVIDEO: mFBManager?.LoadRewardedVideo(); break;
        }
    }

    public bool IsRewardedReady() =>
        Ads.Vela.IsReady(RewardedPlacement) || RewardBasedVideo.IsLoaded() || (mFBManager?.isLoadedRewarded ?? false);

    /// <summary>
    /// Pays the rewarded video on screen what its request asked for: one grenade, one health pack (given, not
    /// sold), 100 coins, and lowers those flags. A video pays once; a second call for it pays nothing.
    /// </summary>
    public void RewardedAdReward()
    {
        if (videoOrder is not { } order) return;
        videoOrder = null;
        var store = Runtime.Store;
        var payout = new RewardPayout(Runtime);
        if (order.Gernades)
        {
            payout.Gernades(1);
            store.SetInt(ProgressKeys.Gernades, 0);
        }
        if (order.Health)
        {
            payout.HealthBoxes(1);
            store.SetInt(ProgressKeys.Health, 0);
        }
        if (order.Coins)
        {
            payout.Coins(100f);
            store.SetInt(ProgressKeys.Coins, 0);
        }
    }

    public bool ShowAdmobInterstitial()
    {
        initializeAdmobInterstitial();
        if (AdMob.ShowInterstitial()) return true;
        // An empty or used load is asked again, so that a later request has one.
        AdMob.RequestInterstitial(admobInterstitialID);
        return false;
    }

    public bool ShowVelaAds()
    {
        initializeVelaAds();
        var vela = Ads.Vela;
        return vela.IsSupported && vela.IsReady() && vela.Show();
    }

    public bool ShowVelaRewardedVideo(string zone)
    {
        initializeVelaAds();
        var placement = string.IsNullOrEmpty(zone) ? VelaNetwork.DefaultPlacement : zone;
        var options = new VelaShowOptions { resultCallback = AdCallbackhandler };
        return Ads.Vela.IsReady(placement) && Ads.Vela.Show(placement, options);
    }

    public void AdCallbackhandler(VelaShowResult result)
    {
        switch (result)
        {
            case VelaShowResult.Failed: Log.Log("I swear this has never happened to me before"); break;
            case VelaShowResult.Skipped: Log.Log("Ad skipped. Son, I am dissapointed in you"); break;
            case VelaShowResult.Finished: RewardedAdReward(); break;
        }
    }

    public bool ShowAdmobRewardedVideo()
    {
        if (RewardBasedVideo.IsLoaded() && RewardBasedVideo.Show()) return true;
        RequestRewardBasedVideo();
        return false;
    }

    public void initializeAdmobBanner()
    {
        if (initAdmobBanner) return;
        initAdmobBanner = true;
        if (AdmobSize() is { } size) AdMob.RequestBanner(admobBannerID, size, admobBannerPosition);
    }

    public void initializeAdmobInterstitial()
    {
        if (initAdmobInterstitial) return;
        AdMob.RequestInterstitial(admobInterstitialID);
        initAdmobInterstitial = true;
    }

    public void initializeVelaAds()
    {
        var vela = Ads.Vela;
        if (vela.IsSupported && !vela.IsInitialized) vela.Initialize(velaAdsID);
    }

    public void RequestRewardBasedVideo() => RewardBasedVideo.LoadAd(aSAdmobRewardedID);

    public void initializeAdmobBanner02() => AdMob.RequestBanner02(admobBannerID02, AdMobAdSize.Banner, admobBannerPosition02);

    public void initializeAdmobBannerRectangle() =>
        AdMob.RequestRectangle(aSAdmobRectangleBannerID, AdMobAdSize.MediumRectangle, admobBannerRectanglePosition);

    public void ShowBanner()
    {
        if (!admobBanner || adMob?.Banner is not { } banner) return;
        initializeAdmobBanner();
        banner.Show();
    }

    public void HideBanner() => adMob?.Banner?.Hide();

    public void ShowBanner02()
    {
        if (isShowingBanner02) return;
        initializeAdmobBanner02();
        AdMob.Banner02!.Show();
        isShowingBanner02 = true;
    }

    public void HideBanner02()
    {
        if (adMob?.Banner02 is not { } banner) return;
        banner.Hide();
        isShowingBanner02 = false;
    }

    public void ShowAdmobBannerRectangle()
    {
        if (isShowingRectangle) return;
        initializeAdmobBannerRectangle();
        AdMob.Rectangle!.Show();
        isShowingRectangle = true;
    }

    public void HideAdmobBannerRectangle()
    {
        if (adMob?.Rectangle is not { } banner) return;
        banner.Hide();
        isShowingRectangle = false;
    }

    public void ShowFBBanner() => mFBManager?.ShowBanner();

    public void HideFBBanner() => mFBManager?.HideBanner();

    public void HandleRewardBasedVideoRewarded(object? sender, AdMobReward args) => RewardedAdReward();

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => RequestRewardBasedVideo();

    // A rewarded video that went on screen pays the flags raised now, whatever is raised by the time it ends.
    private bool Ordered(bool shown)
    {
        if (shown) videoOrder = RewardOrder.Raised(Runtime.Store);
        return shown;
    }

    private void ClearStaleRewardFlags()
    {
        if (RewardOrder.Raised(Runtime.Store).IsEmpty) return;
        RewardOrder.ClearAll(Runtime.Store);
        Log.Log("Ads: reward flags left by an earlier run were cleared; they belong to no video.");
    }

    /// <summary>The banner size asked for; the adaptive one spans the usable width of the screen in dp.</summary>
    private AdMobAdSize? AdmobSize()
    {
        switch (admobBannerSize)
        {
            case BannerSize.Banner: return AdMobAdSize.Banner;
            case BannerSize.MediumRectangle: return AdMobAdSize.MediumRectangle;
            case BannerSize.IABBanner: return AdMobAdSize.IABBanner;
            case BannerSize.Leaderboard: return AdMobAdSize.Leaderboard;
            case BannerSize.SmartBanner: return AdMobAdSize.SmartBanner;
            case BannerSize.AdaptiveBanner:
                var network = Ads.AdMob;
                var width = network.SafeAreaWidth > 0f ? network.SafeAreaWidth : Ads.ScreenPixels.X;
                return AdMobAdSize.AnchoredAdaptive((int)(width / network.DeviceScale));
            default: return null;
        }
    }

    /// <summary>
    /// Loads what the sequences will ask for, so that no network is asked before it has had time to fill. The
    /// social network's client and the rewarded video keep themselves loaded.
    /// </summary>
    private void PreloadSequences()
    {
        foreach (var s in adSequences)
        {
            foreach (var n in s.adSequence) Preload(n);
            Preload(s.failOver);
        }
    }

    private void Preload(AdNetwork n)
    {
        if (n is AdNetwork.ADMOBINTERSTITIAL or AdNetwork.VELAADS or AdNetwork.VELAADSREWARDEDVIDEO) initAdNetwork(n);
    }
}
