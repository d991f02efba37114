using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Pieces the recipes share: clicks, struck metal, thuds, whooshes, rustles, and the last steps of every clip.</summary>
internal static class SoundParts
{
    /// <summary>A mechanical click: a few milliseconds of noise around one pitch.</summary>
    public static float[] Click(float centerHz, float halfLife = 0.003f, int seed = 1) =>
        ClipSynth.Noise(halfLife * 12f, 1f, seed).BandPass(centerHz, 1.2f).Decay(halfLife);

    /// <summary>Struck metal: inharmonic partials over <paramref name="baseHz"/> ringing down, the higher ones sooner, under a click.</summary>
    public static float[] Clank(float baseHz, float ring = 0.04f, int seed = 1)
    {
        // Mode ratios of a struck bar: what makes it read as metal rather than as a note.
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.6f, 0.35f, 0.2f];
        var seconds = ring * 8f;
        var clank = ClipSynth.Silence(seconds);
        for (var k = 0; k < ratios.Length; k++)
            clank.MixAt(ClipSynth.Tone(baseHz * ratios[k], seconds, Waveform.Sine, levels[k]).Decay(ring / (1f + k)), 0f);
        return clank.MixAt(Click(baseHz * 3f, 0.0015f, seed), 0f, 1.2f);
    }

    /// <summary>A low blow: a pitch dropping fast under a puff of dull noise.</summary>
    public static float[] Thud(float fromHz, float toHz, float halfLife, int seed = 1)
    {
        var seconds = halfLife * 8f;
        var body = ClipSynth.PitchDrop(fromHz, toHz, halfLife, seconds, Waveform.Sine, 1f).Decay(halfLife);
        var puff = ClipSynth.Noise(seconds, 1f, seed).LowPass(fromHz * 4f).LowPass(fromHz * 4f).Decay(halfLife * 0.6f);
        return ClipSynth.Silence(seconds).MixAt(body, 0f).MixAt(puff, 0f, 1.5f);
    }

    /// <summary>Air moved past the ear: band-passed noise swelling to its loudest at <paramref name="peakAt"/> (0..1 of its length) and fading.</summary>
    public static float[] Whoosh(float seconds, float centerHz, float q = 0.8f, float peakAt = 0.4f, int seed = 1)
    {
        var noise = ClipSynth.Noise(seconds, 1f, seed);
        var low = ((float[])noise.Clone()).BandPass(centerHz * 0.6f, q);
        var high = noise.BandPass(centerHz * 1.4f, q);
        // The higher band leads a little: the rush seems to pass by.
        low.Modulate(t => Swell(t / seconds, MathF.Min(peakAt + 0.1f, 0.95f)));
        high.Modulate(t => Swell(t / seconds, MathF.Max(peakAt - 0.1f, 0.05f)));
        return ClipSynth.Silence(seconds).MixAt(low, 0f).MixAt(high, 0f);
    }

    /// <summary>Cloth, paper or grit: dense crackle and a little hiss in a band, shaped by a swell.</summary>
    public static float[] Rustle(float seconds, float centerHz, float perSecond, float peakAt = 0.3f, int seed = 1)
    {
        var grain = ClipSynth.Crackle(seconds, perSecond, 1f, seed).BandPass(centerHz, 0.7f);
        var hiss = ClipSynth.Noise(seconds, 0.08f, seed + 1).BandPass(centerHz, 0.5f);
        return ClipSynth.Silence(seconds).MixAt(grain, 0f).MixAt(hiss, 0f).Modulate(t => Swell(t / seconds, peakAt));
    }

    /// <summary>0 at the ends, 1 at <paramref name="peakAt"/>, smooth between: the envelope of a swell.</summary>
    public static float Swell(float x, float peakAt)
    {
        if (x <= 0f || x >= 1f) return 0f;
        var side = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return side * side * (3f - 2f * side);
    }

    /// <summary>The last steps of a one-shot: no DC left, a 10 ms fade so a cut tail does not click, the loudest sample at <paramref name="peak"/>.</summary>
    public static float[] Finish(this float[] samples, float peak = 0.9f) =>
        samples.HighPass(20f).Envelope(0f, 0f, 1f, 0.01f).Normalize(peak);

    /// <summary>The last steps of a loop: the mean taken out (a filter would leave a seam at the join), the loudest at <paramref name="peak"/>.</summary>
    public static float[] FinishLoop(this float[] samples, float peak = 0.8f)
    {
        var mean = 0.0;
        foreach (var s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        for (var i = 0; i < samples.Length; i++) samples[i] -= (float)mean;
        return samples.Normalize(peak);
    }
}
