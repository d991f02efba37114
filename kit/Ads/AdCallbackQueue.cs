using System.Collections.Concurrent;
using Ridgeback.Engine.Device;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// Ad network answers wait here, from whatever thread they come, until the start of the next frame, when
/// they run on the main thread in the order they came, whatever the game clock's scale.
/// </summary>
public sealed class AdCallbackQueue(DebugLog log)
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int Count => _pending.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action callback) => _pending.Enqueue(callback);

    /// <summary>Runs what has come so far; an answer posted by one of them waits for the next frame.</summary>
    public void Deliver()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var callback); n--)
        {
            try { callback(); }
            catch (Exception ex) { log.Error($"Ads: an ad callback failed: {ex}"); }
        }
    }
}
