using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Engine.Hosting;

/// <summary>
/// What a host runs: the clock, the scenes, the log and the services the scripts reach
/// (store, input, audio, device). A host advances it once a frame with <see cref="Tick"/>.
/// </summary>
public sealed class EngineRuntime
{
    private readonly Dictionary<Type, object> _services = new();

    public EngineRuntime(DebugLog log, ProgressStore store, DeviceServices device)
    {
        Log = log;
        Store = store;
        Device = device;
        Scenes = new SceneManager(this);
    }

    public GameClock Clock { get; } = new();
    public GameRandom Random { get; } = new();
    public DebugLog Log { get; }
    public ProgressStore Store { get; }
    public DeviceServices Device { get; }
    public SceneManager Scenes { get; }
    public Scene? CurrentScene => Scenes.Current;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? TryGetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetService<T>() where T : class =>
        TryGetService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Raised every frame once the clock has advanced, before scenes load or run: input is sampled here.</summary>
    public event Action? FrameStarting;

    /// <summary>One frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        Clock.Advance(unscaledDeltaTime);
        FrameStarting?.Invoke();
        Scenes.Update();
        Scenes.Current?.Tick();
    }
}
