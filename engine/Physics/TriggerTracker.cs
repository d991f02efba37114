namespace Ridgeback.Engine.Physics;

/// <summary>
/// Keeps the set of (trigger, solid) pairs that overlap and turns its changes into enter and exit events,
/// once per entry. Only pairs with at least one moving shape are tracked: two static shapes never meet.
/// A removed or disabled shape leaves its pairs silently.
/// </summary>
internal sealed class TriggerTracker
{
    // reuse: both sets and the event buffer live for the world's lifetime.
    private HashSet<long> _current = new();
    private HashSet<long> _previous = new();
    private readonly List<long> _stale = new();
    private ContactEvent[] _events = new ContactEvent[16];
    private int _eventCount;

    public ReadOnlySpan<ContactEvent> Events => _events.AsSpan(0, _eventCount);

    public static long Key(PhysicsShape trigger, PhysicsShape other) => ((long)trigger.Id << 32) | (uint)other.Id;

    public void Update(PhysicsWorld world, ShapeSet moving, ShapeSet statics)
    {
        _eventCount = 0;
        _current.Clear();
        for (var i = 0; i < moving.Count; i++)
        {
            var shape = moving[i];
            var visitor = new TriggerPairVisitor(world, shape, _current);
            var box = shape.WorldBounds;
            statics.Query(box, Layers.All, ref visitor);
            moving.Query(box, Layers.All, ref visitor);
        }
        // Exits first, so leaving one volume and entering the next in one step ends in the new one.
        foreach (var key in _previous)
            if (!_current.Contains(key)) AddEvent(world, key, false);
        foreach (var key in _current)
            if (!_previous.Contains(key)) AddEvent(world, key, true);
        (_previous, _current) = (_current, _previous);
    }

    public void ClearEvents() => _eventCount = 0;

    public void Forget(PhysicsShape shape)
    {
        _stale.Clear();
        foreach (var key in _previous)
            if ((int)(key >> 32) == shape.Id || (int)key == shape.Id) _stale.Add(key);
        foreach (var key in _stale) _previous.Remove(key);
    }

    private void AddEvent(PhysicsWorld world, long key, bool entered)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _events.Length * 2);
        _events[_eventCount++] = new ContactEvent(world.ShapeById((int)(key >> 32)), world.ShapeById((int)key), entered);
    }
}
