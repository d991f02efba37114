using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Audio;

/// <summary>
/// Plays a clip, looping or once, and one-shots over it. Playback follows real time, as a sound card does:
/// a paused game (clock scale 0) does not hold sounds back; the settings silence them through the master
/// volume instead. <see cref="IsPlaying"/> is worked out from that time, so scripts see the same answer
/// with a sound device, without one, and headless: a clip that does not loop stops being played after its
/// length divided by the pitch; a one-shot counts as playing until it ends. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _pitch = 1f;
    private AudioPlayState _state;
    private double _startedAt;
    private double _positionAtStart;
    // reuse: end times of the one-shots still sounding.
    private readonly List<double> _oneShotEnds = new();

    public bool Loop;
    public float Volume = 1f;
    public bool Mute;

    /// <summary>Background music: the player's music volume applies to it instead of the effects volume.</summary>
    public bool IsMusic;

    /// <summary>0 plays the sound flat (2D); 1 attenuates and pans it from the listener (3D).</summary>
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;

    /// <summary>Plays the clip as soon as the source is enabled.</summary>
    public bool PlayOnWake;

    /// <summary>The clip; setting another one stops what plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            if (_state != AudioPlayState.Stopped) Stop();
            _clip = value;
        }
    }

    /// <summary>Speed and pitch of playback, 1 normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (_state == AudioPlayState.Playing)
            {
                _positionAtStart = Time;
                _startedAt = Now;
            }
            _pitch = value;
        }
    }

    public AudioPlayState State
    {
        get
        {
            if (_state == AudioPlayState.Playing && !Loop && _clip is not null && Time >= _clip.Length) _state = AudioPlayState.Stopped;
            return _state;
        }
    }

    /// <summary>The clip is playing (not paused, not over), or a one-shot still sounds.</summary>
    public bool IsPlaying => State == AudioPlayState.Playing || OneShotsSounding();

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get
        {
            if (_clip is null || _state == AudioPlayState.Stopped) return 0f;
            var position = _positionAtStart;
            if (_state == AudioPlayState.Playing) position += (Now - _startedAt) * Rate;
            if (Loop && _clip.Length > 0f) position %= _clip.Length;
            return (float)position;
        }
    }

    private double Now => Clock.PreciseUnscaledTime;
    private double Rate => Math.Max(Math.Abs(_pitch), 0.01);
    private AudioSystem? Audio => Runtime.TryGetService<AudioSystem>();

    public void Play()
    {
        if (!CanPlay(nameof(Play)) || _clip is null) return;
        _state = AudioPlayState.Playing;
        _startedAt = Now;
        _positionAtStart = 0.0;
        if (Audio is not { } audio) return;
        audio.Backend.Play(this);
        audio.NotifyPlayed(this, _clip);
    }

    public void Pause()
    {
        if (State != AudioPlayState.Playing) return;
        _positionAtStart = Time;
        _state = AudioPlayState.Paused;
        Audio?.Backend.Pause(this);
    }

    public void UnPause()
    {
        if (_state != AudioPlayState.Paused) return;
        _state = AudioPlayState.Playing;
        _startedAt = Now;
        Audio?.Backend.Resume(this);
    }

    public void Stop()
    {
        var wasSounding = _state != AudioPlayState.Stopped || _oneShotEnds.Count > 0;
        _state = AudioPlayState.Stopped;
        _positionAtStart = 0.0;
        _oneShotEnds.Clear();
        if (wasSounding) Audio?.Backend.Stop(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay(nameof(PlayOneShot))) return;
        OneShotsSounding();
        _oneShotEnds.Add(Now + clip.Length / Rate);
        if (Audio is not { } audio) return;
        audio.Backend.PlayOneShot(this, clip, volumeScale);
        audio.NotifyPlayed(this, clip);
    }

    protected override void OnEnable()
    {
        Audio?.Register(this);
        if (PlayOnWake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Audio?.Unregister(this);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{Owner.Name}: {what} was asked of a disabled audio source.");
        return false;
    }

    private bool OneShotsSounding()
    {
        var now = Now;
        for (var i = _oneShotEnds.Count - 1; i >= 0; i--)
            if (_oneShotEnds[i] <= now) _oneShotEnds.RemoveAt(i);
        return _oneShotEnds.Count > 0;
    }
}
