namespace Ridgeback.Kit.Ads;

/// <summary>The social network's rewarded video: it says completed, and the server's check passed, when watched to the end.</summary>
public sealed class FacebookRewardedVideoAd(StandInAdServer server, string placementId)
    : FacebookFullScreenAd(server, placementId, FullScreenAdKind.RewardedVideo)
{
    public event Action? Completed;
    public event Action? ServerValidated;

    /// <summary>Never raised offline; there is no server to disagree.</summary>
    public event Action? ServerValidationFailed { add { } remove { } }

    protected override void OnCompleted()
    {
        Completed?.Invoke();
        ServerValidated?.Invoke();
    }
}
