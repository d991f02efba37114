using System.Diagnostics;
using Ridgeback.Engine.Hosting;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// The scenes by build index (0 start-up, 1 menu, 2 level), loading now or in the background.
/// Only one scene runs at a time; a new one replaces it, but for the objects kept across loads.
/// </summary>
public sealed class SceneManager
{
    public const int StartupScene = 0;
    public const int MenuScene = 1;
    public const int LevelScene = 2;

    private readonly EngineRuntime _runtime;
    private readonly Dictionary<int, ISceneBuilder> _builders = new();
    private readonly Queue<SceneLoadOperation> _background = new();
    private int? _requested;

    internal SceneManager(EngineRuntime runtime) => _runtime = runtime;

    public Scene? Current { get; private set; }

    /// <summary>How much real time a frame may spend preparing a background load.</summary>
    public TimeSpan BuildBudgetPerFrame { get; set; } = TimeSpan.FromMilliseconds(6);

    public event Action<Scene>? SceneActivated;

    public void Register(int buildIndex, ISceneBuilder builder) => _builders[buildIndex] = builder;

    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Replaces the current scene at the start of the next frame, as a script's load does.</summary>
    public void LoadScene(int buildIndex)
    {
        Builder(buildIndex);
        _requested = buildIndex;
    }

    /// <summary>Builds and activates a scene at once.</summary>
    public Scene LoadNow(int buildIndex) => LoadNow(Build(buildIndex));

    /// <summary>Activates a scene <see cref="Build"/> made.</summary>
    public Scene LoadNow(Scene built)
    {
        _requested = null;
        Activate(built);
        return built;
    }

    /// <summary>
    /// Builds a scene without activating it. A host may build its first scene on another thread
    /// while the window opens, as long as nothing else uses the runtime until it is activated.
    /// </summary>
    public Scene Build(int buildIndex)
    {
        var builder = Builder(buildIndex);
        var scene = new Scene(_runtime, buildIndex, builder.Name);
        foreach (var _ in builder.Build(scene)) { }
        return scene;
    }

    /// <summary>Prepares a scene over the coming frames; it replaces the current one when allowed.</summary>
    public SceneLoadOperation LoadSceneInBackground(int buildIndex)
    {
        var builder = Builder(buildIndex);
        var scene = new Scene(_runtime, buildIndex, builder.Name);
        var operation = new SceneLoadOperation(scene, builder.Build(scene));
        _background.Enqueue(operation);
        return operation;
    }

    /// <summary>Called by the runtime at the start of every frame.</summary>
    internal void Update()
    {
        if (_requested is { } index)
        {
            LoadNow(index);
            return;
        }
        if (!_background.TryPeek(out var operation)) return;
        if (operation.IsPrepared)
        {
            if (!operation.AllowActivation) return;
            _background.Dequeue();
            Activate(operation.Scene);
            operation.MarkDone();
            return;
        }
        var watch = Stopwatch.StartNew();
        try
        {
            while (operation.Step() && watch.Elapsed < BuildBudgetPerFrame) { }
        }
        catch (Exception ex)
        {
            // A scene that cannot be built is dropped; the running one goes on.
            _background.Dequeue();
            operation.MarkFailed();
            _runtime.Log.Error($"Scenes: building scene {operation.BuildIndex} failed: {ex}");
        }
    }

    /// <summary>Ends the running scene: every object gets its disable and destroy steps.</summary>
    public void UnloadCurrent()
    {
        Current?.Unload();
        Current = null;
    }

    private ISceneBuilder Builder(int buildIndex) =>
        _builders.TryGetValue(buildIndex, out var b)
            ? b
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    private void Activate(Scene scene)
    {
        var kept = Current?.TakeKeptObjects() ?? new List<SceneObject>();
        Current?.Unload();
        Current = scene;
        _runtime.Clock.MarkSceneLoad();
        scene.Activate(kept);
        SceneActivated?.Invoke(scene);
    }
}
