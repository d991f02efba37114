/*
 * Fixes the kind to Interstitial; loading, showing and events are inherited.
 */
namespace Ridgeback.Kit.Ads;

public sealed class FacebookInterstitialAd(StandInAdServer server, string placementId)
    : FacebookFullScreenAd(server, placementId, FullScreenAdKind.Interstitial);
