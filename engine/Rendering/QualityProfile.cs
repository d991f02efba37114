namespace Ridgeback.Engine.Rendering;

/// <summary>
/// What a quality level costs the renderer. Each knob cuts work the software GL pays per pixel or per
/// draw: the 3D view drawn smaller and scaled up (the HUD stays sharp), a smaller and less often
/// redrawn shadow map, a nearer draw distance for small things, and fewer particles.
/// </summary>
public sealed record QualityProfile
{
    /// <summary>The full look; what <see cref="QualityLevels"/> index 0 means.</summary>
    public static readonly QualityProfile High = new();

    /// <summary>
    /// Low's resolution, filtered, with shadows: at four GL threads the mountain pass costs a sixth less
    /// at half size than at three fifths, and small things cut at 70 m a further twentieth.
    /// </summary>
    public static readonly QualityProfile Medium = new()
    {
        RenderScales = [0.5f, 0.42f, 0.35f],
        ShadowMapSize = 512,
        ShadowRefreshFrames = 4,
        SmallThingsDrawDistance = 70f,
        ParticleShare = 0.6f,
    };

    /// <summary>No shadows: their pass and lookups cost a fifth of a half-size frame's processor time.</summary>
    public static readonly QualityProfile Low = new()
    {
        // Whole pixel blocks only (two and three pixels a side): uneven blocks shimmer as the view turns.
        RenderScales = [0.5f, 1f / 3f],
        SmoothUpscale = false,
        ShadowMapSize = 0,
        SmallThingsDrawDistance = 60f,
        ParticleShare = 0.35f,
    };

    private static readonly QualityProfile[] ByLevel = [High, Medium, Low];

    /// <summary>The 3D view's resolution as a share of the window's, each way, where this quality starts.</summary>
    public float RenderScale => RenderScales[0];

    /// <summary>
    /// The view's resolutions the dynamic render scale steps through when frames miss their budget, largest
    /// first; the last is this quality's floor.
    /// </summary>
    public IReadOnlyList<float> RenderScales { get; init; } = [1f, 0.85f, 0.7f, 0.6f, 0.5f];

    /// <summary>
    /// A smaller view is stretched with filtering (soft); otherwise its pixels are copied into blocks,
    /// which at half scale is sharp, blocky and about a quarter cheaper a frame here.
    /// </summary>
    public bool SmoothUpscale { get; init; } = true;

    /// <summary>Texels along each side of the sun's shadow map; 0 draws no shadows.</summary>
    public int ShadowMapSize { get; init; } = 1024;

    /// <summary>The shadow map is redrawn every this many frames.</summary>
    public int ShadowRefreshFrames { get; init; } = 3;

    /// <summary>
    /// Things no bigger than <see cref="SmallThingSize"/> metres are not drawn beyond this many metres,
    /// where they cover a few pixels; buildings and the ground are drawn to the camera's far plane.
    /// </summary>
    public float SmallThingsDrawDistance { get; init; } = float.PositiveInfinity;

    /// <summary>The share of each particle system's particles that is drawn.</summary>
    public float ParticleShare { get; init; } = 1f;

    /// <summary>What counts as small for <see cref="SmallThingsDrawDistance"/>: the diagonal of its box, in metres.</summary>
    public const float SmallThingSize = 4f;

    /// <summary>
    /// Whether the particle at this index of its system is among the <see cref="ParticleShare"/> drawn:
    /// those at which the running share reaches a new whole number, so the drawn ones are evenly spread.
    /// </summary>
    public bool DrawsParticle(int index) => ParticleShare >= 1f || (int)((index + 1) * ParticleShare) != (int)(index * ParticleShare);

    /// <summary>The profile of a stored quality level; one outside the list is the full look.</summary>
    public static QualityProfile For(int level) => ByLevel[QualityLevels.Clamp(level)];
}
