using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Buttons, the alarm and the prisoner's answer.</summary>
internal static class UiSounds
{
    /// <summary>A crisp, short tick with a little tone.</summary>
    public static float[] ButtonClick() =>
        ClipSynth.Silence(0.06f)
            .MixAt(SoundParts.Click(4200f, 0.0015f, 901), 0f)
            .MixAt(ClipSynth.Tone(1800f, 0.05f, Waveform.Sine, 1f).Envelope(0.001f, 0f, 1f, 0f).Decay(0.008f), 0f, 0.4f)
            .Finish(0.6f);

    /// <summary>The alarm when the player is early: a two-tone siren-buzz, looping (one cycle a second).</summary>
    public static float[] Alarm()
    {
        var high = ClipSynth.Tone(880f, 0.42f, Waveform.Square, 0.6f).LowPass(3000f).Envelope(0.01f, 0f, 1f, 0.02f);
        var low = ClipSynth.Tone(660f, 0.42f, Waveform.Square, 0.6f).LowPass(3000f).Envelope(0.01f, 0f, 1f, 0.02f);
        return ClipSynth.Silence(1f).MixAt(high, 0.02f, wrap: true).MixAt(low, 0.52f, wrap: true).FinishLoop(0.7f);
    }

    /// <summary>The prisoner falls in: a radio squelch and a rising acknowledge chirp.</summary>
    public static float[] PrisonerFollow()
    {
        var squelch = ClipSynth.Noise(0.06f, 1f, 941).BandPass(2500f, 1f).Envelope(0.002f, 0f, 1f, 0.03f);
        var chirp = ClipSynth.Sweep(900f, 1400f, 0.12f, Waveform.Sine, 1f).Envelope(0.005f, 0f, 1f, 0.03f);
        var answer = ClipSynth.Tone(1400f, 0.12f, Waveform.Sine, 1f).Envelope(0.005f, 0f, 1f, 0.04f);
        return ClipSynth.Silence(0.5f)
            .MixAt(squelch, 0f, 0.5f)
            .MixAt(chirp, 0.07f, 0.6f)
            .MixAt(answer, 0.22f, 0.6f)
            .MixAt(squelch, 0.38f, 0.4f)
            .Finish(0.7f);
    }
}
