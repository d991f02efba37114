using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Animation;

/// <summary>
/// A named, timed pose: a length in seconds and a function that poses the object at a normalised time
/// from 0 to 1 (gun kick, reload tilt, raise and lower, walk cycle, death fall).
/// </summary>
public sealed class AnimationClip(string name, float length, Action<SceneObject, float>? pose = null, bool loop = false)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;

    public void Apply(SceneObject target, float normalizedTime) => pose?.Invoke(target, normalizedTime);
}
