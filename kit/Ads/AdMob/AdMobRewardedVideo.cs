namespace Ridgeback.Kit.Ads;

/// <summary>
/// The mobile network's shared rewarded video: load, ask, show. It says rewarded when the video has played to
/// its end and closed when it leaves the screen, watched or not.
/// </summary>
public sealed class AdMobRewardedVideo : IFullScreenAdListener
{
    private readonly StandInAdServer _server;
    private bool _loaded;
    private bool _loading;

    internal AdMobRewardedVideo(StandInAdServer server) => _server = server;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<string>? OnAdFailedToLoad;
    public event EventHandler<AdMobReward>? OnAdRewarded;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => _loaded;

    /// <summary>Starts a load unless one is under way or a video is waiting; offline, every ad unit fills alike.</summary>
    public void LoadAd(string adUnitId)
    {
        if (_loading || _loaded) return;
        _loading = true;
        _server.Load(filled =>
        {
            _loading = false;
            _loaded = filled;
            if (filled) OnAdLoaded?.Invoke(this, EventArgs.Empty);
            else OnAdFailedToLoad?.Invoke(this, "No fill");
        });
    }

    /// <summary>True when the video was put on screen.</summary>
    public bool Show()
    {
        if (!_loaded || !_server.ShowFullScreen(FullScreenAdKind.RewardedVideo, AdMobNetwork.Name, this)) return false;
        _loaded = false;
        return true;
    }

    void IFullScreenAdListener.OnShown() { }

    void IFullScreenAdListener.OnClicked() { }

    void IFullScreenAdListener.OnCompleted() => OnAdRewarded?.Invoke(this, new AdMobReward("coins", 1));

    void IFullScreenAdListener.OnEnded(FullScreenAdOutcome outcome) => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
