/*
 * Entries live in two parallel arrays, slot i of both forming one entry, with its children at 2i+1
 * and 2i+2. Push shifts larger parents down and Pop shifts smaller children up, each writing the
 * moving entry once, at its final slot. Pop needs Count above zero.
 */
namespace Ridgeback.Engine.Navigation;

/// <summary>Binary min-heap of (priority, node) for A*; stale entries are skipped by the search, not removed.</summary>
internal sealed class NodeHeap
{
    // reuse: grows to the largest search seen, then stays.
    private float[] _keys = new float[256];
    private int[] _nodes = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(float key, int node)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _nodes, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            // Slots 5 and 6 both give parent 2.
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _nodes[i] = _nodes[parent];
            i = parent;
        }
        _keys[i] = key;
        _nodes[i] = node;
    }

    public int Pop()
    {
        var top = _nodes[0];
        var last = --Count;
        if (last == 0) return top;
        var key = _keys[last];
        var node = _nodes[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last) break;
            // Picks the smaller child. Slot last is excluded because its entry is the one being
            // placed again.
            if (child + 1 < last && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _keys[i] = _keys[child];
            _nodes[i] = _nodes[child];
            i = child;
        }
        _keys[i] = key;
        _nodes[i] = node;
        return top;
    }
}
