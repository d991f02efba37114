/*
 * Builds the quit prompt as a modal card whose two buttons go straight to YesExit and NoExit on
 * the menu controller, so nothing is decided or remembered here. The returned object is the
 * modal's outer panel, not the card that holds the text and buttons.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>"Leave the game?" with Yes and No; Enter and Escape answer No, so a stray key never quits.</summary>
internal static class ExitDialog
{
    public static SceneObject Build(UiFactory ui, SceneObject canvas, MainManueController menu)
    {
        var (panel, card) = ui.Modal("Exit Panel", canvas, new Vector2(560f, 300f));
        ui.Label("Title", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(500f, 50f)), "LEAVE RIDGEBACK?",
            HudStyle.Title, HudStyle.Amber, bold: true);
        ui.Label("Body", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(480f, 60f)),
            "Your progress and coins are saved.", HudStyle.Body);
        ui.Button("Yes", card, Answer(-1), "YES", menu.YesExit, face: HudStyle.Glass);
        var no = ui.Button("No", card, Answer(1), "NO", menu.NoExit);
        // No has to be built before this, since the one button serves both as default and as
        // cancel.
        panel.Add(new PanelKeys { DefaultButton = no, CancelButton = no });
        return panel;
    }

    /// <summary>
    /// With side at -1 or 1 the centres lie 125 either side of the middle, which leaves 30 between
    /// two buttons 220 wide.
    /// </summary>
    private static UiRect Answer(int side) =>
        UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(side * 125f, -32f), new Vector2(220f, 64f), new Vector2(0.5f, 1f));
}
