using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// An explosion: the shock's crack, a deep falling boom, the rumble of the blast, burning debris crackling
/// down, and the land's long echo.
/// </summary>
internal sealed record Blast
{
    public required float BoomFromHz { get; init; }
    public required float BoomToHz { get; init; }
    public required float BoomHalfLife { get; init; }
    /// <summary>Top of the rumble: lower is farther and heavier.</summary>
    public required float RumbleHz { get; init; }
    public required float RumbleHalfLife { get; init; }
    /// <summary>Debris crackles a second at the height of the tail.</summary>
    public required float CracklePerSecond { get; init; }
    public required float CrackleHalfLife { get; init; }
    public required float Seconds { get; init; }
    public int Seed { get; init; } = 1;

    public float[] Render()
    {
        // Highs die first over distance: even the crack of a blast is duller than a gun's.
        var crack = ClipSynth.Noise(0.03f, 1f, Seed).HighPass(600f).LowPass(5000f).Decay(0.005f);
        var boom = ClipSynth.PitchDrop(BoomFromHz, BoomToHz, 0.12f, Seconds, Waveform.Sine, 1f).Decay(BoomHalfLife);
        var rumble = ClipSynth.Noise(Seconds, 1f, Seed + 1).LowPass(RumbleHz).LowPass(RumbleHz)
            .Envelope(0.003f, 0f, 1f, 0f).Decay(RumbleHalfLife);
        var blast = ClipSynth.Noise(0.6f, 1f, Seed + 2).LowPass(1800f).LowPass(1800f).Decay(0.05f);
        var embers = ClipSynth.Crackle(Seconds, CracklePerSecond, 1f, Seed + 3).BandPass(2200f, 1.2f);
        var debris = ClipSynth.Crackle(Seconds, CracklePerSecond * 0.4f, 1f, Seed + 4).BandPass(700f, 1f);
        var crackleLevel = (Func<float, float>)(t => t < 0.1f ? t / 0.1f : MathF.Pow(0.5f, (t - 0.1f) / CrackleHalfLife));
        embers.Modulate(crackleLevel);
        debris.Modulate(crackleLevel);
        return ClipSynth.Silence(Seconds)
            .MixAt(crack, 0f, 0.9f)
            .MixAt(boom, 0f)
            .MixAt(rumble, 0f, 3f)
            .MixAt(blast, 0f, 1.2f)
            .Normalize(1f)
            .SoftClip(2.5f)
            .MixAt(embers, 0f, 3f)
            .MixAt(debris, 0f, 2f)
            .Echo(0.33f, 0.3f, 700f)
            .Echo(0.74f, 0.2f, 450f)
            .Finish(0.98f);
    }
}
