namespace Ridgeback.Kit.Ads;

/// <summary>A game's own hold on the mobile network: its three banner views and its interstitial.</summary>
public sealed class AdMobLayer
{
    private readonly StandInAdServer _server;
    private AdMobInterstitial? _interstitial;

    internal AdMobLayer(StandInAdServer server) => _server = server;

    public AdMobBannerView? Banner { get; private set; }
    public AdMobBannerView? Banner02 { get; private set; }
    public AdMobBannerView? Rectangle { get; private set; }

    /// <summary>The interstitial closed; the next one can be loaded.</summary>
    public event Action? InterstitialClosed;

    public void RequestBanner(string adUnitId, AdMobAdSize size, BannerAnchor anchor) =>
        Banner = Replace(Banner, "AdMob Banner", adUnitId, size, anchor);

    public void RequestBanner02(string adUnitId, AdMobAdSize size, BannerAnchor anchor) =>
        Banner02 = Replace(Banner02, "AdMob Banner 02", adUnitId, size, anchor);

    public void RequestRectangle(string adUnitId, AdMobAdSize size, BannerAnchor anchor) =>
        Rectangle = Replace(Rectangle, "AdMob Rectangle", adUnitId, size, anchor);

    /// <summary>Loads the interstitial of this ad unit, unless one is loading or waiting already.</summary>
    public void RequestInterstitial(string adUnitId)
    {
        if (_interstitial is null || _interstitial.AdUnitId != adUnitId)
        {
            _interstitial = new AdMobInterstitial(_server, adUnitId);
            _interstitial.Closed += () => InterstitialClosed?.Invoke();
        }
        _interstitial.Load();
    }

    /// <summary>True when an interstitial was put on screen.</summary>
    public bool ShowInterstitial() => _interstitial?.Show() ?? false;

    private AdMobBannerView Replace(AdMobBannerView? old, string name, string adUnitId, AdMobAdSize size, BannerAnchor anchor)
    {
        old?.Destroy();
        return new AdMobBannerView(_server, name, adUnitId, size, anchor);
    }
}
