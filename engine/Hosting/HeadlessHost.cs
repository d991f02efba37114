using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Hosting;

/// <summary>
/// Runs scenes without a window or sound, a fixed frame time per step. Tests, benchmarks and CI use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(Action<EngineRuntime>? registerScenes = null, float frameTime = DefaultFrameTime)
    {
        FrameTime = frameTime;
        var log = new DebugLog();
        log.AddSink(LogLines);
        Runtime = new EngineRuntime(log);
        Input = InputLayer.Install(Runtime);
        Audio = AudioSystem.Install(Runtime);
        registerScenes?.Invoke(Runtime);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The input layer; tests feed it keys, pointers and scripted input.</summary>
    public InputLayer Input { get; }

    /// <summary>Sound without a device: sources keep their playing state by time alone.</summary>
    public AudioSystem Audio { get; }

    public MemoryLogSink LogLines { get; } = new();
    public float FrameTime { get; set; }

    public Scene Scene => Runtime.Scenes.Current ?? throw new InvalidOperationException("No scene is loaded.");

    public Scene LoadScene(int buildIndex) => Runtime.Scenes.LoadNow(buildIndex);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Tick(FrameTime);
        }
        return condition();
    }

    public void Dispose()
    {
        Runtime.Scenes.UnloadCurrent();
    }
}
