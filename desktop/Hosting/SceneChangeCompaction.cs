using System.Diagnostics;
using System.Runtime;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// A full collection that compacts the large-object heap each time a scene is activated. The arrays a scene
/// leaves behind (its navigation grid, search buffers, merged meshes) are large objects, which the runtime
/// neither collects until a full collection nor ever compacts: an evening of scene changes left the heap
/// holding tens of megabytes of free gaps. The C heap's free pages are handed back to the system after it.
/// A scene change is already a wait; this adds some 5 to 15 ms to it.
/// </summary>
public sealed class SceneChangeCompaction
{
    private readonly EngineRuntime _runtime;

    public SceneChangeCompaction(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneActivated += Compact;
    }

    /// <summary>Off, scene changes leave the heaps to the runtime, for measuring what this gains.</summary>
    public bool Enabled { get; set; } = true;

    public int Count { get; private set; }
    public TimeSpan TotalPause { get; private set; }
    public TimeSpan LongestPause { get; private set; }

    private void Compact(Scene scene)
    {
        if (!Enabled) return;
        var start = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.Trim();
        var pause = Stopwatch.GetElapsedTime(start);
        Count++;
        TotalPause += pause;
        if (pause > LongestPause) LongestPause = pause;
        _runtime.Log.Log($"Heap compacted on entering {scene.Name} in {pause.TotalMilliseconds:F1} ms");
    }
}
