using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Time;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// Base of every script and engine component. The engine calls the wake step when the object first
/// becomes active, the start step once before the first frame, the per-frame step every frame and the
/// contact steps when a collider enters or leaves this object's trigger.
/// </summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, bool> FrameOverrides = new();

    private bool _enabled = true;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public Scene Scene => Owner.Scene;
    public EngineRuntime Runtime => Owner.Scene.Runtime;
    public GameClock Clock => Owner.Scene.Runtime.Clock;
    public DebugLog Log => Owner.Scene.Runtime.Log;

    /// <summary>The runtime's input layer: axes, buttons, keys and the cursor flags.</summary>
    public InputLayer Input => Owner.Scene.Runtime.GetService<InputLayer>();

    public bool IsWoken { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool HasFrameStep { get; private set; }
    internal bool IsQueuedForStart { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Owner is null || !IsWoken || !Owner.ActiveInHierarchy || !Scene.IsRunning) return;
            if (value) Scene.EnableBehaviour(this);
            else InvokeStep(nameof(OnDisable), static b => b.OnDisable());
        }
    }

    public bool IsActiveAndEnabled => _enabled && Owner is not null && Owner.ActiveInHierarchy && IsWoken;

    protected virtual void OnWake() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnContactEnter(Collider other) { }
    protected virtual void OnContactExit(Collider other) { }

    /// <summary>Called on a spawned copy after its references were pointed at the copy's own objects.</summary>
    protected virtual void OnCloned() { }

    /// <summary>Starts a routine; it runs to its first wait at once and resumes after the per-frame steps.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scene.StartRoutine(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.StopRoutines(this);

    /// <summary>Calls the named method of this behaviour once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Scene.TimedCalls.Add(this, method, delay, 0f);

    /// <summary>Calls the named method after <paramref name="first"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public void Repeat(string method, float first, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        Scene.TimedCalls.Add(this, method, first, interval);
    }

    public void CancelInvoke(string? method = null) => Scene.TimedCalls.Cancel(this, method);

    public bool IsInvoking(string method) => Scene.TimedCalls.IsPending(this, method);

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Scene.Spawn(template, position, rotation, parent);

    public void Destroy(SceneObject target, float delay = 0f) => Scene.Destroy(target, delay);

    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        HasFrameStep = FrameOverrides.GetOrAdd(GetType(), static t =>
            t.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Behaviour));
    }

    internal void Wake()
    {
        IsWoken = true;
        InvokeStep(nameof(OnWake), static b => b.OnWake());
    }

    internal void Enable() => InvokeStep(nameof(OnEnable), static b => b.OnEnable());
    internal void Disable() => InvokeStep(nameof(OnDisable), static b => b.OnDisable());

    internal void Start()
    {
        IsStarted = true;
        InvokeStep(nameof(OnStart), static b => b.OnStart());
    }

    internal void Frame() => InvokeStep(nameof(OnFrame), static b => b.OnFrame());

    internal void MarkDestroyed()
    {
        if (IsWoken) InvokeStep(nameof(OnDestroy), static b => b.OnDestroy());
        IsDestroyed = true;
    }

    internal void InvokeContactEnter(Collider other)
    {
        try { OnContactEnter(other); }
        catch (Exception ex) { ReportException(nameof(OnContactEnter), ex); }
    }

    internal void InvokeContactExit(Collider other)
    {
        try { OnContactExit(other); }
        catch (Exception ex) { ReportException(nameof(OnContactExit), ex); }
    }

    internal Behaviour CloneDetached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.Owner = null!;
        copy.IsWoken = false;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        copy.IsQueuedForStart = false;
        return copy;
    }

    internal void AfterClone() => InvokeStep(nameof(OnCloned), static b => b.OnCloned());

    /// <summary>A throwing script is logged with its object's name; the frame goes on.</summary>
    internal void ReportException(string step, Exception ex) =>
        Log.Error($"{Owner.Name}: {GetType().Name}.{step} failed: {ex}");

    private void InvokeStep(string step, Action<Behaviour> call)
    {
        try { call(this); }
        catch (Exception ex) { ReportException(step, ex); }
    }
}
