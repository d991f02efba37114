using System.Numerics;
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
    private readonly float[] _nearestOfKind = new float[Enum.GetValues<MaterialKind>().Length];
    // reuse: the sorts take delegates made once (a comparer object would be wrapped in a new one each sort).
    private static readonly Comparison<DrawItem> ByMaterialThenMesh = CompareMaterialThenMesh;
    private readonly Comparison<DrawBatch> _byKindThenNearest;

    public RenderQueue() => _byKindThenNearest = CompareKindThenNearest;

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

    internal void Add(Mesh mesh, Material material, in Matrix4x4 world, Bounds bounds, float distance)
    {
        _items.Add(new DrawItem { Mesh = mesh, Material = material, World = world, Bounds = bounds, Distance = distance });
        TriangleCount += mesh.TriangleCount;
    }

    internal void AddParticles(ParticleSystem system) => _particles.Add(system);

    /// <summary>
    /// Sorts by material, then mesh, and cuts the runs into batches. The batches go kind by kind
    /// (each material kind is its own shader, and switching shaders is dear), the kind whose nearest
    /// batch is nearest first, and nearest first within a kind, so that hidden surfaces fail the
    /// depth test instead of being shaded. (Sprawling pieces such as the ground count as far.)
    /// </summary>
    internal void Seal()
    {
        var span = CollectionsMarshal.AsSpan(_items);
        span.Sort(ByMaterialThenMesh);
        var start = 0;
        while (start < span.Length)
        {
            var end = start + 1;
            var nearest = span[start].Distance;
            var bounds = span[start].Bounds;
            for (; end < span.Length && ReferenceEquals(span[end].Mesh, span[start].Mesh) && ReferenceEquals(span[end].Material, span[start].Material); end++)
            {
                nearest = MathF.Min(nearest, span[end].Distance);
                bounds = bounds.Encapsulate(span[end].Bounds);
            }
            _batches.Add(new DrawBatch(start, end - start, span[start].Mesh, span[start].Material, nearest, bounds));
            start = end;
        }
        Array.Fill(_nearestOfKind, float.MaxValue);
        foreach (var batch in _batches)
        {
            var kind = (int)batch.Material.Kind;
            _nearestOfKind[kind] = MathF.Min(_nearestOfKind[kind], batch.Distance);
        }
        CollectionsMarshal.AsSpan(_batches).Sort(_byKindThenNearest);
    }

    private int CompareKindThenNearest(DrawBatch a, DrawBatch b)
    {
        int ka = (int)a.Material.Kind, kb = (int)b.Material.Kind;
        if (ka == kb) return a.Distance.CompareTo(b.Distance);
        var byKind = _nearestOfKind[ka].CompareTo(_nearestOfKind[kb]);
        return byKind != 0 ? byKind : ka.CompareTo(kb);
    }

    private static int CompareMaterialThenMesh(DrawItem a, DrawItem b)
    {
        var byMaterial = a.Material.Id.CompareTo(b.Material.Id);
        return byMaterial != 0 ? byMaterial : a.Mesh.Id.CompareTo(b.Mesh.Id);
    }
}
