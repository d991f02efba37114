using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera: 3D sounds are attenuated and panned from here.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => Runtime.TryGetService<AudioSystem>()?.SetListener(this);

    protected override void OnDisable() => Runtime.TryGetService<AudioSystem>()?.ClearListener(this);
}
