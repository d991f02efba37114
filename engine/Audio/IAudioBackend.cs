namespace Ridgeback.Engine.Audio;

/// <summary>
/// What plays the sources' sounds. The engine tells it of every start, pause and stop; the host keeps volumes,
/// pans and pitches of playing sources current from the <see cref="AudioSystem"/> each frame.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The source's clip starts from its beginning.</summary>
    void Play(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>The source's clip and its one-shots stop.</summary>
    void Stop(AudioSource source);

    /// <summary>A clip plays once over whatever the source plays, at the source's volume times the scale.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
}
