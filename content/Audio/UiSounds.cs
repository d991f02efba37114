using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>Buttons, panels, the typed briefing, the mission timer, notices and alarms.</summary>
internal static class UiSounds
{
    /// <summary>A crisp, short tick with a little tone.</summary>
    public static float[] ButtonClick() =>
        ClipSynth.Silence(0.06f)
            .MixAt(SoundParts.Click(4200f, 0.0015f, 901), 0f)
            .MixAt(ClipSynth.Tone(1800f, 0.05f, Waveform.Sine, 1f).Envelope(0.001f, 0f, 1f, 0f).Decay(0.008f), 0f, 0.4f)
            .Finish(0.6f);

    /// <summary>A panel sliding in: a soft airy sweep rising.</summary>
    public static float[] PanelOpen()
    {
        var rise = ClipSynth.Sweep(320f, 640f, 0.22f, Waveform.Sine, 1f).Envelope(0.05f, 0f, 1f, 0.12f);
        return ClipSynth.Silence(0.25f).MixAt(SoundParts.Whoosh(0.25f, 1600f, 0.8f, 0.35f, 911), 0f).MixAt(rise, 0f, 0.15f).Finish(0.55f);
    }

    /// <summary>One key of the briefing's typewriter: very short, so it can follow every letter.</summary>
    public static float[] TypeTick() =>
        ClipSynth.Silence(0.03f).MixAt(SoundParts.Click(3500f, 0.0012f, 921), 0f).MixAt(SoundParts.Click(1200f, 0.002f, 922), 0.002f, 0.5f).Finish(0.45f);

    /// <summary>The mission timer's second tick.</summary>
    public static float[] TimerTick() =>
        ClipSynth.Silence(0.08f)
            .MixAt(ClipSynth.Tone(1000f, 0.08f, Waveform.Sine, 1f), 0f)
            .MixAt(ClipSynth.Tone(2000f, 0.08f, Waveform.Sine, 0.3f), 0f)
            .Envelope(0.002f, 0f, 1f, 0f).Decay(0.015f)
            .Finish(0.5f);

    /// <summary>The timer's last ten seconds: a harder, buzzier beep.</summary>
    public static float[] TimerWarning() =>
        ClipSynth.Silence(0.22f)
            .MixAt(ClipSynth.Tone(880f, 0.2f, Waveform.Square, 0.5f).LowPass(3500f), 0f)
            .MixAt(ClipSynth.Tone(1760f, 0.2f, Waveform.Sine, 0.3f), 0f)
            .Envelope(0.003f, 0.05f, 0.6f, 0.05f)
            .Finish(0.75f);

    /// <summary>A new notice: two bell notes, up a fifth.</summary>
    public static float[] NotificationPing() =>
        ClipSynth.Silence(0.65f)
            .MixAt(SynthVoices.Bell(SynthVoices.Hz(81), 0.5f), 0f)
            .MixAt(SynthVoices.Bell(SynthVoices.Hz(88), 0.55f), 0.1f)
            .Finish(0.7f);

    /// <summary>Coins paid out: quick clinks climbing, with a sparkle.</summary>
    public static float[] CoinJingle()
    {
        var jingle = ClipSynth.Silence(0.75f);
        ReadOnlySpan<int> notes = [83, 88, 91, 95];
        for (var n = 0; n < notes.Length; n++)
        {
            jingle.MixAt(SoundParts.Clank(SynthVoices.Hz(notes[n]), 0.05f, 931 + n), n * 0.06f, 0.35f);
            jingle.MixAt(SynthVoices.Bell(SynthVoices.Hz(notes[n]), 0.4f), n * 0.06f, 0.6f);
        }
        return jingle.Finish(0.7f);
    }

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
