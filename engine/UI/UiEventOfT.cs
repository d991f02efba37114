using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.UI;

/// <summary>The listeners a UI control calls with its new value (a slider's number, a drop-down's entry).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Adds a listener that does not need the value, such as a handler bound in the scene by name.</summary>
    public void Add(Action listener) => _listeners.Add(_ => listener());

    public bool Remove(Action<T> listener) => _listeners.Remove(listener);

    public void Clear() => _listeners.Clear();

    public void Invoke(T value, DebugLog log, string source)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](value); }
            catch (Exception ex) { log.Error($"{source}: a UI listener failed: {ex}"); }
        }
    }

    public UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
