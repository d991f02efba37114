using System.Numerics;
using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.LevelFlow;

/// <summary>The real level scene on the headless host, with named steps for flow tests.</summary>
internal sealed class LevelHost : IDisposable
{
    private LevelHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public ProgressStore Store => Host.Store;
    public Scene Scene => Host.Scene;
    public GamePlayUIController Flow => GamePlayUIController.share!;
    public EnemyCounter Counter => EnemyCounter._instance!;

    /// <summary>Opens the level scene as the level selection would, with the given stored values.</summary>
    public static LevelHost Start(int level, int difficulty = 0, Action<ProgressStore>? setup = null, bool online = true, int seed = 1)
    {
        var host = new HeadlessHost(GameScenes.Register, online: online, randomSeed: seed);
        host.Store.SetInt(ProgressKeys.LevelNumber, level);
        host.Store.SetInt(ProgressKeys.Difficulty, difficulty);
        setup?.Invoke(host.Store);
        host.LoadScene(SceneManager.LevelScene);
        host.Step();
        return new LevelHost(host);
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float s) => Host.StepSeconds(s);

    public bool Press(string button)
    {
        var pressed = Scene.GetSystem<UiSystem>().Press(button);
        Host.Step();
        return pressed;
    }

    public bool IsShown(string objectName) => Scene.Find(objectName) is not null;

    /// <summary>Waits out the typed objective and confirms it.</summary>
    public void Begin()
    {
        Assert.True(Host.StepUntil(() => IsShown("OK"), 30f), "the OK button never appeared");
        Assert.True(Press("OK"));
    }

    /// <summary>The shown level's soldiers fall (each counts itself once); kills the counter still expects are counted too.</summary>
    public void KillAll()
    {
        if (Scene.FindObjectOfType<EnemyRegistry>() is { } registry)
            foreach (var enemy in registry.Enemies)
                enemy.Receiver?.ApplyDamage(float.MaxValue, Vector3.Zero, Vector3.Zero, null, false, false, null, 0f);
        while (Counter.EnemiesLeft > 0) Counter.EnemyDec();
        Step();
    }

    public void Dispose() => Host.Dispose();
}
