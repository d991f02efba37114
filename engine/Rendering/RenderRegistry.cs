namespace Ridgeback.Engine.Rendering;

/// <summary>
/// The enabled components of one kind in a scene. Hidden or disabled ones leave it, so they cost
/// the renderer nothing; adding and removing are constant time.
/// </summary>
public sealed class RenderRegistry<T> where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        var r = (IRenderRegistration)item;
        // A spawned copy carries its template's index: trust it only when it points back at the item.
        if (IsAt(r.RenderIndex, item)) return;
        r.RenderIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var r = (IRenderRegistration)item;
        var index = r.RenderIndex;
        if (!IsAt(index, item)) return;
        var last = _items.Count - 1;
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            ((IRenderRegistration)moved).RenderIndex = index;
        }
        _items.RemoveAt(last);
        r.RenderIndex = -1;
    }

    private bool IsAt(int index, T item) => index >= 0 && index < _items.Count && ReferenceEquals(_items[index], item);

    internal void Clear()
    {
        foreach (var item in _items) ((IRenderRegistration)item).RenderIndex = -1;
        _items.Clear();
    }
}
