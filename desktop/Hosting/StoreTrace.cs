/*
 * Each store entry is compared with the value last reported for its key, so a trace line holds
 * only differences and a reader carries earlier values forward.
 */
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Desktop.Hosting;

/// <summary>Adds the store's values that changed since the last trace line.</summary>
public sealed class StoreTrace(ProgressStore store) : ITraceContributor
{
    private readonly Dictionary<string, double> _last = new();
    private readonly List<KeyValuePair<string, double>> _changed = new();

    public void AddTraceFields(TraceRecord record)
    {
        _changed.Clear();
        foreach (var entry in store.Entries())
        {
            double value = entry.Kind == StoreValueKind.Int ? entry.IntValue : entry.FloatValue;
            // Equals, unlike ==, counts NaN as equal to NaN, so a lasting NaN is reported once.
            if (_last.TryGetValue(entry.Key, out var before) && before.Equals(value)) continue;
            _last[entry.Key] = value;
            _changed.Add(new KeyValuePair<string, double>(entry.Key, value));
        }
        record.Add("store", _changed);
    }
}
