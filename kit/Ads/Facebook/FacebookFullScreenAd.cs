namespace Ridgeback.Kit.Ads;

/// <summary>An interstitial or rewarded video of the social network: shown once per load; closed, then its screen goes away.</summary>
public abstract class FacebookFullScreenAd(StandInAdServer server, string placementId, FullScreenAdKind kind)
    : FacebookAd(server, placementId), IFullScreenAdListener
{
    public event Action? Closed;

    /// <summary>The ad screen went away; after <see cref="Closed"/>, or alone when it was never closed.</summary>
    public event Action? ActivityDestroyed;

    /// <summary>True when the ad was put on screen.</summary>
    public bool Show()
    {
        if (!IsValid() || !Server.ShowFullScreen(kind, Name, this)) return false;
        IsLoaded = false;
        return true;
    }

    void IFullScreenAdListener.OnShown() => RaiseImpression();

    void IFullScreenAdListener.OnClicked() => RaiseClicked();

    void IFullScreenAdListener.OnCompleted() => Raise(OnCompleted);

    void IFullScreenAdListener.OnEnded(FullScreenAdOutcome outcome)
    {
        if (outcome != FullScreenAdOutcome.Abandoned) Raise(() => Closed?.Invoke());
        Raise(() => ActivityDestroyed?.Invoke());
    }

    protected virtual void OnCompleted() { }
}
