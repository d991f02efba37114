using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The menu's stores: the wallet, the supply store ("Store Panel"), the weapon store ("Weapon Store Panel") with
/// its stand, and the shortfall panel over both. The menu opens a store by showing its panel, which then takes
/// the place of the panel it was opened from.
/// </summary>
public sealed class StoreScreens
{
    private StoreScreens(StorePanel supplies, WeaponStore weapons)
    {
        Supplies = supplies;
        Weapons = weapons;
    }

    public StorePanel Supplies { get; }
    public WeaponStore Weapons { get; }

    /// <param name="canvas">The menu's canvas; the stores go on top of what it holds.</param>
    /// <param name="backPanel">The panel that Close and Back return to.</param>
    /// <param name="afterEquipPanel">The panel shown once a gun is equipped.</param>
    public static StoreScreens Build(Scene scene, SceneObject canvas, SceneObject backPanel, SceneObject afterEquipPanel)
    {
        scene.CreateObject("Wallet").Add(new StoreController { IsAdReady = true });
        var widgets = new StoreWidgets(new UiFactory(scene));
        var supplies = SupplyStorePanel.Build(widgets, canvas, backPanel);
        var weapons = WeaponStorePanel.Build(widgets, scene, canvas, backPanel, afterEquipPanel, WeaponShelf.Guns);
        ShortfallPanel.Build(widgets.Ui, canvas);
        supplies.Owner.Add(new ReplacesPanel { Panel = backPanel });
        // The weapon store fills the screen so that the gun on its stand shows.
        weapons.Owner.Add(new ReplacesPanel { Panel = backPanel });
        return new StoreScreens(supplies, weapons);
    }
}
