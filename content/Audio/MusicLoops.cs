using Ridgeback.Engine.Audio;

namespace Ridgeback.Content.Audio;

/// <summary>
/// The two music loops, sixteen seconds each, in D minor. Every note is laid round the loop, so what rings past
/// the end sounds again at the start and the loop has no seam.
/// </summary>
internal static class MusicLoops
{
    private const float LoopSeconds = 16f;

    /// <summary>
    /// The menu: a tense march at 120 a minute. Bass pulsing in eighths through i–VI–iv–V, pads above,
    /// kick and backbeat, and a snare roll building at the end of every second bar.
    /// </summary>
    public static float[] Menu()
    {
        const float beat = 0.5f;
        var song = ClipSynth.Silence(LoopSeconds);
        int[][] chords = [[50, 53, 57], [46, 50, 53], [43, 46, 50], [45, 49, 52]];
        ReadOnlySpan<int> roots = [38, 34, 31, 33];
        for (var c = 0; c < chords.Length; c++)
        {
            var start = c * 8 * beat;
            foreach (var note in chords[c]) Add(song, SynthVoices.Pad(SynthVoices.Hz(note), 8 * beat + 0.8f), start, 0.09f);
            for (var eighth = 0; eighth < 16; eighth++)
            {
                var accent = eighth % 4 == 0 ? 1f : eighth % 2 == 0 ? 0.75f : 0.55f;
                Add(song, SynthVoices.Bass(SynthVoices.Hz(roots[c]), 0.22f), start + eighth * beat / 2f, 0.32f * accent);
            }
        }
        ReadOnlySpan<float> kicks = [0f, 1.5f, 2f];
        var hit = 0;
        for (var bar = 0; bar < 8; bar++)
        {
            var start = bar * 4 * beat;
            foreach (var kick in kicks) Add(song, SynthVoices.Kick(++hit), start + kick * beat, 0.8f);
            for (var eighth = 0; eighth < 8; eighth++) Add(song, SynthVoices.HiHat(++hit), start + eighth * beat / 2f, eighth % 2 == 1 ? 0.12f : 0.06f);
            Add(song, SynthVoices.Snare(++hit), start + beat, 0.4f);
            if (bar % 2 == 0)
            {
                Add(song, SynthVoices.Snare(++hit), start + 3 * beat, 0.4f);
                continue;
            }
            // The roll: sixteen strokes over the last two beats, swelling into the next downbeat.
            for (var stroke = 0; stroke < 16; stroke++)
                Add(song, SynthVoices.Snare(++hit), start + 2 * beat + stroke * beat / 8f, 0.1f + 0.3f * stroke / 15f);
        }
        return song.FinishLoop(0.85f);
    }

    /// <summary>
    /// A level: slower (90 a minute) and darker. Low pads moving between D minor and E-flat, a heartbeat bass,
    /// war-drum toms, a far snare with its echo, and a bell now and then.
    /// </summary>
    public static float[] Level()
    {
        const float beat = 60f / 90f;
        var song = ClipSynth.Silence(LoopSeconds);
        // Dm, E-flat, Cm; the chord of each of the six bars, held across bars where it repeats.
        int[][] chords = [[38, 45, 53], [39, 46, 55], [36, 43, 51]];
        ReadOnlySpan<int> chordOfBar = [0, 0, 1, 1, 0, 2];
        for (var bar = 0; bar < chordOfBar.Length; bar++)
        {
            if (bar > 0 && chordOfBar[bar] == chordOfBar[bar - 1]) continue;
            var bars = 1;
            while (bar + bars < chordOfBar.Length && chordOfBar[bar + bars] == chordOfBar[bar]) bars++;
            foreach (var note in chords[chordOfBar[bar]])
                Add(song, SynthVoices.Pad(SynthVoices.Hz(note), bars * 4 * beat + 1f), bar * 4 * beat, 0.12f);
        }
        var hit = 0;
        for (var bar = 0; bar < chordOfBar.Length; bar++)
        {
            var start = bar * 4 * beat;
            var root = chords[chordOfBar[bar]][0] - 12;
            Add(song, SynthVoices.Bass(SynthVoices.Hz(root), 0.3f), start, 0.45f);
            Add(song, SynthVoices.Bass(SynthVoices.Hz(root), 0.3f), start + 0.35f * beat, 0.3f);
            Add(song, SynthVoices.Tom(SynthVoices.Hz(38), ++hit), start, 0.7f);
            Add(song, SynthVoices.Kick(++hit), start + 2.5f * beat, 0.5f);
            if (bar % 2 == 1)
            {
                var farSnare = ClipSynth.Silence(2f).MixAt(SynthVoices.Snare(++hit), 0f).Echo(beat * 0.75f, 0.4f, 2000f);
                Add(song, farSnare, start + 2 * beat, 0.35f);
            }
        }
        // The last bar ends on a fill of falling toms back into the top.
        ReadOnlySpan<int> fill = [45, 43, 41];
        var lastBeat = (chordOfBar.Length * 4 - 1) * beat;
        for (var t = 0; t < fill.Length; t++) Add(song, SynthVoices.Tom(SynthVoices.Hz(fill[t]), ++hit), lastBeat + t * beat / 3f, 0.45f);
        ReadOnlySpan<(float Bar, int Note)> bells = [(0f, 74), (2.5f, 75), (4f, 69)];
        foreach (var (bar, note) in bells)
        {
            var bell = ClipSynth.Silence(3f).MixAt(SynthVoices.Bell(SynthVoices.Hz(note), 1.5f), 0f).Echo(beat, 0.35f, 3000f);
            Add(song, bell, bar * 4 * beat, 0.12f);
        }
        return song.FinishLoop(0.85f);
    }

    private static void Add(float[] song, float[] part, float at, float gain) => song.MixAt(part, at, gain, wrap: true);
}
