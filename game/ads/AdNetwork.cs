namespace Ridgeback.Game.ads;

/// <summary>The kinds of ad a sequence can name.</summary>
public enum AdNetwork
{
    /// <summary>Nothing; counts as shown, so it never calls for the failover.</summary>
    EMPTY = -1,
    ADMOBINTERSTITIAL = 0,
    VELAADS = 1,
    FACEBOOKINTERSTITIAL = 2,
    ADMOBREWARDEDVIDEO = 3,
    VELAADSREWARDEDVIDEO = 4,
    FACEBOOKREWARDEDVIDEO = 5,
}
