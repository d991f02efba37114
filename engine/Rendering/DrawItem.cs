using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>One mesh to draw this frame, with its material and world matrix.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>From the camera to the middle of the item's bounds; large pieces count as far.</summary>
    public float Distance;
}
