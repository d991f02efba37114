using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>Plays one named clip at a time on its object, in game time, at a per-clip speed.</summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<string, float> _speeds = new();
    private AnimationClip? _current;
    private float _time;

    /// <summary>The clip played when the object starts, and by <see cref="Play()"/>.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayOnStart { get; set; }

    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => _time;

    public AnimationPlayer AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public float Length(string name) => _clips.TryGetValue(name, out var c) ? c.Length : 0f;

    public float GetSpeed(string name) => _speeds.TryGetValue(name, out var s) ? s : 1f;

    public void SetSpeed(string name, float speed) => _speeds[name] = speed;

    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Starts a clip from its beginning; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"{Owner.Name}: no animation clip named {name}.");
            return false;
        }
        _current = clip;
        _time = 0f;
        clip.Apply(Owner, 0f);
        return true;
    }

    public bool IsPlaying() => _current is not null;

    public bool IsPlaying(string name) => _current?.Name == name;

    public void Stop() => _current = null;

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnFrame()
    {
        if (_current is null) return;
        var clip = _current;
        _time += Clock.DeltaTime * GetSpeed(clip.Name);
        if (clip.Length <= 0f || (!clip.Loop && _time >= clip.Length))
        {
            clip.Apply(Owner, 1f);
            if (_current == clip) _current = null;
            return;
        }
        var t = clip.Loop ? _time % clip.Length : _time;
        clip.Apply(Owner, t / clip.Length);
    }
}
