/*
 * Builds the supply store's widgets and wires them to a StorePanel component, which holds the
 * prices, the labels and the purchase methods. Build creates that component first, because the buy
 * buttons and Close call into it, then fills in its label fields as the widgets are made. ItemCard
 * lays out one item and hands back its count label, so both cards share one layout and one price.
 */
using System.Globalization;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The consumables store: the balance, a card each for grenades and health packs with the count held, the
/// price and a buy button, and Close back to the panel it was opened from.
/// </summary>
internal static class SupplyStorePanel
{
    public const string PanelName = "Store Panel";

    /// <summary>What one grenade or health pack costs: the wallet charges this for each.</summary>
    public const float ItemPrice = StoreController.ItemPrice;

    public static StorePanel Build(StoreWidgets widgets, SceneObject canvas, SceneObject backPanel)
    {
        var ui = widgets.Ui;
        var (panel, card) = ui.Modal(PanelName, canvas, new System.Numerics.Vector2(900f, 560f));
        // The component goes on the panel itself, not the inner card: StoreScreens adds
        // ReplacesPanel to its owner, which must be the object shown and hidden for the previous
        // panel to be hidden in turn.
        var store = panel.Add(new StorePanel
        {
            GernadPrice = ItemPrice, MidKitPrice = ItemPrice, CurrentPanel = panel, PreviousPanel = backPanel,
        });

        widgets.Title(card, StoreWidgets.At(300f, 50f, 520f, 56f), "SUPPLY STORE");
        store.CoinsCount = widgets.CoinPill("Coins", card, StoreWidgets.At(760f, 50f, 200f, 52f));
        // Cards are 390 wide, so centres at 235 and 665 span 40 to 430 and 470 to 860, leaving 40
        // units between them and at both sides of the 900-wide card. One click buys one item.
        store.GernaCount = ItemCard(widgets, card, 235f, "Grenade Card", "GRENADE", "icon.grenade",
            "Frag grenade. Clears a room, breaks a target.", "Buy Grenade", () => store.PurchaseGernade(1));
        store.HealthPackets = ItemCard(widgets, card, 665f, "Health Card", "HEALTH PACK", "icon.health",
            "Field dressing. Heals you to full in a fight.", "Buy Health", () => store.PurchaseMeidKit(1));

        var close = ui.Button("Close", card, StoreWidgets.At(450f, 505f, 240f, 60f), "CLOSE", store.CloseBtnClick, face: HudStyle.Glass);
        panel.Add(new PanelKeys { CancelButton = close });
        return store;
    }

    /// <summary>One item for sale; returns the label of the count held.</summary>
    private static Text ItemCard(StoreWidgets widgets, SceneObject parent, float x, string name, string title, string icon,
        string blurb, string buyName, Action buy)
    {
        var ui = widgets.Ui;
        // Positions below are measured from this item card's top-left corner, so 195 is its
        // horizontal middle. The card itself spans 100 to 430 down the modal, clear of Close,
        // which starts at 475.
        var card = ui.Panel(name, parent, StoreWidgets.At(x, 265f, 390f, 330f), HudStyle.Glass, outline: HudStyle.CardEdge.WithAlpha(0.4f));
        widgets.Icon("Icon Ring", card, StoreWidgets.At(80f, 80f, 104f, 104f), "ring", HudStyle.Amber);
        widgets.Icon("Icon", card, StoreWidgets.At(80f, 80f, 66f, 66f), icon, HudStyle.Sand);
        ui.Label("Name", card, StoreWidgets.At(255f, 56f, 230f, 36f), title, HudStyle.Heading, HudStyle.Sand, TextAlignment.Left, bold: true);
        ui.Label("Held Caption", card, StoreWidgets.At(210f, 98f, 140f, 28f), "HELD", HudStyle.Small, HudStyle.Amber, TextAlignment.Left, bold: true);
        var held = ui.Label("Held", card, StoreWidgets.At(320f, 98f, 80f, 32f), "0", HudStyle.Heading, HudStyle.Sand, TextAlignment.Right, bold: true);
        ui.Label("Blurb", card, StoreWidgets.At(195f, 175f, 340f, 60f), blurb, HudStyle.Small, HudStyle.Sand.WithAlpha(0.8f));

        widgets.Icon("Price Coin", card, StoreWidgets.At(150f, 232f, 30f, 30f), "icon.coin", HudStyle.Amber);
        // Prints the same constant that Build gives the store for both items; giving one item its
        // own price means passing it in here as well. The invariant culture keeps the number's
        // format the same on every machine.
        ui.Label("Price", card, StoreWidgets.At(215f, 232f, 100f, 36f), ItemPrice.ToString(CultureInfo.InvariantCulture),
            HudStyle.Heading, HudStyle.Amber, TextAlignment.Left, bold: true);
        widgets.IconButton(buyName, card, StoreWidgets.At(195f, 290f, 300f, 56f), "BUY", "icon.cart", buy);
        return held;
    }
}
