/*
 * Builds the offline dialog hidden and links it both ways with the connection component, which
 * holds the panel and supplies the action that closes it.
 */
using System.Numerics;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;

namespace Ridgeback.Content.Ui;

/// <summary>The dialog an online action shows when there is no internet; closing it resumes the game.</summary>
public static class NoNetworkPanel
{
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Build(UiFactory ui, Engine.Scenes.SceneObject canvas, ConnectionavailabiltyModified connection)
    {
        var (panel, card) = ui.Modal("No Network Panel", canvas, new Vector2(560f, 300f));
        // The connection reaches the dialog through this field; Build returns nothing, so this is
        // the caller's route to the panel as well.
        connection.NonetworkPanel = panel;
        ui.Label("Title", card, UiRect.Anchored(Top, new Vector2(0f, 28f), new Vector2(500f, 48f)), "NO CONNECTION",
            HudStyle.Title, HudStyle.Danger, bold: true);
        ui.Label("Body", card, UiRect.Anchored(Top, new Vector2(0f, 92f), new Vector2(480f, 80f)),
            "Check your internet connection and try again.", HudStyle.Body);
        var close = ui.Button("Close", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(220f, 60f)),
            "CLOSE", connection.CloseNonetworkPanel);
        // There is only one choice, so the confirm and cancel keys both press Close.
        panel.Add(new PanelKeys { DefaultButton = close, CancelButton = close });
    }
}
