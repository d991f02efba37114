namespace Ridgeback.Kit.Ads;

/// <summary>Banner sizes of the social network: full-width strips 50 or 90 high, or a 300 by 250 rectangle.</summary>
public enum FacebookBannerSize
{
    Height50 = 0,
    Height90 = 1,
    Rectangle250 = 2,
}
