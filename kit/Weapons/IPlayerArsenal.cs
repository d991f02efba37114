namespace Ridgeback.Kit.Weapons;

/// <summary>What the kit's thrower, pickups and detonator need of the player's weapon inventory.</summary>
public interface IPlayerArsenal
{
    /// <summary>Takes one grenade for a throw; false when none is left.</summary>
    bool TakeGrenade();

    /// <summary>Adds rounds to a gun's reserve.</summary>
    void PickAmmo(int weaponNumber, int amountAmmo);

    /// <summary>Shows or hides the crosshair and the fire controls.</summary>
    void showAIM(bool show);
}
