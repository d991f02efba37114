using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// One gun's report, built from the same layers for every gun in its own pitch and weight: the muzzle crack,
/// the body's thump, the blast's rumble, and the echoes the land throws back.
/// </summary>
internal sealed record GunShot
{
    /// <summary>Lowest pitch of the crack: higher is thinner and sharper.</summary>
    public required float CrackHz { get; init; }
    /// <summary>The thump drops from this pitch...</summary>
    public required float BodyFromHz { get; init; }
    /// <summary>...to this one...</summary>
    public required float BodyToHz { get; init; }
    /// <summary>...and halves in loudness this often (seconds).</summary>
    public required float BodyHalfLife { get; init; }
    /// <summary>Top of the rumble: lower is darker.</summary>
    public required float TailHz { get; init; }
    public required float TailHalfLife { get; init; }
    /// <summary>Seconds to the first echo; the second comes from farther off.</summary>
    public required float EchoDelay { get; init; }
    public required float EchoFeedback { get; init; }
    /// <summary>Overdrive: more squashes the blast flatter and louder.</summary>
    public required float Drive { get; init; }
    public required float Seconds { get; init; }
    public int Seed { get; init; } = 1;

    public float[] Render()
    {
        var crack = ClipSynth.Noise(0.015f, 1f, Seed).HighPass(CrackHz).HighPass(CrackHz).Decay(0.0025f);
        var snap = ClipSynth.Noise(0.1f, 1f, Seed + 1).BandPass(CrackHz * 0.4f, 0.7f).Decay(0.01f);
        var body = ClipSynth.PitchDrop(BodyFromHz, BodyToHz, BodyHalfLife, BodyHalfLife * 10f, Waveform.Sine, 1f).Decay(BodyHalfLife);
        var tail = ClipSynth.Noise(TailHalfLife * 10f, 1f, Seed + 2).LowPass(TailHz).LowPass(TailHz).Decay(TailHalfLife);
        return ClipSynth.Silence(Seconds)
            .MixAt(crack, 0f, 1.2f)
            .MixAt(snap, 0f, 1.5f)
            .MixAt(body, 0f, 0.9f)
            .MixAt(tail, 0f, 2.5f)
            .Normalize(1f)
            .SoftClip(Drive)
            .Echo(EchoDelay, EchoFeedback, 1800f)
            .Echo(EchoDelay * 2.3f, EchoFeedback * 0.6f, 1000f)
            .Finish(0.95f);
    }
}
