using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>
/// An animation state machine driven by bool, int and float parameters. Each frame it follows the
/// first transition of the current state whose condition holds, then poses its object.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _entry;

    public AnimatorState? Current { get; private set; }

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    public float NormalizedTime => Current is { Length: > 0f } s ? StateTime / s.Length : 1f;

    /// <summary>The state the machine starts in and returns to when reset.</summary>
    public AnimatorState Entry
    {
        get => _entry ?? throw new InvalidOperationException("The animator has no entry state.");
        set
        {
            _entry = value;
            Current ??= value;
        }
    }

    /// <summary>States that may be entered from any state, such as a death fall.</summary>
    public void AddAnyStateTransition(AnimatorState target, Func<Animator, bool> condition) =>
        _anyState.Add(new AnimatorTransition(target, condition, null));

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>Moves a float towards <paramref name="value"/>, reaching about 63% of the way in <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var current = GetFloat(name);
        _floats[name] = dampTime <= 0f ? value : current + (value - current) * (1f - MathF.Exp(-deltaTime / dampTime));
    }

    public bool IsInState(string name) => Current?.Name == name;

    // A shown object starts again from its entry state, as when it was first shown.
    protected override void OnEnable()
    {
        if (_entry is null) return;
        Current = _entry;
        StateTime = 0f;
    }

    protected override void OnFrame()
    {
        if (Current is null) return;
        StateTime += Clock.DeltaTime;
        var next = FindTransition();
        if (next is not null && next != Current)
        {
            Current = next;
            StateTime = 0f;
        }
        var t = Current.Length > 0f
            ? (Current.Loop ? StateTime % Current.Length : MathF.Min(StateTime, Current.Length)) / Current.Length
            : 1f;
        Current.Apply(Owner, t);
    }

    private AnimatorState? FindTransition()
    {
        foreach (var t in _anyState)
            if (t.Target != Current && t.Condition(this)) return t.Target;
        foreach (var t in Current!.Transitions)
        {
            if (t.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (t.Condition(this)) return t.Target;
        }
        return null;
    }
}
