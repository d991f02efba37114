/*
 * Checks the sound synthesiser by measuring the sample arrays it returns instead of comparing them
 * with stored audio. Lengths are stated as fractions of ClipSynth.SampleRate, so they hold at
 * whatever rate the synthesiser uses. The last test turns a clip into WAV bytes and reads the
 * header fields and samples back at their fixed offsets.
 */
using System.Buffers.Binary;
using Ridgeback.Engine.Audio;

namespace Ridgeback.Engine.Tests.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 100f)]
    [InlineData(Waveform.Saw, 220f)]
    public void A_tone_has_its_length_and_its_pitch(Waveform wave, float hz)
    {
        var samples = ClipSynth.Tone(hz, 0.5f, wave, amplitude: 0.5f);
        Assert.Equal(ClipSynth.SampleRate / 2, samples.Length);
        // The amplitude is the ceiling; the lower bound leaves room for samples that fall beside
        // the exact peak.
        Assert.InRange(samples.Max(), 0.45f, 0.5f);
        // Rising zero crossings count the cycles.
        var cycles = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) cycles++;
        // Half a second holds hz * 0.5 cycles, 220 for 440 Hz. Two either way allow for cycles cut
        // off at the ends.
        Assert.InRange(cycles, hz * 0.5f - 2, hz * 0.5f + 2);
    }

    [Fact]
    public void Mixing_clamps_joining_adds_lengths_and_an_offset_pads_with_silence()
    {
        var loud = ClipSynth.Tone(100, 0.1f, Waveform.Square, 0.8f);
        var mix = ClipSynth.Mix(loud, ClipSynth.Tone(100, 0.2f, Waveform.Square, 0.8f));
        Assert.Equal(ClipSynth.SampleRate / 5, mix.Length);
        // Where the two tones overlap, 0.8 + 0.8 makes 1.6, which must come out as 1. The mix
        // lasts as long as its longer input.
        Assert.Equal(1f, mix.Max());

        var joined = ClipSynth.Append(loud, ClipSynth.Silence(0.1f), loud);
        Assert.Equal(loud.Length * 3, joined.Length);
        var late = ClipSynth.Noise(0.1f).Offset(0.05f);
        // 0.05 s is a twentieth of a second, hence SampleRate / 20 silent samples before the
        // noise.
        Assert.All(late[..(ClipSynth.SampleRate / 20)], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Envelopes_and_decay_shape_the_loudness_over_time()
    {
        var shaped = ClipSynth.Tone(200, 1f, Waveform.Square, 1f).Envelope(attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        float Peak(float from, float to) => shaped[(int)(from * ClipSynth.SampleRate)..(int)(to * ClipSynth.SampleRate)].Max(MathF.Abs);
        // The attack climbs to full level in 0.1 s, so after 0.01 s it has reached about 0.1.
        Assert.InRange(Peak(0f, 0.01f), 0f, 0.11f);
        Assert.InRange(Peak(0.09f, 0.11f), 0.95f, 1f);
        Assert.InRange(Peak(0.4f, 0.6f), 0.49f, 0.51f);
        // The release falls from 0.5 to 0 over the last 0.2 s; with 0.01 s left, 0.5 * 0.01 / 0.2
        // = 0.025 remains.
        Assert.InRange(Peak(0.99f, 1f), 0f, 0.03f);

        var decayed = ClipSynth.Tone(200, 1f, Waveform.Square, 1f).Decay(halfLife: 0.25f);
        // One half-life has passed here, and a square wave of amplitude 1 shows the decay factor
        // directly as its absolute value.
        Assert.Equal(0.5f, MathF.Abs(decayed[ClipSynth.SampleRate / 4]), 2);
    }

    [Fact]
    public void A_low_pass_filter_quietens_high_tones_and_keeps_low_ones()
    {
        var high = ClipSynth.Tone(8000, 0.2f, amplitude: 1f).LowPass(300);
        var low = ClipSynth.Tone(50, 0.2f, amplitude: 1f).LowPass(300);
        Assert.True(high.Max() < 0.1f);
        Assert.True(low.Max() > 0.9f);
    }

    [Fact]
    public void A_clip_encodes_as_a_16_bit_mono_wav()
    {
        var clip = new AudioClip("click", [0f, 1f, -1f, 0.5f], 22050);
        var wav = WavEncoding.Encode(clip);
        Assert.Equal(WavEncoding.HeaderSize + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples are two bytes each from offset 44, so 46 holds the second one, 1f. Full scale is
        // symmetric: -1f becomes -32767, not short.MinValue.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
