using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// What the three stand-in ad networks share, one per run: the settings, the loads under way (timed in real
/// time), the house ads, the callback queue delivered at the start of every frame, and the ad screen.
/// Nothing leaves the machine.
/// </summary>
public sealed class StandInAdServer
{
    private readonly EngineRuntime _runtime;
    private readonly List<PendingAdLoad> _loads = new();
    // A fixed seed: a run with the same fill rate fills the same loads.
    private readonly Random _fill = new(7);
    private AdScreen? _screen;
    private int _nextAd;
    private bool _releaseInput;

    private StandInAdServer(EngineRuntime runtime, AdNetworkSettings settings)
    {
        _runtime = runtime;
        Settings = settings;
        Callbacks = new AdCallbackQueue(runtime.Log);
        AdMob = new AdMobNetwork(this);
        Vela = new VelaNetwork(this);
        runtime.FrameStarting += OnFrameStarting;
    }

    /// <summary>Makes the runtime's server; a second call only changes the settings.</summary>
    public static StandInAdServer Install(EngineRuntime runtime, AdNetworkSettings? settings = null)
    {
        var server = runtime.TryGetService<StandInAdServer>();
        if (server is null)
        {
            server = new StandInAdServer(runtime, settings ?? new AdNetworkSettings());
            runtime.SetService(server);
        }
        else if (settings is not null) server.Settings = settings;
        return server;
    }

    public static StandInAdServer For(EngineRuntime runtime) => Install(runtime);

    public AdNetworkSettings Settings { get; set; }

    public AdCallbackQueue Callbacks { get; }

    public AdMobNetwork AdMob { get; }

    public VelaNetwork Vela { get; }

    /// <summary>What the networks show, in turn; the plain stand-in ad when empty.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; set; } = [];

    public int LoadsUnderWay => _loads.Count;

    /// <summary>The window size in pixels, for the networks that size banners to the screen.</summary>
    public Vector2 ScreenPixels => _runtime.TryGetService<PointerInput>()?.ScreenSize ?? Engine.UI.CanvasScaling.ReferenceSize;

    /// <summary>The ad screen, made in the current scene the first time it is needed (or after it was lost).</summary>
    public AdScreen Screen
    {
        get
        {
            if (_screen is { IsDestroyed: false }) return _screen;
            var scene = _runtime.CurrentScene ?? throw new InvalidOperationException("Ads need a running scene to show on.");
            return _screen = AdScreen.Create(scene, this);
        }
    }

    public bool IsShowingFullScreen => _screen is { IsDestroyed: false } s && s.FullScreen.IsPlaying;

    /// <summary>Starts a load; <paramref name="done"/> hears, through the queue, whether it filled.</summary>
    public PendingAdLoad Load(Action<bool> done)
    {
        var load = new PendingAdLoad(_runtime.Clock.UnscaledTime + Math.Max(0f, Settings.LoadSeconds), done);
        _loads.Add(load);
        return load;
    }

    /// <summary>Shows a full-screen ad; false when another is on screen.</summary>
    public bool ShowFullScreen(FullScreenAdKind kind, string network, IFullScreenAdListener listener)
    {
        if (IsShowingFullScreen) return false;
        var seconds = kind == FullScreenAdKind.RewardedVideo ? Settings.RewardedSeconds : Settings.InterstitialSeconds;
        Screen.FullScreen.Play(kind, network, NextAd(), seconds, listener);
        return true;
    }

    /// <summary>A hidden banner on the ad screen.</summary>
    public AdBanner AddBanner(string name, BannerFrame frame, Action? clicked) => Screen.AddBanner(name, frame, NextAd(), clicked);

    /// <summary>
    /// Gives the input back to the game when the next frame starts, so the key or click that closed an ad is not
    /// also heard by the game in the frame it closed.
    /// </summary>
    public void ReleaseInputNextFrame() => _releaseInput = true;

    /// <summary>Hands an answer to the queue, from a worker thread when the settings ask for it.</summary>
    public void Answer(Action callback)
    {
        if (Settings.AnswerFromWorkerThread) ThreadPool.QueueUserWorkItem(_ => Callbacks.Post(callback));
        else Callbacks.Post(callback);
    }

    public HouseAd NextAd()
    {
        if (HouseAds.Count == 0) return HouseAd.Plain;
        var ad = HouseAds[_nextAd % HouseAds.Count];
        _nextAd++;
        return ad;
    }

    private void OnFrameStarting()
    {
        if (_releaseInput && !IsShowingFullScreen && _runtime.TryGetService<InputLayer>() is { } input)
        {
            _releaseInput = false;
            input.HeldByOverlay = false;
        }
        var now = _runtime.Clock.UnscaledTime;
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.IsCancelled || now + 1e-6 < load.DueAt) continue;
            load.Cancel();
            // Offline, nothing fills, as with a real network.
            var filled = _fill.NextDouble() < Settings.FillRate && _runtime.Device.Reachability.IsInternetReachable;
            Answer(() => load.Done(filled));
        }
        _loads.RemoveAll(static l => l.IsCancelled);
        Callbacks.Deliver();
    }
}
