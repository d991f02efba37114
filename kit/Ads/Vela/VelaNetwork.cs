namespace Ridgeback.Kit.Ads;

/// <summary>
/// The stand-in of the video ad network: initialised with a game id, it keeps two placements loaded, the
/// default interstitial video and the rewarded video, and shows them with a result callback.
/// </summary>
public sealed class VelaNetwork
{
    public const string Name = "VIDEO ADS";
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private readonly StandInAdServer _server;
    private readonly Dictionary<string, VelaPlacement> _placements;

    internal VelaNetwork(StandInAdServer server)
    {
        _server = server;
        _placements = new Dictionary<string, VelaPlacement>(StringComparer.Ordinal)
        {
            [DefaultPlacement] = new(server, FullScreenAdKind.Interstitial),
            [RewardedPlacement] = new(server, FullScreenAdKind.RewardedVideo),
        };
    }

    public bool IsSupported => true;

    public string? GameId { get; private set; }

    public bool IsInitialized => GameId is not null;

    public void Initialize(string gameId)
    {
        if (IsInitialized) return;
        GameId = gameId;
        foreach (var placement in _placements.Values) placement.Load();
    }

    public bool IsReady() => IsReady(DefaultPlacement);

    public bool IsReady(string placementId) =>
        IsInitialized && _placements.TryGetValue(placementId, out var placement) && placement.IsReady;

    public bool Show() => Show(DefaultPlacement, null);

    /// <summary>Shows a placement; true when it went on screen. One that could not be shown also answers failed.</summary>
    public bool Show(string placementId, VelaShowOptions? options)
    {
        if (IsInitialized && _placements.TryGetValue(placementId, out var placement)) return placement.Show(options);
        if (options?.resultCallback is { } result) _server.Answer(() => result(VelaShowResult.Failed));
        return false;
    }
}
