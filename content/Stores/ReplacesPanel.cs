using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Stores;

/// <summary>
/// Hides the panel a store was opened from while the store is shown, so that one screen at a time takes the
/// player's keys and clicks; the store's Close or Back shows that panel again.
/// </summary>
public sealed class ReplacesPanel : Behaviour
{
    public SceneObject? Panel;

    protected override void OnEnable() => Panel?.SetActive(false);
}
