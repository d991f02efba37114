using System.Numerics;
using Ridgeback.Engine.Audio;

namespace Ridgeback.Game.Tests.Audio;

/// <summary>What an ear (or a meter) would say of a clip: loudness, balance, brightness, how long it rings.</summary>
internal static class SoundMeasures
{
    public static float Peak(float[] s) => s.Length == 0 ? 0f : s.Max(MathF.Abs);

    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.IsEmpty) return 0f;
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    public static float Mean(float[] s) => s.Length == 0 ? 0f : (float)s.Average(x => (double)x);

    public static ReadOnlySpan<float> Window(AudioClip clip, float fromSeconds, float toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * clip.SampleRate), 0, clip.Samples.Length);
        var to = Math.Clamp((int)(toSeconds * clip.SampleRate), from, clip.Samples.Length);
        return clip.Samples.AsSpan(from..to);
    }

    /// <summary>Seconds until the sample first reaches half the clip's peak: how sharp the attack is.</summary>
    public static float AttackSeconds(AudioClip clip)
    {
        var half = Peak(clip.Samples) / 2f;
        return Array.FindIndex(clip.Samples, x => MathF.Abs(x) >= half) / (float)clip.SampleRate;
    }

    /// <summary>Seconds after which every 20 ms stretch stays below <paramref name="belowDb"/> of the loudest one.</summary>
    public static float RingSeconds(AudioClip clip, float belowDb = -30f)
    {
        var window = clip.SampleRate / 50;
        var levels = new List<float>();
        for (var at = 0; at + window <= clip.Samples.Length; at += window) levels.Add(Rms(clip.Samples.AsSpan(at, window)));
        var threshold = levels.Max() * MathF.Pow(10f, belowDb / 20f);
        var last = levels.FindLastIndex(l => l >= threshold);
        return (last + 1) * window / (float)clip.SampleRate;
    }

    /// <summary>The brightness of the first <paramref name="seconds"/>: the amplitude-weighted mean frequency of its spectrum.</summary>
    public static float CentroidHz(AudioClip clip, float seconds)
    {
        var (magnitudes, binHz) = Spectrum(clip, seconds);
        double weighted = 0, total = 0;
        for (var k = 1; k < magnitudes.Length; k++)
        {
            weighted += magnitudes[k] * k * binHz;
            total += magnitudes[k];
        }
        return (float)(weighted / total);
    }

    /// <summary>The weight of the first <paramref name="seconds"/>: the share of their power below <paramref name="belowHz"/>.</summary>
    public static float LowShare(AudioClip clip, float seconds, float belowHz)
    {
        var (magnitudes, binHz) = Spectrum(clip, seconds);
        double low = 0, total = 0;
        for (var k = 1; k < magnitudes.Length; k++)
        {
            var power = magnitudes[k] * magnitudes[k];
            total += power;
            if (k * binHz < belowHz) low += power;
        }
        return (float)(low / total);
    }

    private static (double[] Magnitudes, double BinHz) Spectrum(AudioClip clip, float seconds)
    {
        var n = 1;
        while (n < seconds * clip.SampleRate) n <<= 1;
        var bins = new Complex[n];
        for (var i = 0; i < Math.Min(n, clip.Samples.Length); i++)
            bins[i] = clip.Samples[i] * 0.5 * (1 - Math.Cos(2 * Math.PI * i / (n - 1)));
        Fft(bins);
        return (bins.Take(n / 2).Select(b => b.Magnitude).ToArray(), clip.SampleRate / (double)n);
    }

    /// <summary>How far the last sample is from the first, next to the largest step the wave takes on either side of the join.</summary>
    public static (float Join, float Neighbours) LoopJoin(float[] s, int around = 16)
    {
        var neighbours = 0f;
        for (var i = 1; i < around; i++)
        {
            neighbours = MathF.Max(neighbours, MathF.Abs(s[i] - s[i - 1]));
            neighbours = MathF.Max(neighbours, MathF.Abs(s[^i] - s[^(i + 1)]));
        }
        return (MathF.Abs(s[0] - s[^1]), neighbours);
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = a[start + k];
                    var odd = a[start + k + length / 2] * w;
                    a[start + k] = even + odd;
                    a[start + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
