using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Time;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// One loaded scene: its objects, their behaviours, routines and timed calls, and its systems.
/// Its objects are built while it is not yet running; activation wakes them all before any start step.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Routine> _routines = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<SceneObject> _kept = new();
    private readonly List<SceneSystem> _systems = new();
    private readonly Dictionary<Type, SceneSystem> _systemsByType = new();
    private bool _behavioursRemoved;

    internal Scene(EngineRuntime runtime, int buildIndex, string name)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Name = name;
        TimedCalls = new TimedCalls(runtime.Clock);
    }

    public EngineRuntime Runtime { get; }
    public GameClock Clock => Runtime.Clock;
    public int BuildIndex { get; }
    public string Name { get; }

    /// <summary>True from activation until unload: lifecycle steps are called only then.</summary>
    public bool IsRunning { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    public IReadOnlyList<SceneSystem> Systems => _systems;
    public int RoutineCount => _routines.Count;
    internal TimedCalls TimedCalls { get; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent);
        if (parent is null) _roots.Add(obj);
        return obj;
    }

    public T GetSystem<T>() where T : SceneSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T { Scene = this };
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        system.OnCreated();
        return system;
    }

    public T? TryGetSystem<T>() where T : SceneSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The first active behaviour of the type, in creation order; null when there is none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t && !b.IsDestroyed && b.Owner.ActiveInHierarchy) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t && !b.IsDestroyed && (includeInactive || b.Owner.ActiveInHierarchy)) into.Add(t);
    }

    /// <summary>An active object by name, searched depth first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, o => o.Name == name);
            if (found is not null) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, o => o.Tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Makes a copy of a template object (and its children and behaviours) at a pose.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        ObjectCloner.Clone(this, template, position, rotation, parent);

    /// <summary>Removes an object and its children at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) _delayedDestroys.Add((target, Clock.PreciseTime + delay));
        else if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    /// <summary>Keeps a root object (and its children) alive when another scene replaces this one.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        if (target.Parent is not null) throw new InvalidOperationException($"Only root objects can be kept across loads: {target.Name}.");
        if (!_kept.Contains(target)) _kept.Add(target);
    }

    internal Routine StartRoutine(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            Runtime.Log.Warning($"{owner.Owner.Name}: a routine cannot start on an inactive object.");
            routine.Stop();
            return routine;
        }
        if (routine.Advance(Clock)) _routines.Add(routine);
        return routine;
    }

    internal void StopRoutines(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void Register(Behaviour behaviour) => _behaviours.Add(behaviour);

    /// <summary>Keeps the list of roots right when an object is parented or unparented.</summary>
    internal void UpdateRoot(SceneObject obj)
    {
        var isRoot = obj.Parent is null && !obj.IsDestroyed;
        if (isRoot) { if (!_roots.Contains(obj)) _roots.Add(obj); }
        else _roots.Remove(obj);
    }

    internal void ActivateBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.IsWoken) b.Wake();
        if (b.Enabled && b.Owner.ActiveInHierarchy) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        b.Enable();
        if (!b.IsStarted && !b.IsQueuedForStart)
        {
            b.IsQueuedForStart = true;
            _pendingStart.Add(b);
        }
    }

    internal void DeactivateBehaviour(Behaviour b)
    {
        if (!b.IsWoken || b.IsDestroyed) return;
        if (b.Enabled) b.Disable();
        // Routines die with their object's deactivation.
        if (_routines.Count > 0) StopRoutines(b);
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        b.MarkDestroyed();
        if (_routines.Count > 0) StopRoutines(b);
        b.CancelInvoke();
        _behavioursRemoved = true;
    }

    /// <summary>Starts the scene: every active object's wake step, then (next frame) the start steps.</summary>
    internal void Activate(IReadOnlyList<SceneObject> adopted)
    {
        foreach (var obj in adopted)
        {
            obj.MoveTo(this);
            _roots.Add(obj);
            _kept.Add(obj);
        }
        IsRunning = true;
        // Index loop: wake steps may create objects.
        for (var i = 0; i < _roots.Count; i++)
            if (!adopted.Contains(_roots[i])) _roots[i].WakeTree();
    }

    internal List<SceneObject> TakeKeptObjects()
    {
        var kept = new List<SceneObject>();
        foreach (var obj in _kept)
            if (!obj.IsDestroyed)
            {
                kept.Add(obj);
                _roots.Remove(obj);
                _behaviours.RemoveAll(b => b.Owner == obj || IsUnder(b.Owner, obj));
            }
        _kept.Clear();
        return kept;
    }

    internal void Unload()
    {
        foreach (var root in _roots) root.DestroyTree();
        foreach (var system in _systems) system.OnUnload();
        _roots.Clear();
        _behaviours.Clear();
        _routines.Clear();
        IsRunning = false;
    }

    /// <summary>One frame: start steps, systems, per-frame steps, routines, timed calls, then removals.</summary>
    internal void Tick()
    {
        var dt = Clock.DeltaTime;
        RunPendingStarts();
        for (var i = 0; i < _systems.Count; i++) _systems[i].BeforeFrame(dt);

        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.HasFrameStep && b.IsStarted && b.Enabled && !b.IsDestroyed && b.Owner.ActiveInHierarchy)
                b.Frame();
        }

        RunRoutines();
        TimedCalls.Run();
        for (var i = 0; i < _systems.Count; i++) _systems[i].AfterFrame(dt);
        RunDestroys();
    }

    private void RunPendingStarts()
    {
        // Index loop: a start step may activate objects whose starts join this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            b.IsQueuedForStart = false;
            if (!b.IsStarted && !b.IsDestroyed && b.Enabled && b.Owner.ActiveInHierarchy)
                b.Start();
        }
        _pendingStart.Clear();
    }

    private void RunRoutines()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.IsDue(Clock)) r.Advance(Clock);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void RunDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (Clock.PreciseTime + 1e-6 < at) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
        // Index loop: an OnDestroy step may destroy more.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var target = _destroyQueue[i];
            if (target.IsDestroyed) continue;
            target.DestroyTree();
            if (target.Parent is null) _roots.Remove(target);
            else target.SetParent(null, keepWorldPose: false);
            _kept.Remove(target);
        }
        _destroyQueue.Clear();
        if (_behavioursRemoved)
        {
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            _behavioursRemoved = false;
        }
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var found = FindIn(obj.GetChild(i), match);
            if (found is not null) return found;
        }
        return null;
    }
}
