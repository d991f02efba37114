namespace Ridgeback.Game.ads;

/// <summary>Size of the first mobile-network banner; the adaptive one is sized to the screen when requested.</summary>
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
    SmartBanner = 4,
    AdaptiveBanner = 5,
}
