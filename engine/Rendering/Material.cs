namespace Ridgeback.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (multiplied by the mesh's vertex colours), a procedural texture
/// kind and its scale, a detail colour some kinds use, and roughness (1 matte, 0 shiny).
/// Static geometry is merged per material, so share one instance between pieces that look alike.
/// </summary>
public sealed class Material
{
    private static int _nextId;

    public Material(string name, MaterialKind kind, Color color)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Kind = kind;
        Color = color;
        DetailColor = color.Scaled(0.6f);
    }

    /// <summary>Unique per material; orders draws so equal materials sit together.</summary>
    public int Id { get; }
    public string Name { get; }
    public MaterialKind Kind { get; set; }
    public Color Color { get; set; }

    /// <summary>The second colour of patterned kinds: camouflage blotches, mortar, grass, rust.</summary>
    public Color DetailColor { get; set; }

    /// <summary>Pattern repeats per metre multiplier; 2 makes the pattern half as large.</summary>
    public float TextureScale { get; set; } = 1f;

    public float Roughness { get; set; } = 0.85f;

    public override string ToString() => Name;
}
