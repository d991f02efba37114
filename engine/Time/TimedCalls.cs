/*
 * Keeps a list of delayed calls and runs those due by the clock's scaled time, so they stand still
 * while its scale is 0. Add binds and queues a method, Cancel only marks entries, and Run makes
 * the calls and then drops marked ones.
 */
using Ridgeback.Engine.Messages;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Time;

/// <summary>Calls of a behaviour's method by name after a delay, once or repeating, in game time.</summary>
public sealed class TimedCalls
{
    private sealed class Call
    {
        public required Behaviour Owner;
        public required string Method;
        public required Action Action;
        public double DueAt;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Call> _calls = new();
    private readonly GameClock _clock;

    internal TimedCalls(GameClock clock) => _clock = clock;

    internal void Add(Behaviour owner, string method, float delay, float interval)
    {
        var info = MethodCache.Find(owner.GetType(), method)
                   ?? throw new ArgumentException($"{owner.GetType().Name} has no method {method}() to call.", nameof(method));
        // Binding the delegate now makes a method that does not fit Action fail here, not at its
        // due time.
        _calls.Add(new Call
        {
            Owner = owner,
            Method = method,
            Action = info.CreateDelegate<Action>(owner),
            DueAt = _clock.PreciseTime + Math.Max(0f, delay),
            Interval = interval,
        });
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (method is null || c.Method == method))
                c.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && c.Method == method)
                return true;
        return false;
    }

    internal void Run()
    {
        // Taken first, so a call added by an action waits for the next Run, even with a delay of
        // 0.
        var count = _calls.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Owner.IsDestroyed) c.Cancelled = true;
            if (c.Cancelled) { removed = true; continue; }
            if (_clock.PreciseTime + 1e-6 < c.DueAt) continue;
            try { c.Action(); }
            catch (Exception ex) { c.Owner.ReportException(c.Method, ex); }
            // Counting from the due time keeps the rhythm: due at 1.0 with interval 0.5 and run at
            // 1.02, the next is due at 1.5. A late Run still makes one call per entry.
            if (c.Interval > 0f) c.DueAt += c.Interval;
            else { c.Cancelled = true; removed = true; }
        }
        if (removed) _calls.RemoveAll(static c => c.Cancelled);
    }
}
