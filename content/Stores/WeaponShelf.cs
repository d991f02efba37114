using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Weapons;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The weapon store's guns: the player's weapon list in its order, at their prices, with a display model built by
/// the same builder as the gun in play, without the hands. The store gives every gun but the last when it opens,
/// so the last gun's price is the one a player pays.
/// </summary>
public static class WeaponShelf
{
    private static readonly GunMaterials Materials = new(new SceneryMaterials());

    public static IReadOnlyList<ShelfGun> Guns { get; } = WeaponList.Guns.Select(OnShelf).ToArray();

    private static ShelfGun OnShelf(GunRecord gun) => new(
        gun.Name.ToUpperInvariant(), gun.Price, Damage: gun.Damage * gun.Pellets, FireRate: 1f / gun.FireInterval, gun.Clip,
        gun.Range, (scene, parent) => GunModelBuilder.Build(scene, parent, gun, Materials, withHands: false).Root);
}
