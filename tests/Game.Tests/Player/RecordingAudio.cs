/*
 * Takes the place of a sound device so that tests can ask what was played. Install creates the
 * recorder and hands it to the audio system of the host's runtime; from then on each started clip
 * is added to Played with the game clock's time, in order of play.
 */
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;

namespace Ridgeback.Game.Tests.Player;

/// <summary>A silent audio back end that writes down what was played, and when.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private readonly HeadlessHost _host;

    private RecordingAudio(HeadlessHost host) => _host = host;

    public List<(float Time, AudioSource Source, AudioClip Clip)> Played { get; } = new();

    public static RecordingAudio Install(HeadlessHost host)
    {
        var audio = new RecordingAudio(host);
        AudioSystem.Install(host.Runtime, audio);
        return audio;
    }

    /// <summary>Game times at which <paramref name="clip"/> started on <paramref name="source"/>.</summary>
    public List<float> TimesOf(AudioClip? clip, AudioSource? source = null)
    {
        var times = new List<float>();
        // Without a source, a clip counts wherever it was played.
        foreach (var p in Played)
            if (p.Clip == clip && (source is null || p.Source == source)) times.Add(p.Time);
        return times;
    }

    public void Play(AudioSource source)
    {
        // A source without a clip leaves no entry.
        if (source.Clip is { } clip) Played.Add((_host.Runtime.Clock.Time, source, clip));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Played.Add((_host.Runtime.Clock.Time, source, clip));

    /// <summary>
    /// Only starts are recorded, so Played cannot tell how long a clip ran.
    /// </summary>
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Stop(AudioSource source) { }
}
