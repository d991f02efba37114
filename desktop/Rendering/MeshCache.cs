using EngineMesh = Ridgeback.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to GL, once per mesh and version. Meshes no frame has used for a while
/// (those of an unloaded scene) are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    // reuse: meshes to release, gathered during a sweep.
    private readonly List<EngineMesh> _stale = new();
    private long _frame;

    public int Count => _entries.Count;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = MeshUpload.ToGpu(mesh), Version = mesh.Version };
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            MeshUpload.Release(entry.Gpu);
            entry.Gpu = MeshUpload.ToGpu(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Called once a frame; now and then releases meshes that are no longer drawn.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeRelease != 0) return;
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            MeshUpload.Release(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) MeshUpload.Release(entry.Gpu);
        _entries.Clear();
    }
}
