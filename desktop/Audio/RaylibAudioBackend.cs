using System.Runtime.InteropServices;
using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources through raylib. A source that plays once gets its own alias of its
/// clip's sound; a looping source streams its clip as music so that the loop is seamless; one-shots take
/// turns among a few aliases per clip. Each frame volumes (with 3D attenuation), pans and pitches follow
/// the sources, and the master volume follows the audio system. With no sound device the game runs
/// silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDesktopService
{
    private const int OneShotVoicesPerClip = 6;

    /// <summary>What plays one source's clip.</summary>
    private sealed class Voice(AudioClip clip, bool looping)
    {
        public readonly AudioClip Clip = clip;
        public readonly bool Looping = looping;
        public Sound Sound;
        public Music Music;
        public byte* WavData;
    }

    /// <summary>A clip's sound and the aliases its one-shots take turns on.</summary>
    private sealed class ClipSounds(Sound sound)
    {
        public readonly Sound Sound = sound;
        public readonly List<Sound> OneShots = new();
        public int Next;
    }

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    // reuse: one-shots started and sources gone, kept between frames.
    private readonly List<(AudioSource Source, Sound Sound)> _oneShots = new();
    private readonly List<AudioSource> _gone = new();

    /// <param name="deviceOpen">What <see cref="OpenDevice"/> answered.</param>
    public RaylibAudioBackend(DebugLog log, bool deviceOpen)
    {
        IsAvailable = deviceOpen;
        if (!IsAvailable) log.Warning("Audio: no sound device could be opened; the game runs silent.");
    }

    /// <summary>Opens the sound device, on any thread (it needs no window); true when one is open.</summary>
    public static bool OpenDevice()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>A sound device is open.</summary>
    public bool IsAvailable { get; }

    public void Play(AudioSource source)
    {
        if (!IsAvailable || source.Clip is null) return;
        var voice = VoiceFor(source, source.Clip);
        Apply(source, voice, source.Runtime.TryGetService<AudioSystem>());
        if (voice.Looping)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
        }
        else Raylib.PlaySound(voice.Sound);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.Looping) Raylib.PauseMusicStream(voice.Music);
        else Raylib.PauseSound(voice.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.Looping) Raylib.ResumeMusicStream(voice.Music);
        else Raylib.ResumeSound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Looping) Raylib.StopMusicStream(voice.Music);
            else Raylib.StopSound(voice.Sound);
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Source != source) continue;
            Raylib.StopSound(_oneShots[i].Sound);
            _oneShots.RemoveAt(i);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!IsAvailable) return;
        var sounds = SoundsOf(clip);
        if (sounds.OneShots.Count < OneShotVoicesPerClip) sounds.OneShots.Add(Raylib.LoadSoundAlias(sounds.Sound));
        var sound = sounds.OneShots[sounds.Next];
        sounds.Next = (sounds.Next + 1) % OneShotVoicesPerClip;
        var system = source.Runtime.TryGetService<AudioSystem>();
        Raylib.SetSoundVolume(sound, (system?.GainOf(source) ?? source.Volume) * volumeScale);
        Raylib.SetSoundPan(sound, RaylibPan(system?.PanOf(source) ?? 0f));
        Raylib.SetSoundPitch(sound, RaylibPitch(source.Pitch));
        Raylib.PlaySound(sound);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!Raylib.IsSoundPlaying(_oneShots[i].Sound)) _oneShots.RemoveAt(i);
        _oneShots.Add((source, sound));
    }

    public void BeginFrame(DesktopFrame frame) { }

    public void Draw(DesktopFrame frame) { }

    /// <summary>Keeps the device in step with the sources: master volume, each voice's volume, pan and pitch, music streams fed.</summary>
    public void EndFrame(DesktopFrame frame)
    {
        if (!IsAvailable) return;
        var system = frame.Runtime.TryGetService<AudioSystem>();
        Raylib.SetMasterVolume(system?.MasterVolume ?? 1f);
        foreach (var (source, voice) in _voices)
        {
            if (source.IsDestroyed)
            {
                _gone.Add(source);
                continue;
            }
            Apply(source, voice, system);
            if (voice.Looping) Raylib.UpdateMusicStream(voice.Music);
        }
        foreach (var source in _gone)
        {
            Free(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var voice in _voices.Values) Free(voice);
        _voices.Clear();
        foreach (var sounds in _clips.Values)
        {
            foreach (var alias in sounds.OneShots) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(sounds.Sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip && voice.Looping == source.Loop) return voice;
            Free(voice);
        }
        voice = new Voice(clip, source.Loop);
        if (voice.Looping)
        {
            var wav = WavEncoding.Encode(clip);
            voice.WavData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(voice.WavData, wav.Length));
            // raylib streams from this memory for as long as the music lives.
            fixed (byte* type = ".wav\0"u8)
                voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, voice.WavData, wav.Length);
            voice.Music.Looping = true;
        }
        else voice.Sound = Raylib.LoadSoundAlias(SoundsOf(clip).Sound);
        _voices[source] = voice;
        return voice;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sounds)) return sounds;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sounds = new ClipSounds(Raylib.LoadSoundFromWave(wave));
        }
        _clips[clip] = sounds;
        return sounds;
    }

    private static void Apply(AudioSource source, Voice voice, AudioSystem? system)
    {
        var volume = system?.GainOf(source) ?? source.Volume;
        var pan = RaylibPan(system?.PanOf(source) ?? 0f);
        var pitch = RaylibPitch(source.Pitch);
        if (voice.Looping)
        {
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPan(voice.Music, pan);
            Raylib.SetMusicPitch(voice.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPan(voice.Sound, pan);
            Raylib.SetSoundPitch(voice.Sound, pitch);
        }
    }

    private static void Free(Voice voice)
    {
        if (voice.Looping)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
            NativeMemory.Free(voice.WavData);
            voice.WavData = null;
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    /// <summary>raylib pans from 1 (full left) through 0.5 (centre) to 0 (full right).</summary>
    private static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    private static float RaylibPitch(float pitch) => Math.Clamp(MathF.Abs(pitch), 0.05f, 4f);
}
