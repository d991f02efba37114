namespace Ridgeback.Engine.Audio;

/// <summary>
/// Makes sounds from code: tones, glides and noise, shaped by envelopes and filters, mixed and joined.
/// The shaping steps work in place on the sample array and return it, so they chain:
/// <c>ClipSynth.Noise(0.3f).LowPass(2500).Decay(0.05f).ToClip("shot")</c>.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f) =>
        Sweep(frequency, frequency, seconds, wave, amplitude);

    /// <summary>A tone gliding from one pitch to another (evenly in octaves).</summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f)
    {
        var samples = new float[Frames(seconds)];
        var phase = 0.0;
        var ratio = fromHz > 0f && toHz > 0f ? toHz / (double)fromHz : 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0.0;
            var hz = fromHz > 0f && toHz > 0f ? fromHz * Math.Pow(ratio, t) : fromHz + (toHz - fromHz) * t;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            samples[i] = amplitude * Shape(wave, phase);
        }
        return samples;
    }

    /// <summary>White noise; the seed makes it repeatable.</summary>
    public static float[] Noise(float seconds, float amplitude = 0.5f, int seed = 1)
    {
        var samples = new float[Frames(seconds)];
        var random = new Random(seed);
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * (float)(random.NextDouble() * 2.0 - 1.0);
        return samples;
    }

    /// <summary>Attack, decay to a sustain level, hold, and release at the end, in seconds; in place.</summary>
    public static float[] Envelope(this float[] samples, float attack, float decay, float sustain, float release)
    {
        var a = Frames(attack);
        var d = Frames(decay);
        var r = Frames(release);
        for (var i = 0; i < samples.Length; i++)
        {
            float level;
            if (i < a) level = i / (float)a;
            else if (i < a + d) level = 1f - (1f - sustain) * ((i - a) / (float)d);
            else level = sustain;
            var fromEnd = samples.Length - i;
            if (fromEnd < r) level *= fromEnd / (float)r;
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Fades out exponentially, halving every <paramref name="halfLife"/> seconds; in place.</summary>
    public static float[] Decay(this float[] samples, float halfLife)
    {
        var factor = MathF.Pow(0.5f, 1f / MathF.Max(1, halfLife * SampleRate));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level;
            level *= factor;
        }
        return samples;
    }

    /// <summary>Keeps what lies below the cutoff (a one-pole filter); in place.</summary>
    public static float[] LowPass(this float[] samples, float cutoffHz)
    {
        var k = OnePole(cutoffHz);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += k * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Keeps what lies above the cutoff; in place.</summary>
    public static float[] HighPass(this float[] samples, float cutoffHz)
    {
        var k = OnePole(cutoffHz);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += k * (samples[i] - low);
            samples[i] -= low;
        }
        return samples;
    }

    public static float[] Gain(this float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>; in place.</summary>
    public static float[] Normalize(this float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max > 0f ? samples.Gain(peak / max) : samples;
    }

    /// <summary>A copy that starts after <paramref name="seconds"/> of silence, to place a part in a mix.</summary>
    public static float[] Offset(this float[] samples, float seconds)
    {
        var pad = Frames(seconds);
        var copy = new float[pad + samples.Length];
        samples.CopyTo(copy, pad);
        return copy;
    }

    public static float[] Repeat(this float[] samples, int times)
    {
        var copy = new float[samples.Length * Math.Max(0, times)];
        for (var i = 0; i < times; i++) samples.CopyTo(copy, i * samples.Length);
        return copy;
    }

    /// <summary>The parts played together, as long as the longest, clamped to -1..1.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length = Math.Max(length, p.Length);
        var mix = new float[length];
        foreach (var p in parts)
            for (var i = 0; i < p.Length; i++) mix[i] += p[i];
        for (var i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    /// <summary>The parts one after another.</summary>
    public static float[] Append(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length += p.Length;
        var joined = new float[length];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(joined, at);
            at += p.Length;
        }
        return joined;
    }

    public static AudioClip ToClip(this float[] samples, string name) => new(name, samples);

    private static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    private static float OnePole(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, SampleRate / 2f) / SampleRate);

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        _ => MathF.Sin((float)(2.0 * Math.PI * phase)),
    };
}
