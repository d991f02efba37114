namespace Ridgeback.Kit.Ads;

public enum FullScreenAdKind
{
    /// <summary>Can be closed once its countdown has run.</summary>
    Interstitial,

    /// <summary>Pays when it has played to the end; skipping it ends it at once with no reward.</summary>
    RewardedVideo,
}
