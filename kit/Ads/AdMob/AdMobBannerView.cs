namespace Ridgeback.Kit.Ads;

/// <summary>A banner of the mobile network: it loads when made and shows once loaded unless hidden. Any ad unit fills alike.</summary>
public sealed class AdMobBannerView
{
    private readonly StandInAdServer _server;
    private readonly AdBanner _banner;
    private PendingAdLoad? _load;
    private bool _hidden;
    private bool _destroyed;

    internal AdMobBannerView(StandInAdServer server, string name, string adUnitId, AdMobAdSize size, BannerAnchor anchor)
    {
        _server = server;
        _banner = server.AddBanner(name, size.At(anchor), clicked: null);
        Load();
    }

    public bool IsLoaded { get; private set; }

    public void Show()
    {
        _hidden = false;
        if (IsLoaded) _banner.Show();
    }

    public void Hide()
    {
        _hidden = true;
        _banner.Hide();
    }

    public void Destroy()
    {
        _destroyed = true;
        _load?.Cancel();
        _banner.Remove();
    }

    private void Load() => _load = _server.Load(filled =>
    {
        if (_destroyed) return;
        IsLoaded = filled;
        // An unfilled banner asks again, as a banner refreshes itself.
        if (!filled) Load();
        else if (!_hidden) _banner.Show();
    });
}
