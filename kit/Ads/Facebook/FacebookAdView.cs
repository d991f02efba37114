/*
 * Shows the social network's banner through the ad server, one at a time per view. Show does
 * nothing until a load started by the base class has filled, and nothing after Dispose.
 */
namespace Ridgeback.Kit.Ads;

/// <summary>The social network's banner: loaded, then shown at a position until disposed.</summary>
public sealed class FacebookAdView(StandInAdServer server, string placementId, FacebookBannerSize size)
    : FacebookAd(server, placementId)
{
    private AdBanner? _banner;

    public FacebookBannerSize Size { get; } = size;

    public void Show(FacebookBannerPosition position)
    {
        if (!IsValid()) return;
        // Showing does not use up the load, so a second Show moves the banner by replacing it, and
        // raises another impression.
        _banner?.Remove();
        var anchor = position switch
        {
            FacebookBannerPosition.Top => BannerAnchor.Top,
            FacebookBannerPosition.Bottom => BannerAnchor.Bottom,
            _ => BannerAnchor.TopLeft,
        };
        var frame = Size switch
        {
            FacebookBannerSize.Height90 => new BannerFrame(0f, 90f, anchor),
            FacebookBannerSize.Rectangle250 => new BannerFrame(300f, 250f, anchor),
            _ => new BannerFrame(0f, 50f, anchor),
        };
        _banner = Server.AddBanner("Facebook Banner", frame, RaiseClicked);
        _banner.Show();
        RaiseImpression();
    }

    public override void Dispose()
    {
        _banner?.Remove();
        _banner = null;
        base.Dispose();
    }
}
