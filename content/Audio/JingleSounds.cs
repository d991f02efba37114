using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>The end of a level, won or lost.</summary>
internal static class JingleSounds
{
    /// <summary>Brass fanfare: a triplet pickup into a held C major chord over a timpani hit.</summary>
    public static float[] LevelComplete()
    {
        var fanfare = ClipSynth.Silence(2.5f);
        ReadOnlySpan<int> pickup = [67, 72, 76];
        for (var n = 0; n < pickup.Length; n++) fanfare.MixAt(SynthVoices.Brass(SynthVoices.Hz(pickup[n]), 0.16f), n * 0.14f, 0.5f);
        ReadOnlySpan<int> chord = [48, 60, 64, 67, 72];
        foreach (var note in chord) fanfare.MixAt(SynthVoices.Brass(SynthVoices.Hz(note), 2.05f), 0.42f, 0.35f);
        fanfare.MixAt(SynthVoices.Tom(SynthVoices.Hz(36), 951), 0.42f, 0.8f);
        fanfare.MixAt(SynthVoices.Snare(952), 0.42f, 0.4f);
        return fanfare.Echo(0.18f, 0.2f, 2500f).SoftClip(1.5f).Finish(0.9f);
    }

    /// <summary>Defeat: a falling minor line that sags flat on its last, long note, and a dull drum.</summary>
    public static float[] LevelFailed()
    {
        var sting = ClipSynth.Silence(2.1f);
        ReadOnlySpan<int> line = [67, 63, 60];
        for (var n = 0; n < line.Length; n++)
        {
            sting.MixAt(SynthVoices.Brass(SynthVoices.Hz(line[n]), 0.36f), n * 0.36f, 0.5f);
            sting.MixAt(SynthVoices.Brass(SynthVoices.Hz(line[n] - 12), 0.36f), n * 0.36f, 0.3f);
        }
        var sag = ClipSynth.Sweep(SynthVoices.Hz(48), SynthVoices.Hz(47), 1.0f, Waveform.Saw, 0.5f)
            .LowPass(600f).Envelope(0.04f, 0.2f, 0.7f, 0.5f);
        return sting
            .MixAt(sag, 1.08f)
            .MixAt(SynthVoices.Brass(SynthVoices.Hz(51), 1f), 1.08f, 0.3f)
            .MixAt(SynthVoices.Tom(SynthVoices.Hz(36), 961), 1.08f, 0.7f)
            .Echo(0.2f, 0.2f, 1500f)
            .Finish(0.85f);
    }
}
