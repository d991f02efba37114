namespace Ridgeback.Desktop.Rendering;

/// <summary>What the last frame drew, for benchmarks and checks.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int InstancedDrawCalls;
    public int VisibleItems;
    public int Triangles;
    public int ShadowCasters;

    /// <summary>Lit batches wholly outside the shadow map's reach, drawn without looking it up.</summary>
    public int UnshadowedBatches;
    public int Particles;
}
