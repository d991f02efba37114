using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>Makes the highlighted mission card (the highest open one) the level selection's default, so keys and pads start there.</summary>
internal sealed class LevelSelectionFocus : Behaviour
{
    public PanelKeys? Keys;
    public SceneObject?[] Cards = [];
    public SceneObject?[] Selectors = [];

    protected override void OnFrame()
    {
        if (Keys is null) return;
        for (var i = 0; i < Selectors.Length; i++)
            if (Selectors[i]?.ActiveSelf == true) Keys.DefaultButton = Cards[i]?.GetComponent<Button>();
    }
}
