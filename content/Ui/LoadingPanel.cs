/*
 * Builds an inactive loading screen and attaches the laodingScene component that runs it, so
 * callers only need to activate the returned panel.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Ui;

/// <summary>A full-screen loading panel: a caption over a bar; showing it loads its scene in the background.</summary>
public static class LoadingPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Build(UiFactory ui, SceneObject canvas, string name, int sceneIndex, string caption)
    {
        var panel = ui.Panel(name, canvas, UiRect.Stretch(), new UiColor(0.03f, 0.04f, 0.03f, 0.97f), radius: 0f, active: false);
        ui.Label("Caption", panel, UiRect.Anchored(Centre, new Vector2(0f, -40f), new Vector2(800f, 50f)), caption,
            HudStyle.Title, HudStyle.Amber, bold: true);
        // Bar returns its fill image, which starts at 0 so that the bar is empty when the panel
        // first appears.
        var bar = ui.Bar("Loading Bar", panel, UiRect.Anchored(Centre, new Vector2(0f, 30f), new Vector2(640f, 22f)),
            HudStyle.BarBack, HudStyle.Amber, amount: 0f);
        // The component sits on the panel itself, so its activity follows the panel's; it gets the
        // fill to move and the scene to load.
        panel.Add(new laodingScene { _LoadingBar = bar, LoadingSceneIndex = sceneIndex });
        return panel;
    }
}
