using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.UI;

/// <summary>
/// The listeners a UI control calls, such as a button's click handlers wired in the scene. A throwing
/// listener is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener);

    public bool Remove(Action listener) => _listeners.Remove(listener);

    public void Clear() => _listeners.Clear();

    public void Invoke(DebugLog log, string source)
    {
        // Index loop: a listener may add or remove listeners.
        for (var i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception ex) { log.Error($"{source}: a UI listener failed: {ex}"); }
        }
    }

    /// <summary>A copy with the same listeners, for a spawned copy of a control.</summary>
    public UiEvent Copy()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
