using Ridgeback.Content;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Menus;

/// <summary>The real menu scene on the headless host, opened on a store set up by the test.</summary>
internal sealed class MenuHost : IDisposable
{
    private MenuHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public ProgressStore Store => Host.Store;
    public Scene Scene => Host.Scene;
    public UiSystem Ui => Scene.GetSystem<UiSystem>();

    public static MenuHost Open(Action<ProgressStore>? setup = null, bool online = true, string? dataFolder = null,
        IDisplaySettings? display = null)
    {
        var host = new HeadlessHost(GameScenes.Register, online: online, dataFolder: dataFolder);
        if (display is not null) host.Runtime.SetService(display);
        setup?.Invoke(host.Store);
        host.LoadScene(SceneManager.MenuScene);
        host.Step();
        return new MenuHost(host);
    }

    /// <summary>Runs <paramref name="test"/> with a data folder of its own, for stores that must outlive a host (a restart).</summary>
    public static void WithDataFolder(Action<string> test)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ridgeback-menus-" + Guid.NewGuid().ToString("N"));
        try { test(folder); }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>A store of a player who has opened the level selection before: every level open.</summary>
    public static void Returning(ProgressStore store) => store.SetInt(ProgressKeys.DontRepeate, 1);

    public bool Press(string button)
    {
        var pressed = Ui.Press(button);
        Host.Step();
        return pressed;
    }

    public bool Select(string control, float value)
    {
        var selected = Ui.Select(control, value);
        Host.Step();
        return selected;
    }

    public void Tap(Key key)
    {
        Host.Input.Script = ScriptedInput.Parse($"{Host.Runtime.Clock.UnscaledTime + 0.01f:0.000} key {key}", Host.Input);
        Host.Step(2);
    }

    public bool IsShown(string objectName) => Scene.Find(objectName) is not null;

    public void Dispose() => Host.Dispose();
}
