using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// Triangles as engine data: positions, normals, vertex colours, texture coordinates (in metres, so
/// procedural materials tile evenly) and 16-bit indices. Front faces wind so that
/// Cross(b − a, c − a) points out of the surface. The desktop uploads a mesh once per <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit when uploaded, so a mesh holds at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private static int _nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, ushort[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"{name}: {positions.Length} vertices, at most {MaxVertices}.", nameof(positions));
        if (normals.Length != positions.Length)
            throw new ArgumentException($"{name}: {normals.Length} normals for {positions.Length} positions.", nameof(normals));
        if (colors is not null && colors.Length != positions.Length)
            throw new ArgumentException($"{name}: {colors.Length} colours for {positions.Length} positions.", nameof(colors));
        if (uvs is not null && uvs.Length != positions.Length)
            throw new ArgumentException($"{name}: {uvs.Length} texture coordinates for {positions.Length} positions.", nameof(uvs));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{name}: {indices.Length} indices is not whole triangles.", nameof(indices));
        foreach (var i in indices)
            if (i >= positions.Length)
                throw new ArgumentException($"{name}: index {i} past the last vertex.", nameof(indices));

        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        UVs = uvs;
        Bounds = Measure(positions);
    }

    /// <summary>Unique per mesh; orders draws so equal meshes sit together.</summary>
    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public Color[]? Colors { get; }
    public Vector2[]? UVs { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the desktop uploads again when it moves.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = Measure(Positions);
        Version++;
    }

    public override string ToString() => Name;

    private static Bounds Measure(Vector3[] positions)
    {
        var b = Bounds.Empty;
        foreach (var p in positions) b = b.Encapsulate(p);
        return b;
    }
}
