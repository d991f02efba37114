/*
 * Compares the store's entries with the values remembered from the previous call, so the first
 * call reports every entry and an instance shared by two traces would split the changes between
 * them.
 */
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Hosting;

/// <summary>The trace's "store" field: every stored value that changed since the last line (0 for a deleted key).</summary>
public sealed class StoreTraceContributor(ProgressStore store) : ITraceContributor
{
    private readonly Dictionary<string, double> _seen = new(StringComparer.Ordinal);

    public void AddTraceFields(TraceRecord record)
    {
        var changed = new List<KeyValuePair<string, double>>();
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in store.Entries())
        {
            present.Add(entry.Key);
            double value = entry.Kind == StoreValueKind.Int ? entry.IntValue : entry.FloatValue;
            // Equals, unlike ==, matches NaN with itself, so an unchanged NaN is not reported
            // again.
            if (_seen.TryGetValue(entry.Key, out var before) && before.Equals(value)) continue;
            _seen[entry.Key] = value;
            changed.Add(new(entry.Key, value));
        }
        foreach (var key in _seen.Keys.Where(k => !present.Contains(k)).ToList())
        {
            // Forgetting the key reports its deletion only once, and a later re-creation counts as
            // a change even at 0.
            _seen.Remove(key);
            changed.Add(new(key, 0));
        }
        record.Add("store", changed);
    }
}
