using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>One mesh to draw this frame, with its material and world matrix.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
}
