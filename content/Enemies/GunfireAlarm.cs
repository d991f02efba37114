using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Enemies;

/// <summary>
/// Lets the enemies hear the player's gun: a round leaving the held gun's clip (the inventory's count drops
/// while the same gun is held) is a shot, heard round the player's position.
/// </summary>
public sealed class GunfireAlarm : Behaviour
{
    public weaponselector? Inventory;
    public EnemyRegistry? Registry;
    public float HeardRange = 80f;

    private int _lastAmmo = -1;
    private int _lastWeapon = -1;

    protected override void OnFrame()
    {
        if (Inventory is null || Registry is null) return;
        var ammo = Inventory.currentammo;
        var weapon = Inventory.currentWeapon;
        if (weapon == _lastWeapon && ammo < _lastAmmo) Registry.HearNoise(Transform.Position, HeardRange);
        _lastAmmo = ammo;
        _lastWeapon = weapon;
    }
}
