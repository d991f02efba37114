using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// The stand-in of the mobile ad network: its shared rewarded video, the layer of banners and interstitial a
/// game makes for itself, and the screen measures its adaptive banners are sized by.
/// </summary>
public sealed class AdMobNetwork
{
    public const string Name = "MOBILE ADS";

    private readonly StandInAdServer _server;

    internal AdMobNetwork(StandInAdServer server)
    {
        _server = server;
        RewardedVideo = new AdMobRewardedVideo(server);
    }

    public string? AppId { get; private set; }

    /// <summary>The one rewarded video object of the network.</summary>
    public AdMobRewardedVideo RewardedVideo { get; }

    /// <summary>Pixels to one device-independent unit.</summary>
    public float DeviceScale => CanvasScaling.ScaleFor(_server.ScreenPixels) * AdScreen.UnitsPerDp;

    /// <summary>Width in pixels of the part of the screen nothing covers; the whole window here.</summary>
    public float SafeAreaWidth => _server.ScreenPixels.X;

    public void Initialize(string appId) => AppId = appId;

    public AdMobLayer CreateLayer() => new(_server);
}
