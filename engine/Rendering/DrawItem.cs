using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>One mesh to draw this frame, with its material, world matrix and world box.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public Bounds Bounds;

    /// <summary>From the camera to the middle of the item's bounds; large pieces count as far.</summary>
    public float Distance;
}
