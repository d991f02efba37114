using Ridgeback.Content.Bot;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Soak;

/// <summary>
/// The whole game under a long random session on the headless host: from the start-up scene through the menu,
/// its stores and settings, into levels of every difficulty and back, with the stand-in ads filling at random,
/// all through the input layer. It counts what escaped a frame, the error lines the engine logged and every
/// scene that lasted past the stuck bound (then sends the game home), and weighs the heap at each menu.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int LogFlushFrames = 600;
    private const int RecentClicksKept = 6;

    private enum After { Nothing, GoHome, Restart }

    private readonly SoakSettings _settings;
    private readonly Random _random;
    private readonly string _dataFolder;
    private readonly RoundPlanner _planner;
    private readonly Func<string, int, ISoakGame> _startGame;
    private ISoakGame _host;
    private SoakHands _hands;
    private MenuPlayer _menu;
    private LevelPlayer _level;
    private SoakRound _round;
    private Scene? _scene;
    private double _sceneSince;
    private bool _endCounted;
    private bool _adShowing;
    private readonly Queue<string> _recentClicks = new();
    // What the run does once the frame under way has ended: going home or restarting cannot happen inside it.
    private After _after;

    /// <param name="startGame">Makes the game on a data folder and a random seed; the headless host when not given.</param>
    public SoakRun(SoakSettings settings, Func<string, int, ISoakGame>? startGame = null)
    {
        _settings = settings;
        _startGame = startGame ?? (static (folder, seed) => new HeadlessSoakGame(folder, seed));
        _random = new Random(settings.Seed);
        _planner = new RoundPlanner(_random, settings);
        _round = _planner.First();
        _dataFolder = Directory.CreateTempSubdirectory("ridgeback-soak").FullName;
        Report.Errors.Context = Context;
        (_host, _hands, _menu, _level) = StartGame();
    }

    public SoakReport Report { get; } = new();

    /// <summary>Runs the settings' frames.</summary>
    public SoakReport Run()
    {
        while (Report.Frames < _settings.Frames) Frame();
        return Report;
    }

    public void Frame()
    {
        var seconds = 0f;
        try
        {
            seconds = _host.Step();
        }
        catch (Exception ex)
        {
            Report.AddUnhandled(ex);
            _after = After.GoHome;
        }
        Report.Frames++;
        Report.Seconds += seconds;
        if (Report.Frames % LogFlushFrames == 0)
        {
            // The harness's own buffers: the tally has counted what matters.
            _host.ForgetKept();
        }
        if (_host.Runtime.Device.QuitRequested) _after = After.Restart;
        var after = _after;
        _after = After.Nothing;
        if (after == After.GoHome) GoHome();
        else if (after == After.Restart) Restart();
    }

    /// <summary>
    /// Runs as each frame starts, once the input layer has sampled: the player's presses reach this frame's UI,
    /// held keys and buttons the next frame's, as a device's reports would.
    /// </summary>
    private void Decide()
    {
        Observe();
        _hands.LiftTappedKeys();
        if (_scene is null || _after != After.Nothing) return;
        var now = (float)Report.Seconds;
        if (_scene.BuildIndex == SceneManager.MenuScene) _menu.Decide(_scene, _round, now);
        else if (_scene.BuildIndex == SceneManager.LevelScene) _level.Decide(_scene, now);
    }

    private void Observe()
    {
        var scene = _host.Runtime.CurrentScene;
        if (scene != _scene)
        {
            Entered(scene);
            return;
        }
        var stay = Report.Seconds - _sceneSince;
        Report.LongestSceneSeconds = Math.Max(Report.LongestSceneSeconds, stay);
        if (stay > _settings.StuckSeconds)
        {
            Report.AddStuck($"{scene?.Name ?? "no scene"} for {stay:F0} s at frame {Report.Frames}; shown: {ShownButtons(scene)}");
            _after = scene?.BuildIndex == SceneManager.MenuScene ? After.Restart : After.GoHome;
            _sceneSince = Report.Seconds;
            return;
        }
        var showing = _host.Runtime.TryGetService<StandInAdServer>()?.IsShowingFullScreen == true;
        if (showing && !_adShowing) Report.FullScreenAds++;
        _adShowing = showing;
        if (_endCounted || scene?.BuildIndex != SceneManager.LevelScene || GamePlayUIController.share is not { } flow) return;
        if (flow.LevelUpp) Report.Wins++;
        else if (flow.LevelFaill) Report.Fails++;
        else return;
        _endCounted = true;
    }

    private void Entered(Scene? scene)
    {
        _scene = scene;
        _sceneSince = Report.Seconds;
        _endCounted = false;
        _hands.ReleaseAll();
        if (scene is null) return;
        if (scene.TryGetSystem<UiSystem>() is { } ui) ui.ButtonClicked += Clicked;
        var now = (float)Report.Seconds;
        if (scene.BuildIndex == SceneManager.MenuScene)
        {
            Report.MenusReached++;
            if (Report.MenusReached % _settings.MemoryEveryMenus == 0) WeighHeap();
            if (Report.MenusReached > 1) _round = _planner.Next();
            _menu.Begin(_round, now);
            if (Report.MenusReached > 1 && _random.NextDouble() < _settings.RestartShare) _after = After.Restart;
        }
        else if (scene.BuildIndex == SceneManager.LevelScene)
        {
            var store = _host.Runtime.Store;
            Report.LevelsLoaded++;
            Report.PlayedLevel(store.GetInt(ProgressKeys.Difficulty), store.GetInt(ProgressKeys.LevelNumber));
            if (_round.BotPlays)
            {
                Report.BotLevels++;
                scene.CreateObject("Bot").Add(new LevelBot());
            }
            _level.Begin(_round, now);
        }
    }

    private void Clicked(Button button)
    {
        Report.Click(button.Owner.Name);
        if (_recentClicks.Count == RecentClicksKept) _recentClicks.Dequeue();
        _recentClicks.Enqueue(button.Owner.Name);
    }

    private string Context() =>
        $"at frame {Report.Frames} in {_scene?.Name ?? "no scene"} {Report.Seconds - _sceneSince:F1} s after it began, after pressing {string.Join(", ", _recentClicks)}";

    private void WeighHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Report.Heap.Add((Report.Frames, GC.GetTotalMemory(forceFullCollection: true)));
    }

    /// <summary>Back to the menu as if nothing happened; a game that cannot even do that is started again.</summary>
    private void GoHome()
    {
        _hands.ReleaseAll();
        try
        {
            _host.Runtime.Scenes.LoadNow(SceneManager.MenuScene);
        }
        catch (Exception ex)
        {
            Report.AddUnhandled(ex);
            Restart();
        }
    }

    /// <summary>The player closes the game and opens it again on the same saved progress.</summary>
    private void Restart()
    {
        Report.Restarts++;
        _hands.ReleaseAll();
        _host.Dispose();
        _scene = null;
        (_host, _hands, _menu, _level) = StartGame();
    }

    private (ISoakGame, SoakHands, MenuPlayer, LevelPlayer) StartGame()
    {
        var host = _startGame(_dataFolder, _random.Next());
        host.Runtime.Log.AddSink(Report.Errors);
        StandInAdServer.Install(host.Runtime, RandomAds());
        host.Runtime.Scenes.LoadNow(SceneManager.StartupScene);
        host.Runtime.FrameStarting += Decide;
        var hands = new SoakHands(host.Input);
        return (host, hands, new MenuPlayer(hands, _random), new LevelPlayer(hands, _random));
    }

    /// <summary>Ads that fill sometimes, always or never, load slowly or at once, answer from the main thread or a worker.</summary>
    private AdNetworkSettings RandomAds() => new()
    {
        FillRate = _random.Next(3) switch { 0 => 0f, 1 => 1f, _ => (float)_random.NextDouble() },
        LoadSeconds = (float)_random.NextDouble() * 3f,
        InterstitialSeconds = 1f + (float)_random.NextDouble() * 4f,
        RewardedSeconds = 2f + (float)_random.NextDouble() * 13f,
        AnswerFromWorkerThread = _random.Next(2) == 0,
    };

    private string ShownButtons(Scene? scene) =>
        scene is null ? "" : string.Join(", ", _hands.PressableButtons(scene).Select(static b => b.Owner.Name));

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { /* a temp folder left behind is harmless */ }
    }
}
