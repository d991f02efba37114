/*
 * Assembles the first screen and connects its buttons to handlers on MainManueController, which
 * also receives the share note so that it can be shown later. The weapon store is the exception:
 * its button calls the action passed in to Build. Row spaces the main column, while the links, the
 * note and the corner items are placed directly against the panel's edges. Build returns the panel
 * with its note hidden.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>
/// The main menu: the title, a column of the big choices (play, settings, the two stores), a row of the
/// outside links, quit in the corner and the version under it.
/// </summary>
internal static class MainMenuPanel
{
    /// <summary>
    /// The shared left margin. The column's card starts 24 further left, and its rows are 344 wide
    /// inside 392, which leaves 24 a side, so the buttons line up under the title.
    /// </summary>
    private const float ColumnX = 88f;

    public static SceneObject Build(UiFactory ui, SceneObject canvas, MainManueController menu, Action openWeaponStore)
    {
        var panel = ui.Group("Main Menu Panel", canvas, UiRect.Stretch());
        ui.Label("Title", panel, UiRect.Anchored(Vector2.Zero, new Vector2(ColumnX, 64f), new Vector2(700f, 110f)),
            "RIDGEBACK", 100f, HudStyle.Sand, TextAlignment.Left, bold: true, shadow: true);
        ui.Label("Tagline", panel, UiRect.Anchored(Vector2.Zero, new Vector2(ColumnX + 6f, 172f), new Vector2(700f, 36f)),
            "TEN MISSIONS. THREE DIFFICULTIES. ONE COMMANDO.", HudStyle.Heading, HudStyle.Amber, TextAlignment.Left, shadow: true);

        var column = ui.Panel("Menu Column", panel, UiRect.Anchored(Vector2.Zero, new Vector2(ColumnX - 24f, 222f), new Vector2(392f, 352f)),
            HudStyle.Card, outline: HudStyle.CardEdge);
        // The height of 84 is also written into Row, which uses it to place the rows below; change
        // the two together.
        var play = ui.Button("Play", column, Row(0, 84f), "PLAY", menu.PlayButtonClick, size: HudStyle.Title);
        ui.Button("Settings", column, Row(1), "SETTINGS", menu.SettingBtnClick, face: HudStyle.Glass);
        ui.Button("Store", column, Row(2), "STORE", menu.StoreBtnClick, face: HudStyle.Glass);
        ui.Button("Weapons", column, Row(3), "WEAPONS", openWeaponStore, face: HudStyle.Glass);

        (string Name, string Caption, Action Click)[] links =
        [
            ("More Games", "MORE GAMES", menu.MoreGamesBtnClick),
            ("Rate", "RATE US", menu.RateUsBtnClick),
            ("Privacy", "PRIVACY", menu.PrivacyBtnClick),
            ("Share", "SHARE", menu.ShareBtnClick),
        ];
        // The links sit above the strip where banners show.
        for (var i = 0; i < links.Length; i++)
            ui.Button(links[i].Name, panel, UiRect.Anchored(new Vector2(0f, 1f), new Vector2(ColumnX - 24f + i * 184f, -84f), new Vector2(172f, 50f)),
                links[i].Caption, links[i].Click, face: HudStyle.Glass, size: HudStyle.Small);
        // Right of the menu column, over the links' row, clear of the promotion tile.
        menu.ShareNote = ui.Panel("Share Note", panel, UiRect.Anchored(new Vector2(0f, 1f), new Vector2(ColumnX + 388f, -144f), new Vector2(490f, 64f)),
            HudStyle.Card, outline: HudStyle.CardEdge, active: false);
        // Two lines share the note's height of 64: this one is inset 6 above and 32 below, the
        // link the reverse, so each gets 26.
        ui.Label("Text", menu.ShareNote, UiRect.Stretch(16f, 6f, 16f, 32f), "LINK COPIED - PASTE IT TO SHARE RIDGEBACK",
            HudStyle.Small, HudStyle.Amber, TextAlignment.Left, bold: true);
        ui.Label("Link", menu.ShareNote, UiRect.Stretch(16f, 32f, 16f, 6f), MenuLinks.Share, HudStyle.Small, HudStyle.Sand, TextAlignment.Left);
        // Kept in a variable because the panel's cancel key presses this same button.
        var quit = ui.Button("Quit", panel, UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-36f, 36f), new Vector2(150f, 54f)),
            "QUIT", menu.QuitBtnClick, face: HudStyle.Glass, size: HudStyle.Body);
        ui.Label("Version", panel, UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-36f, 100f), new Vector2(300f, 24f)),
            GameVersion.Line, HudStyle.Small, HudStyle.Sand, TextAlignment.Right);
        // Back on the main menu asks whether to leave.
        panel.Add(new PanelKeys { DefaultButton = play, CancelButton = quit });
        return panel;
    }

    /// <summary>
    /// The first row is taller and has a wider gap after it, so the others count from below it: the
    /// tops are 24, 126, 200 and 274. The last row ends at 334, which leaves 18 within the column's
    /// height of 352; a fifth row needs a taller column.
    /// </summary>
    private static UiRect Row(int index, float height = 60f)
    {
        var y = index == 0 ? 24f : 24f + 84f + 18f + (index - 1) * 74f;
        return UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(344f, height));
    }
}
