using Ridgeback.Engine.Scenes;
using Ridgeback.Game.ads;
using Ridgeback.Game.economy;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Content.Ads;

/// <summary>
/// The ad manager and its social network client as the start-up scene holds them, with their scene values:
/// the ids of our stand-in ad units, the sequences and the release date.
/// </summary>
public static class AdConfiguration
{
    public const string ObjectName = "Ad Manager";

    /// <summary>The day the game's ads began; none is shown before it.</summary>
    public static readonly DateTime ReleaseDay = new(2026, 12, 1);

    public static SceneObject Build(Scene scene)
    {
        StandInAdServer.For(scene.Runtime).HouseAds = HouseAdCatalog.All;
        var root = scene.CreateObject(ObjectName);
        root.Add(new AdManager
        {
            Day = ReleaseDay.Day,
            Month = ReleaseDay.Month,
            Year = ReleaseDay.Year,
            isFaceBookBanner = false,
            fbBannerSize = FacebookBannerSize.Height50,
            fbAdPosition = FacebookBannerPosition.Bottom,
            adSequences = Sequences(),
            // No banner of its own over play: the level selection and the ad test show them.
            admobBanner = false,
            admobBannerSize = BannerSize.Banner,
            admobBannerPosition = BannerAnchor.Top,
            admobBannerPosition02 = BannerAnchor.BottomRight,
            admobBannerRectanglePosition = BannerAnchor.BottomLeft,
            aSAdmobAppID = "ridgeback-mobile-app",
            aSAdmobBannerID = "ridgeback-mobile-banner",
            aSAdmobBannerID02 = "ridgeback-mobile-banner-02",
            aSAdmobRectangleBannerID = "ridgeback-mobile-rectangle",
            aSAdmobInterstitialID = "ridgeback-mobile-interstitial",
            aSAdmobRewardedID = "ridgeback-mobile-rewarded",
            aSVelaAdsID = "ridgeback-video-game",
        });
        root.Add(new FBManager
        {
            BannerID = "ridgeback-social-banner",
            InitID = "ridgeback-social-interstitial",
            isRewardedUsed = true,
            RewardedID = "ridgeback-social-rewarded",
            Day = ReleaseDay.Day,
            Month = ReleaseDay.Month,
            Year = ReleaseDay.Year,
        });
        return root;
    }

    /// <summary>
    /// Sequence ids as the ad test buttons use them; the shortfall panel's (<see cref="UnsufficienctAmountPanel.RewardedSequence"/>)
    /// rotates the three rewarded videos.
    /// </summary>
    private static AdSequence[] Sequences() =>
    [
        Sequence([AdNetwork.ADMOBINTERSTITIAL], failOver: AdNetwork.VELAADS),
        Sequence([AdNetwork.VELAADS], failOver: AdNetwork.ADMOBINTERSTITIAL),
        Sequence([AdNetwork.FACEBOOKINTERSTITIAL], failOver: AdNetwork.ADMOBINTERSTITIAL),
        Sequence([AdNetwork.FACEBOOKREWARDEDVIDEO], failOver: AdNetwork.ADMOBREWARDEDVIDEO),
        Sequence([AdNetwork.VELAADSREWARDEDVIDEO, AdNetwork.ADMOBREWARDEDVIDEO, AdNetwork.FACEBOOKREWARDEDVIDEO],
            failOver: AdNetwork.ADMOBREWARDEDVIDEO),
        Sequence([AdNetwork.ADMOBREWARDEDVIDEO], failOver: AdNetwork.VELAADSREWARDEDVIDEO),
    ];

    /// <summary>A sequence whose first request shows an ad: a player who asks for a video gets one.</summary>
    private static AdSequence Sequence(AdNetwork[] networks, AdNetwork failOver) =>
        new() { adSequence = networks, failOver = failOver, skipFirst = false };
}
