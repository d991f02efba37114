namespace Ridgeback.Kit.Ads;

/// <summary>A banner size of the mobile network in device-independent units; a width of 0 spans the screen.</summary>
public readonly record struct AdMobAdSize(int Width, int Height)
{
    public static readonly AdMobAdSize Banner = new(320, 50);
    public static readonly AdMobAdSize MediumRectangle = new(300, 250);
    public static readonly AdMobAdSize IABBanner = new(468, 60);
    public static readonly AdMobAdSize Leaderboard = new(728, 90);
    public static readonly AdMobAdSize SmartBanner = new(0, 50);

    /// <summary>An anchored adaptive banner: the given width, a height that grows with it from 50 to 90.</summary>
    public static AdMobAdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width / 8, 50, 90));

    public BannerFrame At(BannerAnchor anchor) => new(Width, Height, anchor);
}
