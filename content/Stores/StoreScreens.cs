using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The menu's stores: the wallet, the supply store ("Store Panel"), the weapon store ("Weapon Store Panel") with
/// its stand, and the shortfall panel over both. The menu opens a store by showing its panel.
/// </summary>
public sealed class StoreScreens
{
    private StoreScreens(StoreController wallet, StorePanel supplies, WeaponStore weapons, UnsufficienctAmountPanel shortfall)
    {
        Wallet = wallet;
        Supplies = supplies;
        Weapons = weapons;
        Shortfall = shortfall;
    }

    public StoreController Wallet { get; }
    public StorePanel Supplies { get; }
    public WeaponStore Weapons { get; }
    public UnsufficienctAmountPanel Shortfall { get; }

    /// <summary>The guns on sale; the weapon store lists them in the order of the player's weapon numbers.</summary>
    public static IGunShelf Shelf { get; } = new StandInGunShelf();

    /// <param name="canvas">The menu's canvas; the stores go on top of what it holds.</param>
    /// <param name="backPanel">The panel that Close and Back return to.</param>
    /// <param name="afterEquipPanel">The panel shown once a gun is equipped.</param>
    public static StoreScreens Build(Scene scene, SceneObject canvas, SceneObject backPanel, SceneObject afterEquipPanel)
    {
        var wallet = scene.CreateObject("Wallet").Add(new StoreController());
        var widgets = new StoreWidgets(new UiFactory(scene));
        var supplies = SupplyStorePanel.Build(widgets, canvas, backPanel);
        var weapons = WeaponStorePanel.Build(widgets, scene, canvas, backPanel, afterEquipPanel, Shelf.Guns);
        var shortfall = ShortfallPanel.Build(widgets.Ui, canvas);
        return new StoreScreens(wallet, supplies, weapons, shortfall);
    }
}
