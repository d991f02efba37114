using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The shortfall panel of the menu and of the levels: the icon of what is short over an amber ring, the offer of
/// a rewarded video, and Close. It sits on top of every other screen of its canvas.
/// </summary>
public static class ShortfallPanel
{
    public const string PanelName = "Shortfall Panel";

    /// <summary>Icons of the items in the order the panel picks them: health pack, grenade, coins.</summary>
    public static readonly string[] ItemIcons = ["icon.health", "icon.grenade", "icon.coin"];

    public static void Build(UiFactory ui, SceneObject canvas)
    {
        var widgets = new StoreWidgets(ui);
        var (panel, card) = ui.Modal(PanelName, canvas, new Vector2(580f, 430f));
        var shortfall = canvas.Add(new UnsufficienctAmountPanel { thisPanel = panel, itmeIcons = [.. ItemIcons] });

        ui.Label("Title", card, StoreWidgets.At(290f, 52f, 520f, 48f), "RUNNING SHORT", HudStyle.Title, HudStyle.Amber, bold: true);
        widgets.Icon("Icon Ring", card, StoreWidgets.At(290f, 160f, 128f, 128f), "ring", HudStyle.Amber);
        shortfall.TargetImage = widgets.Icon("Item Icon", card, StoreWidgets.At(290f, 160f, 84f, 84f), ItemIcons[2], HudStyle.Sand);
        ui.Label("Offer", card, StoreWidgets.At(290f, 262f, 500f, 60f), "Watch a short video for a free reward.",
            HudStyle.Body);

        var watch = widgets.IconButton("Watch Video", card, StoreWidgets.At(165f, 362f, 250f, 64f), "WATCH VIDEO", "icon.video",
            shortfall.WatchVide);
        var close = ui.Button("Close", card, StoreWidgets.At(430f, 362f, 220f, 64f), "CLOSE", shortfall.closeUnsuffienPanel, face: HudStyle.Glass);
        panel.Add(new PanelKeys { DefaultButton = watch, CancelButton = close });
    }
}
