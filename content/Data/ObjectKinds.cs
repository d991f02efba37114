/*
 * Fixes the exact strings that a level layout's object kinds are written with, and gathers them in
 * two sets built once from the constants. The sets compare text by ordinal value and case, so "New
 * Gun" is found and "new gun" is not.
 */
namespace Ridgeback.Content.Data;

/// <summary>The kinds a level file's <c>objects</c> may name: mission objects and lively props.</summary>
public static class ObjectKinds
{
    public const string NewGun = "New Gun";
    public const string UpgradedGun = "Upgraded Gun";
    public const string RequiredGun = "Required Gun";
    public const string RocketLauncher = "Rocket Launcher";
    public const string RemoteBomb = "Remote Bomb";
    public const string Documents = "Documents";
    public const string Prisoner = "Prisoner";
    public const string Helicopter = "Helicopter";
    public const string ArmyTruck = "Army Truck";
    public const string ArmyTank = "Army Tank";
    public const string AmmunitionRoom = "Ammunition Room";
    public const string FlickeringLamp = "Flickering Lamp";
    public const string Buoy = "Buoy";

    /// <summary>
    /// Filled by hand: a new constant is missing from this set until it is listed here, and needs a
    /// place in Granting too if it hands out a gun.
    /// </summary>
    public static IReadOnlySet<string> All { get; } = new HashSet<string>
    {
        NewGun, UpgradedGun, RequiredGun, RocketLauncher, RemoteBomb, Documents, Prisoner, Helicopter, ArmyTruck, ArmyTank,
        AmmunitionRoom, FlickeringLamp, Buoy,
    };

    /// <summary>Kinds that grant a gun and so name its number ("weapon").</summary>
    public static IReadOnlySet<string> Granting { get; } = new HashSet<string> { NewGun, UpgradedGun, RequiredGun, RocketLauncher, RemoteBomb };
}
