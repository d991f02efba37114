using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>A state of an animation state machine: a pose over time and the ways out of it.</summary>
public sealed class AnimatorState(string name, float length = 0f, bool loop = false, Action<SceneObject, float>? pose = null)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Leaves for <paramref name="target"/> when the condition holds (and, if given, after the exit time).</summary>
    public AnimatorState To(AnimatorState target, Func<Animator, bool> condition, float? exitTime = null)
    {
        Transitions.Add(new AnimatorTransition(target, condition, exitTime));
        return this;
    }

    internal void Apply(SceneObject target, float normalizedTime) => pose?.Invoke(target, normalizedTime);
}

/// <summary>A way from one state to another.</summary>
public sealed record AnimatorTransition(AnimatorState Target, Func<Animator, bool> Condition, float? ExitTime);
