using Ridgeback.Content;
using Ridgeback.Content.Ads;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>A scene of the game with the game's ad manager over quick stand-in networks, its videos loaded.</summary>
internal sealed class VideoHost : IDisposable
{
    public static readonly AdNetworkSettings Quick = new() { LoadSeconds = 0.25f, InterstitialSeconds = 1f, RewardedSeconds = 2f };

    private VideoHost(HeadlessHost host, AdNetworkSettings settings)
    {
        Host = host;
        Settings = settings;
    }

    public HeadlessHost Host { get; }
    public AdNetworkSettings Settings { get; }
    public ProgressStore Store => Host.Store;
    public Scene Scene => Host.Scene;
    public StoreController Wallet => StoreController.Instance!;
    public static UnsufficienctAmountPanel Shortfall => UnsufficienctAmountPanel.share!;

    /// <summary>Opens a scene (the menu, or a level when <paramref name="level"/> is given) with the ad manager in it.</summary>
    public static VideoHost Open(int buildIndex, bool online = true, AdNetworkSettings? settings = null, Action<ProgressStore>? setup = null)
    {
        settings ??= Quick;
        var host = new HeadlessHost(GameScenes.Register, online: online);
        StandInAdServer.Install(host.Runtime, settings);
        host.Store.SetInt(ProgressKeys.LevelNumber, 2);
        setup?.Invoke(host.Store);
        host.LoadScene(buildIndex);
        AdConfiguration.Build(host.Scene);
        host.StepSeconds(settings.LoadSeconds + 0.1f);
        return new VideoHost(host, settings);
    }

    public bool Press(string button)
    {
        var pressed = Scene.GetSystem<UiSystem>().Press(button);
        Host.Step();
        return pressed;
    }

    public bool IsShown(string objectName) => Scene.Find(objectName) is not null;

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchToTheEnd()
    {
        Host.StepSeconds(Settings.RewardedSeconds + 0.1f);
        Assert.True(Press("Close Ad"));
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
