/*
 * Checks the synthesised sounds and effects by measuring the samples they produce: pitch from zero
 * crossings, loudness from the root mean square, and exact values where the result can be worked
 * out by hand. Times in seconds become sample positions through Rate. BandPass and Echo change the
 * array they are called on, so those tests read the same array afterwards.
 */
using Ridgeback.Engine.Audio;

namespace Ridgeback.Engine.Tests.Audio;

public class ClipSynthEffectTests
{
    private const int Rate = ClipSynth.SampleRate;

    [Theory]
    // from, to, drop seconds: the pitch starts at "from" and has settled near "to" once the drop is over
    [InlineData(400f, 100f, 0.05f)]
    [InlineData(150f, 45f, 0.1f)]
    [InlineData(200f, 800f, 0.2f)] // a rise works the same way
    public void A_pitch_drop_starts_high_and_settles_on_its_target(float fromHz, float toHz, float drop)
    {
        // The length leaves at least 0.3 s after twice the drop time, which is the window measured
        // for the settled pitch.
        var tone = ClipSynth.PitchDrop(fromHz, toHz, drop, drop * 4f + 0.5f, Waveform.Sine, 1f);
        // The margin is 10% here because the pitch is already moving during the first half cycle.
        Assert.InRange(FirstHalfCycleHz(tone), fromHz * 0.9f, fromHz * 1.1f);
        Assert.InRange(PitchHz(tone, drop * 2f, drop * 2f + 0.3f), toHz * 0.95f, toHz * 1.05f);
    }

    [Theory]
    // tone, centre, q -> the share of the tone's level that gets through
    [InlineData(1000f, 1000f, 2f, 0.95f, 1.01f)] // at the centre it passes whole
    [InlineData(4000f, 1000f, 2f, 0f, 0.15f)]   // two octaves above: mostly gone
    [InlineData(250f, 1000f, 2f, 0f, 0.15f)]    // two octaves below: mostly gone
    [InlineData(2000f, 1000f, 0.5f, 0.5f, 0.9f)] // a low q is a wide band
    public void A_band_pass_keeps_its_band_and_drops_the_rest(float toneHz, float centerHz, float q, float min, float max)
    {
        var tone = ClipSynth.Tone(toneHz, 0.5f, Waveform.Sine, 1f);
        // The first 0.1 s is left out of both measurements, so the filter's start-up doesn't
        // count.
        var before = Rms(tone, 0.1f, 0.5f);
        tone.BandPass(centerHz, q);
        Assert.InRange(Rms(tone, 0.1f, 0.5f) / before, min, max);
    }

    [Fact]
    public void Soft_clipping_keeps_full_scale_sign_and_order_and_lifts_quiet_parts()
    {
        float[] ramp = Enumerable.Range(-100, 201).Select(i => i / 100f).ToArray();
        // The clone keeps the ramp unchanged for comparison. Its 201 samples run from −1 to 1 in
        // steps of 0.01, so index 110 holds 0.1.
        var clipped = ((float[])ramp.Clone()).SoftClip(3f);
        Assert.Equal(1f, clipped[^1], 5);
        Assert.Equal(-1f, clipped[0], 5);
        for (var i = 1; i < clipped.Length; i++) Assert.True(clipped[i] > clipped[i - 1]);
        Assert.True(clipped[110] > 2f * ramp[110], "a quiet part should come out louder");
    }

    [Fact]
    public void An_echo_repeats_a_click_at_its_delay_each_time_quieter()
    {
        var click = ClipSynth.Silence(1f);
        click[0] = 1f;
        click.Echo(0.1f, 0.5f);
        var delay = (int)(0.1f * Rate);
        Assert.Equal(0.5f, click[delay], 4);
        // The echo feeds back into itself, so the second repeat is 0.5 × 0.5.
        Assert.Equal(0.25f, click[2 * delay], 4);
        Assert.Equal(0f, click[delay / 2]);

        var dull = ClipSynth.Silence(1f);
        dull[0] = 1f;
        dull.Echo(0.1f, 0.5f, dampingHz: 1000f);
        // Damping spreads the click over neighbouring samples, so its peak must fall below half of
        // the undamped 0.5.
        Assert.True(dull[delay] < 0.5f * 0.5f, "a damped echo loses its sharp edge");
    }

    [Fact]
    public void Mixing_in_at_a_time_drops_the_overhang_or_brings_it_round_to_the_start()
    {
        float[] part = [1f, 2f, 3f, 4f];
        // This is the time of sample 8, which leaves room for only two of the four samples in a
        // buffer of ten.
        var at = 8f / Rate;
        var dropped = new float[10].MixAt(part, at, 2f);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 2f, 4f], dropped);
        var wrapped = new float[10].MixAt(part, at, 1f, wrap: true);
        Assert.Equal([3f, 4f, 0, 0, 0, 0, 0, 0, 1f, 2f], wrapped);
        // Sample 12 lies past the end and wraps round to sample 2, so the start itself is brought
        // back, not just the overhang.
        var pastTheEnd = new float[10].MixAt(part, 12f / Rate, 1f, wrap: true);
        Assert.Equal([0, 0, 1f, 2f, 3f, 4f, 0, 0, 0, 0], pastTheEnd);
    }

    [Fact]
    public void A_crossfaded_loop_is_shorter_by_the_fade_and_runs_from_its_end_into_its_start()
    {
        // 1003 Hz does not fit a whole number of cycles in the loop: cut plainly it would click.
        var tone = ClipSynth.Tone(1003f, 1.2f, Waveform.Sine, 1f);
        var loop = tone.LoopCrossfade(0.2f);
        Assert.Equal(tone.Length - (int)(0.2f * Rate), loop.Length);
        // This is about the largest step between neighbouring samples of a full-scale sine at this
        // pitch, so the seam may jump no further than the tone itself does. The extra 1% allows
        // for rounding.
        var largestStep = MathF.Abs(MathF.Sin(2f * MathF.PI * 1003f / Rate));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep * 1.01f);
        // The middle of the loop lies outside the fade and must be the tone unchanged.
        Assert.Equal(tone[loop.Length / 2], loop[loop.Length / 2]);
    }

    [Fact]
    public void Crackle_is_sparse_repeatable_and_within_its_amplitude()
    {
        var crackle = ClipSynth.Crackle(2f, 300f, 0.4f, seed: 5);
        Assert.Equal(crackle, ClipSynth.Crackle(2f, 300f, 0.4f, seed: 5));
        Assert.NotEqual(crackle, ClipSynth.Crackle(2f, 300f, 0.4f, seed: 6));
        // 300 a second for 2 s should give about 600 crackles; the range allows 20% either way.
        Assert.InRange(crackle.Count(s => s != 0f), 480, 720);
        Assert.All(crackle, s => Assert.InRange(MathF.Abs(s), 0f, 0.4f));
    }

    [Fact]
    public void Modulating_scales_each_sample_by_the_gain_at_its_time()
    {
        var steady = Enumerable.Repeat(0.5f, Rate).ToArray().Modulate(t => t < 0.5f ? 0f : 2f);
        // A quarter of a second in, the gain is 0; at three quarters it is 2, which makes 0.5 into
        // 1.
        Assert.Equal(0f, steady[Rate / 4]);
        Assert.Equal(1f, steady[3 * Rate / 4]);
    }

    /// <summary>
    /// Counts samples until the first negative one, which is half a cycle, so the full period is
    /// twice that. The tone must start at or above zero and dip below it later, or the index runs
    /// off the end. Sample 0 is skipped because a sine starts at zero.
    /// </summary>
    private static float FirstHalfCycleHz(float[] s)
    {
        var crossing = 1;
        while (s[crossing] >= 0f) crossing++;
        return Rate / (2f * crossing);
    }

    /// <summary>
    /// Counts sign changes in the window; each cycle has two, so half the count over the window's
    /// seconds gives the pitch.
    /// </summary>
    private static float PitchHz(float[] s, float from, float to)
    {
        int a = (int)(from * Rate), b = Math.Min(s.Length, (int)(to * Rate));
        var crossings = 0;
        for (var i = a + 1; i < b; i++) if (s[i - 1] < 0f != s[i] < 0f) crossings++;
        return crossings / 2f / ((b - a) / (float)Rate);
    }

    /// <summary>
    /// The window must lie inside the array, since AsSpan throws otherwise. The sum is kept in
    /// double so that thousands of small squares don't lose precision.
    /// </summary>
    private static float Rms(float[] s, float from, float to)
    {
        var window = s.AsSpan((int)(from * Rate), (int)((to - from) * Rate));
        var sum = 0.0;
        foreach (var x in window) sum += x * x;
        return (float)Math.Sqrt(sum / window.Length);
    }
}
