using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>The instruments of the music and the jingles: drums, bass, pad, brass and bell.</summary>
internal static class SynthVoices
{
    /// <summary>The pitch of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Bass drum: a fast pitch drop under a soft beater click.</summary>
    public static float[] Kick(int seed) =>
        ClipSynth.Silence(0.45f)
            .MixAt(ClipSynth.PitchDrop(160f, 48f, 0.05f, 0.45f, Waveform.Sine, 1f).Decay(0.08f), 0f)
            .MixAt(SoundParts.Click(3000f, 0.0015f, seed), 0f, 0.3f);

    /// <summary>Snare: a tuned shell under a burst of rattling wires.</summary>
    public static float[] Snare(int seed) =>
        ClipSynth.Silence(0.3f)
            .MixAt(ClipSynth.PitchDrop(280f, 185f, 0.02f, 0.3f, Waveform.Sine, 1f).Decay(0.025f), 0f, 0.6f)
            .MixAt(ClipSynth.Noise(0.3f, 1f, seed).HighPass(1500f).LowPass(8000f).Decay(0.045f), 0f, 0.9f);

    /// <summary>Closed hi-hat: a tick of bright noise.</summary>
    public static float[] HiHat(int seed) => ClipSynth.Noise(0.08f, 1f, seed).HighPass(7000f).Decay(0.01f);

    /// <summary>A low tom, the boom of a war drum.</summary>
    public static float[] Tom(float hz, int seed) =>
        ClipSynth.Silence(0.9f)
            .MixAt(ClipSynth.PitchDrop(hz * 1.5f, hz, 0.06f, 0.9f, Waveform.Sine, 1f).Decay(0.16f), 0f)
            .MixAt(ClipSynth.Noise(0.2f, 1f, seed).LowPass(900f).Decay(0.02f), 0f, 0.5f);

    /// <summary>Bass: saw and square, filtered dark, plucked short.</summary>
    public static float[] Bass(float hz, float seconds) =>
        ClipSynth.Silence(seconds)
            .MixAt(ClipSynth.Tone(hz, seconds, Waveform.Saw, 0.6f), 0f)
            .MixAt(ClipSynth.Tone(hz, seconds, Waveform.Square, 0.3f), 0f)
            .LowPass(hz * 4f).LowPass(hz * 4f)
            .Envelope(0.004f, 0.08f, 0.5f, 0.04f);

    /// <summary>Pad: two saws a little apart, filtered soft, fading in and out slowly.</summary>
    public static float[] Pad(float hz, float seconds) =>
        ClipSynth.Silence(seconds)
            .MixAt(ClipSynth.Tone(hz * 0.997f, seconds, Waveform.Saw, 0.5f), 0f)
            .MixAt(ClipSynth.Tone(hz * 1.003f, seconds, Waveform.Saw, 0.5f), 0f)
            .LowPass(900f).LowPass(900f)
            .Envelope(seconds * 0.15f, 0f, 1f, seconds * 0.2f);

    /// <summary>Brass: bright saws over a square an octave down, swelling in, filtered to a horn's bite.</summary>
    public static float[] Brass(float hz, float seconds) =>
        ClipSynth.Silence(seconds)
            .MixAt(ClipSynth.Tone(hz, seconds, Waveform.Saw, 0.5f), 0f)
            .MixAt(ClipSynth.Tone(hz * 1.004f, seconds, Waveform.Saw, 0.4f), 0f)
            .MixAt(ClipSynth.Tone(hz * 0.5f, seconds, Waveform.Square, 0.2f), 0f)
            .LowPass(hz * 6f).LowPass(hz * 6f)
            .Envelope(0.035f, 0.12f, 0.75f, MathF.Min(0.25f, seconds * 0.4f));

    /// <summary>Bell: a few bright partials ringing down, the higher ones sooner.</summary>
    public static float[] Bell(float hz, float seconds)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 3.01f, 4.2f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.2f, 0.12f];
        var bell = ClipSynth.Silence(seconds);
        for (var k = 0; k < ratios.Length; k++)
            bell.MixAt(ClipSynth.Tone(hz * ratios[k], seconds, Waveform.Sine, levels[k]).Envelope(0.002f, 0f, 1f, 0f).Decay(seconds / (4f + 3f * k)), 0f);
        return bell.Envelope(0f, 0f, 1f, 0.02f);
    }
}
