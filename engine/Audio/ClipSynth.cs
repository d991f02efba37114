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
            // A steady tone skips the power: same pitch, a fraction of the cost.
            var hz = fromHz == toHz ? fromHz : fromHz > 0f && toHz > 0f ? fromHz * Math.Pow(ratio, t) : fromHz + (toHz - fromHz) * t;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            samples[i] = amplitude * Shape(wave, phase);
        }
        return samples;
    }

    /// <summary>
    /// A tone whose pitch falls from <paramref name="fromHz"/> towards <paramref name="toHz"/>, 95% of the way
    /// within <paramref name="dropSeconds"/>, then holds: the body of a drum, a shot or a blow.
    /// </summary>
    public static float[] PitchDrop(float fromHz, float toHz, float dropSeconds, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f)
    {
        var samples = new float[Frames(seconds)];
        var fall = Math.Exp(-3.0 / (Math.Max(dropSeconds, 1e-4) * SampleRate));
        var above = (double)fromHz - toHz;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            phase += (toHz + above) / SampleRate;
            phase -= Math.Floor(phase);
            above *= fall;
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

    /// <summary>
    /// Keeps a band around <paramref name="centerHz"/>, narrower as <paramref name="q"/> grows (a two-pole
    /// band-pass with unit gain at the centre); in place.
    /// </summary>
    public static float[] BandPass(this float[] samples, float centerHz, float q = 1f)
    {
        var w = 2.0 * Math.PI * Math.Clamp(centerHz, 1f, SampleRate * 0.49f) / SampleRate;
        var alpha = Math.Sin(w) / (2.0 * Math.Max(q, 0.05f));
        var a0 = 1.0 + alpha;
        var b0 = alpha / a0;
        var a1 = -2.0 * Math.Cos(w) / a0;
        var a2 = (1.0 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            var y = b0 * (x - x2) - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = (float)y;
        }
        return samples;
    }

    /// <summary>
    /// Rounds off loud parts as an overdriven amplifier does: maps -1..1 onto -1..1, gentle at a small drive,
    /// squashed flatter (denser, louder-sounding) as the drive grows; in place.
    /// </summary>
    public static float[] SoftClip(this float[] samples, float drive)
    {
        var d = MathF.Max(drive, 0.01f);
        var scale = 1f / MathF.Tanh(d);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(d * samples[i]) * scale;
        return samples;
    }

    /// <summary>
    /// Adds repeats every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the one
    /// before and, with <paramref name="dampingHz"/>, duller, as a wall or a far slope throws a sound back
    /// (a feedback delay); in place, so leave silence at the end for the repeats.
    /// </summary>
    public static float[] Echo(this float[] samples, float delay, float feedback, float? dampingHz = null)
    {
        var d = Math.Max(1, Frames(delay));
        var k = dampingHz is { } hz ? OnePole(hz) : 1f;
        var dull = 0f;
        for (var i = d; i < samples.Length; i++)
        {
            dull += k * (samples[i - d] - dull);
            samples[i] += feedback * dull;
        }
        return samples;
    }

    /// <summary>Multiplies each sample by a gain worked out from its time in seconds (tremolo, gusts, a drawn envelope); in place.</summary>
    public static float[] Modulate(this float[] samples, Func<float, float> gainAt)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gainAt(i / (float)SampleRate);
        return samples;
    }

    /// <summary>
    /// Adds <paramref name="part"/> times <paramref name="gain"/> into this sound from <paramref name="atSeconds"/> on,
    /// unclamped. What runs past the end is dropped, or, with <paramref name="wrap"/>, comes round to the start
    /// as it would when the sound loops, so a loop built this way joins without a seam. In place.
    /// </summary>
    public static float[] MixAt(this float[] target, float[] part, float atSeconds, float gain = 1f, bool wrap = false)
    {
        if (target.Length == 0) return target;
        var start = Frames(atSeconds);
        if (wrap) start %= target.Length;
        for (var i = 0; i < part.Length; i++)
        {
            var at = start + i;
            if (at >= target.Length)
            {
                if (!wrap) break;
                at %= target.Length;
            }
            target[at] += gain * part[i];
        }
        return target;
    }

    /// <summary>
    /// A copy that loops without a seam, shorter by the crossfade: its last <paramref name="crossfadeSeconds"/>
    /// are faded into the start (equal power, which keeps the level of noisy sound steady), so the end runs
    /// on into the beginning.
    /// </summary>
    public static float[] LoopCrossfade(this float[] samples, float crossfadeSeconds)
    {
        var fade = Math.Min(Frames(crossfadeSeconds), samples.Length / 2);
        var length = samples.Length - fade;
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var angle = 0.5f * MathF.PI * i / fade;
            loop[i] = samples[i] * MathF.Sin(angle) + samples[length + i] * MathF.Cos(angle);
        }
        return loop;
    }

    /// <summary>
    /// Single-sample clicks at random moments, about <paramref name="perSecond"/> of them, of random strength and
    /// sign: the grain of gravel, embers or paper once filtered. The seed makes it repeatable.
    /// </summary>
    public static float[] Crackle(float seconds, float perSecond, float amplitude = 0.5f, int seed = 1)
    {
        var samples = new float[Frames(seconds)];
        var random = new Random(seed);
        var chance = perSecond / SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            if (random.NextDouble() >= chance) continue;
            var strength = 0.2f + 0.8f * (float)random.NextDouble();
            samples[i] = amplitude * strength * (random.Next(2) == 0 ? -1f : 1f);
        }
        return samples;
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
