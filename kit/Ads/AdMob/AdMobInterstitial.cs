namespace Ridgeback.Kit.Ads;

/// <summary>The mobile network's interstitial: one load at a time, used up by a show.</summary>
public sealed class AdMobInterstitial : IFullScreenAdListener
{
    private readonly StandInAdServer _server;

    internal AdMobInterstitial(StandInAdServer server, string adUnitId)
    {
        _server = server;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public event Action? Closed;

    /// <summary>Starts a load unless one is under way or an ad is waiting.</summary>
    public void Load()
    {
        if (IsLoading || IsLoaded) return;
        IsLoading = true;
        _server.Load(filled =>
        {
            IsLoading = false;
            IsLoaded = filled;
        });
    }

    public bool Show()
    {
        if (!IsLoaded || !_server.ShowFullScreen(FullScreenAdKind.Interstitial, AdMobNetwork.Name, this)) return false;
        IsLoaded = false;
        return true;
    }

    void IFullScreenAdListener.OnShown() { }

    void IFullScreenAdListener.OnClicked() { }

    void IFullScreenAdListener.OnCompleted() { }

    void IFullScreenAdListener.OnEnded(FullScreenAdOutcome outcome) => Closed?.Invoke();
}
