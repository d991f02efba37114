/*
 * Implements a node of the scene tree that holds behaviours and decides when they wake, enable,
 * disable and are destroyed. An object is active in the tree when its own flag and those of its
 * ancestors are set; the result is cached, and SetActive, reparenting and a walk down the children
 * keep it current. The tree links live in Transform, whose SetParent calls back OnParentChanged
 * here. Behaviours are activated through the scene only while it runs, so objects built earlier
 * wait for WakeTree.
 */
using Ridgeback.Engine.Messages;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a transform and its behaviours.
/// Showing or hiding one (<see cref="SetActive"/>) is the most common thing the game does.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Behaviour> _behaviours = new();
    private int _layer;
    /// <summary>
    /// Cached so that ActiveInHierarchy need not climb to the root. It also changes while the scene
    /// is not running, when no behaviour is told; WakeTree reads it later.
    /// </summary>
    private bool _activeInHierarchy;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        // SetParent ends in OnParentChanged, which works out the active flag from the parent, so
        // Scene and Transform must be set before it. A root gets no such callback and has its flag
        // set directly.
        if (parent is not null)
            Transform.SetParent(parent.Transform, keepWorldPose: false);
        else
            _activeInHierarchy = true;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Scene Scene { get; private set; }
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;
    /// <summary>
    /// A destroyed object reads as inactive although the cached flag keeps its last value.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            _layer = value;
        }
    }

    public int ChildCount => Transform.Children.Count;
    public SceneObject GetChild(int index) => Transform.Children[index].Owner;

    /// <summary>Shows or hides the object; its behaviours wake, enable and disable accordingly.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        // Under a hidden parent only ActiveSelf changes: SetActive(true) gives now = false, which
        // equals the cached flag, so no behaviour is told. Once the parent is shown,
        // ApplyHierarchyActive reaches this child because its ActiveSelf is true.
        var now = active && (Parent?.ActiveInHierarchy ?? true);
        if (now != _activeInHierarchy)
            ApplyHierarchyActive(now);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) =>
        Transform.SetParent(parent?.Transform, keepWorldPose);

    public T AddComponent<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour, usually made with an object initialiser holding its scene values.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Owner is not null) throw new InvalidOperationException($"{behaviour.GetType().Name} is attached already.");
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        Scene.Register(behaviour);
        // Otherwise the behaviour is only registered, and ApplyHierarchyActive or WakeTree
        // activates it later.
        if (ActiveInHierarchy && Scene.IsRunning)
            Scene.ActivateBehaviour(behaviour);
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The component is null whenever this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list; GetComponentsInChildren relies on this to gather a whole
    /// branch into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) into.Add(t);
    }

    /// <summary>The first behaviour of the type on this object or below it; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so an inactive child hides its whole branch, and a search
        // begun on an inactive object finds nothing even if that object holds the type.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.Owner.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores whether the objects are active.
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A descendant by path of names, such as "Rig/Camera".</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        // Each level takes the first child with the name and never goes back: for "Rig/Camera"
        // with two children named Rig, the result is null if only the second holds a Camera.
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.Transform.Children)
                if (child.Owner.Name == part) { next = child.Owner; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls the named method on this object's behaviours.</summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false) =>
        MessageDispatcher.Send(this, method, argument, requireReceiver);

    /// <summary>Calls the named method on this object's and its descendants' behaviours.</summary>
    public bool BroadcastMessage(string method, object? argument = null, bool requireReceiver = false) =>
        MessageDispatcher.Broadcast(this, method, argument, requireReceiver);

    /// <summary>Calls the named method on this object's and its ancestors' behaviours.</summary>
    public bool SendMessageUpwards(string method, object? argument = null, bool requireReceiver = false) =>
        MessageDispatcher.SendUpwards(this, method, argument, requireReceiver);

    public void SendContactEnter(Collider other)
    {
        // Indexed with the count read anew, because a handler may add a behaviour, which would
        // make a foreach over the list throw.
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.IsActiveAndEnabled) b.InvokeContactEnter(other);
        }
    }

    public void SendContactExit(Collider other)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.IsActiveAndEnabled) b.InvokeContactExit(other);
        }
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        Scene.UpdateRoot(this);
        // Moving from a shown parent to a hidden one disables the behaviours here and below;
        // moving between two shown parents leaves them untouched.
        var now = ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now != _activeInHierarchy)
            ApplyHierarchyActive(now);
    }

    private void ApplyHierarchyActive(bool now)
    {
        _activeInHierarchy = now;
        if (Scene.IsRunning)
        {
            // Index loops: a wake or enable step may add behaviours or children.
            for (var i = 0; i < _behaviours.Count; i++)
            {
                // A step may switch this object back. The nested call has then already dealt with
                // the behaviours and children, so going on would apply an outdated state.
                if (_activeInHierarchy != now) return;
                if (now) Scene.ActivateBehaviour(_behaviours[i]);
                else Scene.DeactivateBehaviour(_behaviours[i]);
            }
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A child switched off by itself stays off, and so does its branch. One that already
            // has the new state, perhaps through a step above, is not told twice.
            if (child.ActiveSelf && child._activeInHierarchy != now)
                child.ApplyHierarchyActive(now);
        }
    }

    /// <summary>Wakes every active behaviour below this object when its scene starts running.</summary>
    internal void WakeTree()
    {
        // Hidden branches are skipped; their behaviours are activated when ApplyHierarchyActive
        // first shows them.
        if (!ActiveInHierarchy) return;
        for (var i = 0; i < _behaviours.Count; i++)
            Scene.ActivateBehaviour(_behaviours[i]);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Owner.WakeTree();
    }

    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        // The order is: disable this object's behaviours, destroy the children from last to first,
        // then destroy its own behaviours. An object that was hidden gets only the destroy steps.
        if (ActiveInHierarchy && Scene.IsRunning)
            foreach (var b in _behaviours) Scene.DeactivateBehaviour(b);
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Owner.DestroyTree();
        foreach (var b in _behaviours) Scene.DestroyBehaviour(b);
        // Set last, so that ActiveInHierarchy keeps its value while the steps above run.
        IsDestroyed = true;
    }

    internal void MoveTo(Scene scene)
    {
        Scene = scene;
        // The behaviours keep their owner and active state; they only become known to the new
        // scene, and the whole branch follows.
        foreach (var b in _behaviours) scene.Register(b);
        foreach (var child in Transform.Children) child.Owner.MoveTo(scene);
    }
}
