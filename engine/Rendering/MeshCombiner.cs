/*
 * Packs parts greedily, in list order, into one reused builder, closing the current mesh whenever
 * the next part would overflow it.
 */
using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>Merges placed meshes into as few meshes as the 16-bit index limit allows.</summary>
public static class MeshCombiner
{
    public static List<Mesh> Combine(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var meshes = new List<Mesh>();
        var builder = new MeshBuilder();
        foreach (var (mesh, placement) in parts)
        {
            if (builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
            {
                meshes.Add(builder.Build($"{name} {meshes.Count + 1}"));
                builder.Clear();
            }
            builder.Add(mesh, placement);
        }
        // The bare name is kept only when nothing was split off; after one split this mesh ends in
        // 2. No vertices yields no mesh.
        if (builder.VertexCount > 0) meshes.Add(builder.Build(meshes.Count == 0 ? name : $"{name} {meshes.Count + 1}"));
        return meshes;
    }
}
