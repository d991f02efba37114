using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// What the social network's ad objects share: a placement id, a load, the loaded, failed, impression and click
/// events, and disposal. Events of a disposed object, or of one whose registered scene object is gone, are dropped.
/// </summary>
public abstract class FacebookAd : IDisposable
{
    public const string Name = "SOCIAL ADS";

    private PendingAdLoad? _load;
    private SceneObject? _owner;

    protected FacebookAd(StandInAdServer server, string placementId)
    {
        Server = server;
        PlacementId = placementId;
    }

    protected StandInAdServer Server { get; }

    public string PlacementId { get; }

    public bool IsLoaded { get; protected set; }

    public bool IsDisposed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>Ties the ad to a scene object: once that is destroyed the ad says nothing more.</summary>
    public void Register(SceneObject owner) => _owner = owner;

    /// <summary>Loaded and not disposed.</summary>
    public bool IsValid() => IsLoaded && !IsDisposed;

    public void LoadAd()
    {
        if (IsDisposed) return;
        _load?.Cancel();
        _load = Server.Load(filled => Raise(() =>
        {
            IsLoaded = filled;
            if (filled) Loaded?.Invoke();
            else FailedToLoad?.Invoke("No fill");
        }));
    }

    public virtual void Dispose()
    {
        IsDisposed = true;
        IsLoaded = false;
        _load?.Cancel();
        GC.SuppressFinalize(this);
    }

    /// <summary>Raises an event unless the ad is disposed or its scene object gone: late events of an old ad go nowhere.</summary>
    protected void Raise(Action raise)
    {
        if (IsDisposed || _owner is { IsDestroyed: true }) return;
        raise();
    }

    protected void RaiseImpression() => Raise(() => Impression?.Invoke());

    protected void RaiseClicked() => Raise(() => Clicked?.Invoke());
}
