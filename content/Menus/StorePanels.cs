/*
 * Builds the two store dialogs from one shared layout, so a change in Dialog shows in both. Each
 * gets a titled card and a Close button that is also the default for PanelKeys, and the panel is
 * returned for the caller to open.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>The two store dialogs of the menu; their shelves are filled by the stores.</summary>
internal static class StorePanels
{
    public static SceneObject BuildStore(UiFactory ui, SceneObject canvas) => Dialog(ui, canvas, "Store Panel", "SUPPLY STORE");

    public static SceneObject BuildWeaponStore(UiFactory ui, SceneObject canvas) => Dialog(ui, canvas, "Weapon Store Panel", "ARMOURY");

    private static SceneObject Dialog(UiFactory ui, SceneObject canvas, string name, string title)
    {
        var (panel, card) = ui.Modal(name, canvas, new Vector2(1040f, 620f));
        ui.Label("Title", card, UiRect.Anchored(Vector2.Zero, new Vector2(40f, 26f), new Vector2(600f, 52f)), title,
            HudStyle.Title, HudStyle.Amber, TextAlignment.Left, bold: true);
        // Closing only deactivates the panel, so its contents are kept for the next opening.
        var close = ui.Button("Close", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(240f, 60f), new Vector2(0.5f, 1f)),
            "CLOSE", () => panel.SetActive(false));
        panel.Add(new PanelKeys { DefaultButton = close });
        return panel;
    }
}
