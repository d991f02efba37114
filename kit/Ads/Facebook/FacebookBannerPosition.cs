namespace Ridgeback.Kit.Ads;

/// <summary>Where the social network's banner shows; a custom place is the top-left corner here.</summary>
public enum FacebookBannerPosition
{
    Custom = 0,
    Top = 1,
    Bottom = 2,
}
