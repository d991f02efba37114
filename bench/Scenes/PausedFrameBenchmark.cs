using BenchmarkDotNet.Attributes;
using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Bench.Scenes;

/// <summary>
/// One headless frame of level 1 with its pause panel open, the game clock stopped: a game left paused for an
/// evening must allocate nothing a frame.
/// </summary>
[MemoryDiagnoser]
public class PausedFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Register);
        _host.Store.SetInt(ProgressKeys.LevelNumber, 1);
        _host.LoadScene(SceneManager.LevelScene);
        Press("OK");
        _host.StepSeconds(2f);
        Press("Pause");
        if (_host.Runtime.Clock.Scale != 0f) throw new InvalidOperationException("The level did not pause.");
        _host.Step(120); // warm: the panel laid out, lists at their size
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        // The headless log keeps every line; emptied here so the benchmark measures the frame, not the log.
        _host.LogLines.Clear();
    }

    /// <summary>Steps until the button is shown, then presses it.</summary>
    private void Press(string button)
    {
        var ui = _host.Scene.GetSystem<UiSystem>();
        if (!_host.StepUntil(() => ui.Press(button), 30f)) throw new InvalidOperationException($"No \"{button}\" to press.");
        _host.Step();
    }
}
