using Ridgeback.Content.Scenery;

namespace Ridgeback.Content.Stores;

/// <summary>The four guns the player carries today, in the inventory's order: rifle, revolver, shotgun, launcher.</summary>
public sealed class StandInGunShelf : IGunShelf
{
    public IReadOnlyList<ShelfGun> Guns { get; } =
    [
        new("ASSAULT RIFLE", 0f, Damage: 25f, FireRate: 10f, Clip: 30, Range: 150f, GunModels.Rifle),
        new("REVOLVER", 400f, Damage: 40f, FireRate: 2f, Clip: 6, Range: 60f, GunModels.Pistol),
        new("PUMP SHOTGUN", 900f, Damage: 90f, FireRate: 1.2f, Clip: 8, Range: 30f, GunModels.Shotgun),
        new("ROCKET LAUNCHER", 2500f, Damage: 200f, FireRate: 0.5f, Clip: 20, Range: 200f, GunModels.Launcher),
    ];
}
