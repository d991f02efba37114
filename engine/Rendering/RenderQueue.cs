using System.Runtime.InteropServices;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// What one camera (or the sun's shadow pass) draws this frame: the visible items sorted by material
/// and mesh, and the batches they form. Reused frame after frame.
/// </summary>
public sealed class RenderQueue
{
    // reuse: the lists keep their capacity between frames.
    private readonly List<DrawItem> _items = new();
    private readonly List<DrawBatch> _batches = new();
    private readonly List<ParticleSystem> _particles = new();

    public IReadOnlyList<DrawItem> Items => _items;
    public IReadOnlyList<DrawBatch> Batches => _batches;
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Renderers looked at while culling: only enabled ones in shown objects.</summary>
    public int Considered { get; internal set; }

    public int TriangleCount { get; private set; }

    public ReadOnlySpan<DrawItem> ItemSpan => CollectionsMarshal.AsSpan(_items);

    internal void Clear()
    {
        _items.Clear();
        _batches.Clear();
        _particles.Clear();
        Considered = 0;
        TriangleCount = 0;
    }

    internal void Add(Mesh mesh, Material material, in System.Numerics.Matrix4x4 world)
    {
        _items.Add(new DrawItem { Mesh = mesh, Material = material, World = world });
        TriangleCount += mesh.TriangleCount;
    }

    internal void AddParticles(ParticleSystem system) => _particles.Add(system);

    /// <summary>Sorts by material, then mesh, and cuts the runs into batches.</summary>
    internal void Seal()
    {
        var span = CollectionsMarshal.AsSpan(_items);
        span.Sort(new ByMaterialThenMesh());
        var start = 0;
        for (var i = 1; i <= span.Length; i++)
        {
            if (i < span.Length && ReferenceEquals(span[i].Mesh, span[start].Mesh) && ReferenceEquals(span[i].Material, span[start].Material))
                continue;
            _batches.Add(new DrawBatch(start, i - start, span[start].Mesh, span[start].Material));
            start = i;
        }
    }

    private readonly struct ByMaterialThenMesh : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var byMaterial = a.Material.Id.CompareTo(b.Material.Id);
            return byMaterial != 0 ? byMaterial : a.Mesh.Id.CompareTo(b.Mesh.Id);
        }
    }
}
