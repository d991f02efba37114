namespace Ridgeback.Engine.Scenes;

/// <summary>
/// A per-scene service stepped by the engine every frame (physics, navigation, UI layout...).
/// Made on first request through <see cref="Scene.GetSystem{T}"/>.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>After the start steps, before the behaviours' per-frame steps; <paramref name="dt"/> is scaled.</summary>
    public virtual void BeforeFrame(float dt) { }

    /// <summary>After the per-frame steps, routines and timed calls.</summary>
    public virtual void AfterFrame(float dt) { }

    /// <summary>When the scene is unloaded.</summary>
    public virtual void OnUnload() { }

    protected internal virtual void OnCreated() { }
}
