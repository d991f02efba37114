/*
 * Builds the weapon store screen once, as a tree of UI objects under a hidden panel, and joins it
 * to a WeaponStore component on that panel. Build creates the component first, because the buttons
 * take its methods as click actions, then hands it the models, gun records, info groups, price
 * label and buttons as they are made. Models, records and info groups follow the order of the gun
 * list, so one index means the same gun in each. Best and Number turn the guns' figures into bar
 * lengths and text.
 */
using System.Globalization;
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The weapon store screen: the gun turning on its stand at the left with Previous and Next beside it and the
/// lock badge over it; at the right a card with the gun's name, its figures as bars, the price and Buy or
/// Equip; Back at the bottom; the purchase confirmation over it all. The stand's camera puts the gun at the same
/// distance from the middle of any window, so the arrows and the card keep to a reference-sized layout held in the
/// middle; the title, Back and the shade along the top keep to the window's edges.
/// </summary>
internal static class WeaponStorePanel
{
    public const string PanelName = "Weapon Store Panel";
    public const string ConfirmPanelName = "Confirm Purchase Panel";

    /// <summary>
    /// The centre of the card, not its left edge: at 440 wide it spans 790 to 1230, and everything
    /// on the card is placed from this value.
    /// </summary>
    private const float CardX = 1010f;

    /// <summary>The least a figure's bar shows, so the weakest still reads as a bar.</summary>
    private const float MinimumBar = 0.06f;

    public static WeaponStore Build(StoreWidgets widgets, Scene scene, SceneObject canvas, SceneObject backPanel,
        SceneObject afterEquipPanel, IReadOnlyList<ShelfGun> guns)
    {
        var ui = widgets.Ui;
        // StandTurner watches whether this panel is active, so showing or hiding it also shows or
        // hides the stand and its camera.
        var panel = ui.Group(PanelName, canvas, UiRect.Stretch(), active: false);
        var store = panel.Add(new WeaponStore { Currentpanel = panel, PrevPanel = backPanel, NextPanel = afterEquipPanel });
        // The models come back hidden and in the order of the guns, which keeps them in step with
        // the two arrays filled below.
        store.AllWeapon3DMesh = WeaponStand.Build(scene, panel, guns);

        // Both anchors lie on the top edge and span its width, so the zero width adds nothing to
        // the stretch and only the 120 units of depth count.
        widgets.Icon("Top Shade", panel, new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = Vector2.Zero, Size = new Vector2(0f, 120f) },
            "gradient.down", HudStyle.Backdrop);
        // Children of this group are placed from its top-left corner, while those added to the
        // panel itself are placed from the window's corner.
        var layout = ui.Group("Store Layout", panel, UiRect.Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, CanvasScaling.ReferenceSize));
        widgets.Title(panel, StoreWidgets.At(260f, 52f, 420f, 56f), "ARMOURY");
        ui.Label("Subtitle", panel, StoreWidgets.At(260f, 92f, 420f, 28f), "Pick the gun you take into the next mission",
            HudStyle.Small, HudStyle.Sand, TextAlignment.Left, shadow: true);
        var balance = widgets.CoinPill("Coins", layout, StoreWidgets.At(1140f, 52f, 200f, 52f));
        panel.Add(new BalanceReadout { Label = balance });

        Arrow(widgets, layout, "Previous Weapon", 90f, "arrow.left", store.PreviousWeaponBtnClick);
        Arrow(widgets, layout, "Next Weapon", 700f, "arrow.right", store.NextWeaponBtnClick);
        ui.Panel("Info Card", layout, StoreWidgets.At(CardX, 372f, 440f, 500f), HudStyle.Card, outline: HudStyle.CardEdge);

        var weapons = new Weapon[guns.Count];
        var info = new SceneObject[guns.Count];
        for (var i = 0; i < guns.Count; i++)
        {
            info[i] = GunInfo(widgets, layout, guns, i, out var badge);
            // Each gun starts out locked. Its badge is a child of its info group, so the badge can
            // only be seen while that group is shown.
            weapons[i] = new Weapon { price = guns[i].Price, Locked = true, LockedTitle = badge, indexofweapon = i };
        }
        store.AllWeapons = weapons;
        store.WeaponInfo = info;

        var pricePill = ui.Panel("Price Pill", layout, StoreWidgets.At(CardX, 478f, 360f, 56f), HudStyle.Glass, radius: 28f);
        store.WeaponPrice = ui.Label("Weapon Price", pricePill, UiRect.Stretch(), "", HudStyle.Title, HudStyle.Amber, bold: true);
        // Buy and Equip fill the same rectangle, so only one of them should be active at a time;
        // the store receives both objects below to switch between them.
        var buy = widgets.IconButton("Buy", layout, StoreWidgets.At(CardX, 560f, 360f, 64f), "BUY", "icon.cart", store.PurchaseBtnClick);
        var equip = widgets.IconButton("Equip", layout, StoreWidgets.At(CardX, 560f, 360f, 64f), "EQUIP", "icon.check", store.EquipButtonClick);
        store.BuyButton = buy.Owner;
        store.EquipedButton = equip.Owner;
        var back = widgets.IconButton("Back", panel, StoreWidgets.At(120f, 668f, 190f, 60f), "BACK", "icon.back", store.BackBtnClick,
            face: HudStyle.Glass);
        panel.Add(new PanelKeys { CancelButton = back });

        // Added after the panel's other children so that it lies over them.
        store.ConfirmPurchasepanel = ConfirmPanel(widgets, panel, store);
        return store;
    }

    private static void Arrow(StoreWidgets widgets, SceneObject panel, string name, float x, string sprite, Action onClick)
    {
        var button = widgets.Ui.Button(name, panel, StoreWidgets.At(x, 380f, 76f, 76f), "", onClick, face: HudStyle.Glass);
        // Half of the 76-unit side makes a circle; the factory limits a button's radius to
        // HudStyle.Radius, so it is set again here.
        button.Owner.GetComponent<Image>()!.CornerRadius = 38f;
        widgets.Icon("Arrow", button.Owner, UiRect.Stretch(20f, 20f, 20f, 20f), sprite, HudStyle.Sand);
    }

    /// <summary>One gun's name, place in the list, figures and lock badge; shown only while that gun is.</summary>
    private static SceneObject GunInfo(StoreWidgets widgets, SceneObject panel, IReadOnlyList<ShelfGun> guns, int index, out SceneObject badge)
    {
        var ui = widgets.Ui;
        var gun = guns[index];
        var info = ui.Group($"Weapon Info {index}", panel, UiRect.Stretch(), active: false);
        ui.Label("Name", info, StoreWidgets.At(CardX, 160f, 400f, 48f), gun.Name, HudStyle.Title, HudStyle.Sand, bold: true);
        ui.Label("Place", info, StoreWidgets.At(CardX, 200f, 400f, 28f), $"{index + 1} / {guns.Count}", HudStyle.Small, HudStyle.Amber, bold: true);

        // Each figure carries the best value of its kind in the whole list, so a bar compares a
        // gun with the others on sale and adding a stronger gun shortens the rest.
        var figures = new (string Caption, float Value, float Best, string Shown)[]
        {
            ("DAMAGE", gun.Damage, Best(guns, g => g.Damage), Number(gun.Damage)),
            ("FIRE RATE", gun.FireRate, Best(guns, g => g.FireRate), Number(gun.FireRate) + "/s"),
            ("CLIP", gun.Clip, Best(guns, g => g.Clip), Number(gun.Clip)),
            ("RANGE", gun.Range, Best(guns, g => g.Range), Number(gun.Range) + " m"),
        };
        for (var row = 0; row < figures.Length; row++)
        {
            var (caption, value, best, shown) = figures[row];
            // Four rows, centred at 250, 298, 346 and 394, end above the price pill, whose top
            // edge is at 450. A fifth row at 442 would run into it.
            var y = 250f + row * 48f;
            // Across the card the caption takes 805 to 935, the bar 945 to 1145 and the value 1150
            // to 1220, so widening one means moving its neighbours.
            ui.Label(caption, info, StoreWidgets.At(CardX - 140f, y, 130f, 28f), caption, HudStyle.Small, HudStyle.Amber, TextAlignment.Left,
                bold: true);
            // A fire rate of 2 against a best of 10 fills 0.2 of the bar; 0.5 against 10 would
            // fill 0.05 and is raised to 0.06.
            ui.Bar($"{caption} Bar", info, StoreWidgets.At(CardX + 35f, y, 200f, 18f), HudStyle.BarBack, HudStyle.Sand, MathF.Max(value / best, MinimumBar));
            ui.Label($"{caption} Value", info, StoreWidgets.At(CardX + 175f, y, 70f, 28f), shown, HudStyle.Small, HudStyle.Sand,
                TextAlignment.Right, bold: true);
        }

        // Centred at 395, halfway between the arrows at 90 and 700, which puts it over the gun and
        // not on the card.
        badge = ui.Panel("Locked Badge", info, StoreWidgets.At(395f, 160f, 190f, 50f), HudStyle.Danger.WithAlpha(0.85f), radius: 25f);
        widgets.Icon("Lock", badge, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(28f, 28f)), "icon.lock",
            HudStyle.Sand);
        ui.Label("Caption", badge, UiRect.Stretch(40f, 0f, 8f, 0f), "LOCKED", HudStyle.Heading, HudStyle.Sand, bold: true);
        return info;
    }

    private static SceneObject ConfirmPanel(StoreWidgets widgets, SceneObject parent, WeaponStore store)
    {
        var ui = widgets.Ui;
        // The modal starts hidden. Its contents are placed from the card's top-left corner, so 270
        // is the middle of the 540-unit width and the two buttons leave 50 units free at either
        // side.
        var (confirm, card) = ui.Modal(ConfirmPanelName, parent, new Vector2(540f, 300f));
        ui.Label("Title", card, StoreWidgets.At(270f, 56f, 480f, 48f), "BUY THIS GUN?", HudStyle.Title, HudStyle.Amber, bold: true);
        ui.Label("Body", card, StoreWidgets.At(270f, 130f, 460f, 60f), "The price comes out of your coins.",
            HudStyle.Body);
        var yes = ui.Button("Yes", card, StoreWidgets.At(150f, 236f, 200f, 64f), "YES", store.PurchaseYes);
        var cancel = ui.Button("Cancel", card, StoreWidgets.At(390f, 236f, 200f, 64f), "CANCEL", store.PurchaseCancel, face: HudStyle.Glass);
        confirm.Add(new PanelKeys { DefaultButton = yes, CancelButton = cancel });
        return confirm;
    }

    /// <summary>
    /// The largest value of one figure over the list; the search starts at zero, so an empty list
    /// gives zero.
    /// </summary>
    private static float Best(IReadOnlyList<ShelfGun> guns, Func<ShelfGun, float> figure)
    {
        var best = 0f;
        foreach (var gun in guns) best = MathF.Max(best, figure(gun));
        return best;
    }

    /// <summary>
    /// At most one decimal, with a point in any culture: 1.2 gives "1.2" and 10 gives "10".
    /// </summary>
    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
