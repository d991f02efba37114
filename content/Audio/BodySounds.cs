using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>The player's body and the enemies': effort, a landing, pain, a fall.</summary>
internal static class BodySounds
{
    /// <summary>A short push of breath as the legs spring, with a scuff of boots.</summary>
    public static float[] Jump() =>
        ClipSynth.Silence(0.35f)
            .MixAt(Voice(170f, 150f, 0.16f, 650f, 1250f, 701), 0.02f, 0.5f)
            .MixAt(ClipSynth.Noise(0.12f, 1f, 702).LowPass(1200f).Decay(0.02f), 0f, 0.8f)
            .MixAt(SoundParts.Rustle(0.2f, 2200f, 900f, 0.3f, 703), 0f, 0.4f)
            .Finish(0.7f);

    /// <summary>Landing from a hop: boots thump, kit rattles lightly.</summary>
    public static float[] LandLight() =>
        ClipSynth.Silence(0.3f)
            .MixAt(SoundParts.Thud(120f, 55f, 0.03f, 711), 0f)
            .MixAt(ClipSynth.Noise(0.15f, 1f, 712).LowPass(1000f).Decay(0.025f), 0f, 0.9f)
            .MixAt(SoundParts.Rustle(0.2f, 2500f, 1500f, 0.2f, 713), 0.01f, 0.4f)
            .Finish(0.75f);

    /// <summary>A pained grunt; three voicings so repeated hits do not sound the same.</summary>
    public static float[] Hurt1() => Hurt(150f, 100f, 620f, 1150f, 731);
    public static float[] Hurt2() => Hurt(135f, 92f, 560f, 1000f, 741);
    public static float[] Hurt3() => Hurt(165f, 118f, 700f, 1300f, 751);

    /// <summary>An enemy dropping: the body hits the ground, gear clatters, it settles.</summary>
    public static float[] EnemyDeath() =>
        ClipSynth.Silence(0.85f)
            .MixAt(SoundParts.Thud(90f, 38f, 0.08f, 771), 0f)
            .MixAt(ClipSynth.Noise(0.3f, 1f, 772).LowPass(700f).Decay(0.05f), 0f, 1.2f)
            .MixAt(SoundParts.Clank(780f, 0.025f, 773), 0.05f, 0.35f)
            .MixAt(SoundParts.Clank(1050f, 0.02f, 774), 0.13f, 0.25f)
            .MixAt(SoundParts.Thud(110f, 50f, 0.04f, 775), 0.2f, 0.5f)
            .MixAt(SoundParts.Rustle(0.4f, 2000f, 1200f, 0.3f, 776), 0.02f, 0.4f)
            .Finish(0.85f);

    /// <summary>A grunt, its pitch sagging, breathy on top.</summary>
    private static float[] Hurt(float fromHz, float toHz, float formant1, float formant2, int seed) =>
        ClipSynth.Silence(0.42f)
            .MixAt(Voice(fromHz, toHz, 0.38f, formant1, formant2, seed), 0f)
            .MixAt(ClipSynth.Noise(0.1f, 1f, seed + 1).LowPass(900f).Decay(0.015f), 0f, 0.4f)
            .SoftClip(1.5f)
            .Finish(0.85f);

    /// <summary>
    /// A rough human voice: a buzzing throat (a saw with a wobble) through the two resonances of an open mouth,
    /// with breath, swelling fast and dying away.
    /// </summary>
    private static float[] Voice(float fromHz, float toHz, float seconds, float formant1, float formant2, int seed)
    {
        var throat = ClipSynth.Sweep(fromHz, toHz, seconds, Waveform.Saw, 1f)
            .Modulate(t => 1f + 0.3f * MathF.Sin(2f * MathF.PI * 23f * t));
        var open = ((float[])throat.Clone()).BandPass(formant1, 4f);
        var shaped = throat.BandPass(formant2, 5f);
        var breath = ClipSynth.Noise(seconds, 1f, seed).BandPass(formant2 * 1.3f, 1.5f);
        return ClipSynth.Silence(seconds)
            .MixAt(open, 0f)
            .MixAt(shaped, 0f, 0.6f)
            .MixAt(breath, 0f, 0.15f)
            .Envelope(0.015f, 0.05f, 0.7f, seconds * 0.6f);
    }
}
