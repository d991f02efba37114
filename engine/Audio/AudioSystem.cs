using System.Numerics;
using Ridgeback.Engine.Hosting;

namespace Ridgeback.Engine.Audio;

/// <summary>
/// The game's sound: the master volume (0 silences everything), the listener, the enabled sources, and the
/// distance rule of 3D sounds. It lives for the whole run, across scene loads.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>Makes an audio system the runtime's service; without a back end it plays nothing.</summary>
    public static AudioSystem Install(EngineRuntime runtime, IAudioBackend? backend = null)
    {
        var system = new AudioSystem(backend ?? NullAudioBackend.Instance);
        runtime.SetService(system);
        return system;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Raised for every clip a source starts (played or one-shot); captions listen here.</summary>
    public event Action<AudioSource, AudioClip>? Played;

    internal void NotifyPlayed(AudioSource source, AudioClip clip) => Played?.Invoke(source, clip);

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool IsMuted => _masterVolume <= 0f;

    /// <summary>The player's music volume, 0 to 1, for sources marked as music.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The player's volume of every other sound, 0 to 1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The last listener enabled; null when the scene has none (3D sounds are then heard unattenuated).</summary>
    public AudioListener? Listener { get; private set; }

    /// <summary>The enabled sources of the running scene.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// How loud a 3D sound is at a distance: full up to <paramref name="minDistance"/>, then falling as
    /// minDistance / distance, tapered to silence at <paramref name="maxDistance"/>.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(minDistance, 1e-3f);
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        var taper = 1f - (distance - minDistance) / (maxDistance - minDistance);
        return minDistance / distance * taper;
    }

    /// <summary>A source's loudness before the master volume: its volume, blended towards its 3D attenuation.</summary>
    public float GainOf(AudioSource source)
    {
        if (source.Mute) return 0f;
        var volume = source.Volume * Math.Clamp(source.IsMusic ? MusicVolume : EffectsVolume, 0f, 1f);
        var blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        if (blend <= 0f || Listener is null) return volume;
        var distance = Vector3.Distance(source.Transform.Position, Listener.Transform.Position);
        var attenuation = Attenuation(distance, source.MinDistance, source.MaxDistance);
        return volume * (1f - blend + blend * attenuation);
    }

    /// <summary>Where a source is heard, -1 full left to 1 full right of the listener.</summary>
    public float PanOf(AudioSource source)
    {
        var blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        if (blend <= 0f || Listener is null) return 0f;
        var toSource = source.Transform.Position - Listener.Transform.Position;
        if (toSource.LengthSquared() < 1e-8f) return 0f;
        return Math.Clamp(Vector3.Dot(Vector3.Normalize(toSource), Listener.Transform.Right), -1f, 1f) * blend;
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void SetListener(AudioListener listener) => Listener = listener;

    internal void ClearListener(AudioListener listener)
    {
        if (Listener == listener) Listener = null;
    }
}
