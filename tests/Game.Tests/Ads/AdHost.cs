using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Game.economy;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Game.Tests.Ads;

/// <summary>
/// A scene with the ad manager (and, unless told otherwise, its social network client), a wallet and the
/// internet check, over quick stand-in networks. Build index 1 is a second scene with a wallet of its own. The data
/// folder can be given, so that a second host plays the same player's next run.
/// </summary>
internal sealed class AdHost : IDisposable
{
    public static readonly AdNetworkSettings Quick = new() { LoadSeconds = 0.25f, InterstitialSeconds = 1f, RewardedSeconds = 2f };

    public AdHost(AdSequence[] sequences, bool socialClient = true, AdNetworkSettings? settings = null, bool online = true,
        Action<AdManager>? configure = null, Action<ProgressStore>? setup = null, Action<FBManager>? configureClient = null,
        string[]? raised = null, Func<DateTime>? clock = null)
    {
        Settings = settings ?? Quick;
        Host = new HeadlessHost(r =>
        {
            r.Scenes.Register(0, new DelegateScene("Ads", scene =>
            {
                var root = scene.CreateObject("Ad Manager");
                var manager = root.Add(new AdManager { adSequences = sequences, aSAdmobInterstitialID = "interstitial", aSVelaAdsID = "game" });
                configure?.Invoke(manager);
                if (socialClient)
                {
                    var client = root.Add(new FBManager { InitID = "social-interstitial", RewardedID = "social-rewarded", isRewardedUsed = true });
                    configureClient?.Invoke(client);
                }
                var systems = scene.CreateObject("Systems");
                systems.Add(new StoreController());
                var panel = scene.CreateObject("No Network Panel");
                panel.SetActive(false);
                Connection = systems.Add(new ConnectionavailabiltyModified { NonetworkPanel = panel });
            }));
            r.Scenes.Register(1, new DelegateScene("Other", scene => scene.CreateObject("Systems").Add(new StoreController())));
        }, online: online, clock: clock, bindings: GameBindings.Table.Defaults);
        setup?.Invoke(Host.Store);
        Server = StandInAdServer.Install(Host.Runtime, Settings);
        Host.LoadScene(0);
        Host.Step();
        // Raised once the manager has woken (it clears a run's leftovers), as a caller raises them before a video.
        foreach (var flag in raised ?? []) Store.SetInt(flag, 1);
    }

    public HeadlessHost Host { get; }
    public StandInAdServer Server { get; }
    public AdNetworkSettings Settings { get; }
    public ConnectionavailabiltyModified Connection { get; private set; } = null!;
    public ProgressStore Store => Host.Store;
    public static AdManager Manager => AdManager._instance!;
    public static StoreController Wallet => StoreController.Instance!;

    /// <summary>The network whose full-screen ad is on screen, or null.</summary>
    public string? Showing => Server.IsShowingFullScreen ? Server.Screen.FullScreen.Network : null;

    public static AdSequence Sequence(AdNetwork failOver, params AdNetwork[] networks) =>
        new() { adSequence = networks, failOver = failOver, skipFirst = false };

    /// <summary>Long enough for every load under way to fill (or not) and be heard.</summary>
    public void Fill() => Host.StepSeconds(Settings.LoadSeconds + 0.1f);

    public void Step(int frames = 1) => Host.Step(frames);

    public bool Press(string button) => Host.Scene.GetSystem<UiSystem>().Press(button);

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchToTheEnd()
    {
        Host.StepSeconds(Settings.RewardedSeconds + 0.1f);
        Assert.True(Press("Close Ad"));
        Step(2);
    }

    public void Dispose() => Host.Dispose();
}
