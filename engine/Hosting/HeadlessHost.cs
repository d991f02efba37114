using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Hosting;

/// <summary>
/// Runs scenes without a window or sound, a fixed frame time per step. Tests, benchmarks and CI use it.
/// The store lives in a fresh temporary folder unless a data folder is given; links are never opened. The input
/// layer knows the names of the given bindings and of any table the scenes' registration installs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly string? _ownedFolder;

    public HeadlessHost(Action<EngineRuntime>? registerScenes = null, float frameTime = DefaultFrameTime,
        string? dataFolder = null, bool online = true, int randomSeed = 1, Func<DateTime>? clock = null, InputBindings? bindings = null)
    {
        FrameTime = frameTime;
        var log = new DebugLog();
        log.AddSink(LogLines);
        if (dataFolder is null)
        {
            _ownedFolder = Path.Combine(Path.GetTempPath(), "ridgeback-headless-" + Guid.NewGuid().ToString("N"));
            dataFolder = _ownedFolder;
        }
        DataFolder = dataFolder;
        var store = ProgressStore.Open(dataFolder, log);
        var device = new DeviceServices(log, new Reachability(!online, () => true), new LinkOpener(log, start => OpenedLinks.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName)), clock);
        Runtime = new EngineRuntime(log, store, device);
        Runtime.Random.Reseed(randomSeed);
        Input = InputLayer.Install(Runtime, bindings);
        Audio = AudioSystem.Install(Runtime);
        registerScenes?.Invoke(Runtime);
    }

    public EngineRuntime Runtime { get; }
    public string DataFolder { get; }
    public ProgressStore Store => Runtime.Store;

    /// <summary>Links the game asked to open; nothing is launched headless.</summary>
    public List<string> OpenedLinks { get; } = new();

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
        Runtime.Store.Dispose();
        if (_ownedFolder is null) return;
        try { Directory.Delete(_ownedFolder, recursive: true); }
        catch (IOException) { /* a temp folder left behind is harmless */ }
    }
}
