using BenchmarkDotNet.Attributes;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Bench.Persistence;

/// <summary>One committed write of the progress store with its file on disk (not a RAM disk), and one read.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreWriteBenchmark
{
    private string _folder = "";
    private ProgressStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        // Beside the benchmark binaries rather than in the temp folder, which may live in memory.
        _folder = Path.Combine(AppContext.BaseDirectory, "store-bench-" + Guid.NewGuid().ToString("N"));
        _store = ProgressStore.Open(_folder, new DebugLog());
        // A store of a played game: every level, weapon and setting key present.
        for (var i = 0; i < 64; i++)
            _store.SetInt(ProgressKeys.Weapon(i), 1);
        _store.SetFloat(ProgressKeys.TotalScore, 1000f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Each call writes a new value, so every call really commits.
    [Benchmark]
    public void SetInt() => _store.SetInt(ProgressKeys.TotalGernades, ++_next);

    [Benchmark]
    public void SetFloat() => _store.SetFloat(ProgressKeys.TotalScore, ++_next);

    [Benchmark]
    public int GetInt() => _store.GetInt(ProgressKeys.TotalGernades);
}
