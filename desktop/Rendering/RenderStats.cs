namespace Ridgeback.Desktop.Rendering;

/// <summary>What the last frame drew, for benchmarks and checks.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int InstancedDrawCalls;
    public int VisibleItems;
    public int Triangles;
    public int ShadowCasters;
    public int Particles;
}
