using BenchmarkDotNet.Attributes;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Demo;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Bench.Rendering;

/// <summary>
/// The engine side of a demo frame, headless: the scene's step (particles, routines) and what the
/// renderer asks of it (both cameras culled and sorted, the sun's shadow casters). Guards 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class DemoCullingBenchmark
{
    private HeadlessHost _host = null!;
    private RenderSystem _system = null!;
    private readonly RenderQueue _queue = new();
    private readonly RenderQueue _shadows = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new DemoScene()), bindings: GameBindings.Table.Defaults);
        _host.LoadScene(0);
        _host.Step(120);
        _system = _host.Scene.GetSystem<RenderSystem>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        var drawn = 0;
        var cameras = _system.CamerasByDepth();
        for (var i = 0; i < cameras.Count; i++)
        {
            _system.Cull(cameras[i], 16f / 9f, _queue);
            drawn += _queue.Batches.Count;
        }
        if (_system.ShadowViewFor(_system.MainCamera!, 1024) is { } view) _system.CullShadowCasters(view, ~0, _shadows);
        return drawn + _shadows.Batches.Count;
    }
}
