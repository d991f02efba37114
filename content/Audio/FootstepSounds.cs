using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// Boots on the ground and on ladder rungs, as the loops the player's controller plays while moving (two steps a
/// loop, so left and right differ).
/// </summary>
internal static class FootstepSounds
{
    /// <summary>Walking pace: a step every half second.</summary>
    public static float[] WalkLoop() => StepLoop(1f, Dirt(1f, 591), Dirt(0.94f, 592), 0.8f);

    /// <summary>Running pace, heavier footfalls.</summary>
    public static float[] RunLoop() => StepLoop(0.66f, Run(1f, 593), Run(0.95f, 594), 0.9f);

    /// <summary>Crouched: slower, softer, the grit barely there.</summary>
    public static float[] CrouchLoop() =>
        StepLoop(1.4f, Dirt(0.85f, 595).LowPass(1500f), Dirt(0.8f, 596).LowPass(1500f), 0.5f);

    /// <summary>Climbing: a rung every 0.6 s, the other hand between.</summary>
    public static float[] ClimbLoop()
    {
        var loop = ClipSynth.Silence(1.2f);
        loop.MixAt(SoundParts.Clank(420f, 0.045f, 597), 0.02f, 0.8f).MixAt(SoundParts.Thud(160f, 90f, 0.02f, 598), 0.02f, 0.6f);
        loop.MixAt(SoundParts.Clank(445f, 0.045f, 599), 0.62f, 0.7f).MixAt(SoundParts.Thud(150f, 85f, 0.02f, 600), 0.62f, 0.6f);
        loop.MixAt(SoundParts.Rustle(0.25f, 1500f, 600f, 0.5f, 601), 0.3f, 0.3f, wrap: true);
        loop.MixAt(SoundParts.Rustle(0.25f, 1400f, 600f, 0.5f, 602), 0.9f, 0.3f, wrap: true);
        return loop.FinishLoop(0.7f);
    }

    /// <summary>Heel on earth: a soft low knock, a scuff and grit.</summary>
    private static float[] Dirt(float pitch, int seed) =>
        ClipSynth.Silence(0.22f)
            .MixAt(SoundParts.Thud(110f * pitch, 65f * pitch, 0.018f, seed), 0f, 0.8f)
            .MixAt(ClipSynth.Noise(0.15f, 1f, seed + 1).LowPass(900f * pitch).Envelope(0.004f, 0f, 1f, 0f).Decay(0.022f), 0f)
            .MixAt(SoundParts.Rustle(0.12f, 3200f * pitch, 2200f, 0.2f, seed + 2), 0.01f, 0.4f)
            .Finish(0.7f);

    /// <summary>A running footfall: more weight, shorter, more spray.</summary>
    private static float[] Run(float pitch, int seed) =>
        ClipSynth.Silence(0.18f)
            .MixAt(SoundParts.Thud(95f * pitch, 50f * pitch, 0.022f, seed), 0f)
            .MixAt(ClipSynth.Noise(0.12f, 1f, seed + 1).LowPass(1300f * pitch).Envelope(0.003f, 0f, 1f, 0f).Decay(0.018f), 0f, 1.1f)
            .MixAt(SoundParts.Rustle(0.1f, 3500f * pitch, 3500f, 0.15f, seed + 2), 0.005f, 0.6f)
            .Finish(0.8f);

    /// <summary>Two steps a loop; the tail of the second runs round into the first so the loop has no seam.</summary>
    private static float[] StepLoop(float seconds, float[] left, float[] right, float peak) =>
        ClipSynth.Silence(seconds)
            .MixAt(left, 0.02f, 1f, wrap: true)
            .MixAt(right, 0.02f + seconds / 2f, 0.9f, wrap: true)
            .FinishLoop(peak);
}
