using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Bench.Scenes;

/// <summary>
/// One headless frame of the real menu scene on its busiest screen, the level selection (its refresh step
/// logs a line for every open level each frame), and its draw list at 1920×1080.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private readonly Vector2 _screen = new(1920, 1080);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Register);
        _host.Store.SetInt(ProgressKeys.DontRepeate, 1);
        _host.Store.SetInt(ProgressKeys.ShowLevels, 1);
        _host.Input.Pointers.ScreenSize = _screen;
        _host.LoadScene(SceneManager.MenuScene);
        _ui = _host.Scene.GetSystem<UiSystem>();
        for (var i = 0; i < 120; i++) Frame(); // warm: lists reach their size, the view settles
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

    [Benchmark]
    public int DrawList() => _ui.BuildDrawList(_screen).Count;
}
