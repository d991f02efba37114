using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A prop made of several materials, one shared mesh each: built once, placed many times, so every copy
/// merges into its material's batch without building its meshes again.
/// </summary>
public sealed class PropSet
{
    private readonly (Mesh Mesh, Material Material)[] _parts;

    public PropSet(params (Mesh Mesh, Material Material)[] parts) => _parts = parts;

    public void Place(AreaBuilder a, string name, Vector3 position, float yaw)
    {
        foreach (var (mesh, material) in _parts)
            a.Piece(name, mesh, material, position, yaw);
    }
}
