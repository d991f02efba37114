using System.Globalization;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// Every key the game stores, spelled exactly as the saved games have always spelled them.
/// The odd spellings are the real keys: correcting one would orphan the players' progress.
/// </summary>
public static class ProgressKeys
{
    // Level progress
    public const string LevelNumber = "LevelNumber";
    public const string Difficulty = "Difficulty";
    public const string EasyLevelUnlock = "EasyLevelUnlock";
    public const string MediamLevelUnlock = "MediamLevelUnlock";
    public const string HardLevelUnlock = "HardLevelUnlock";
    public const string DontRepeate = "DontRepeate";
    public const string ShowLevels = "ShowLevels";
    public const string PlayerLevel1Once = "PlayerLevel1Once";
    public const string BestTimePrefix = "BestTime_";

    // Economy
    public const string TotalScore = "TotalScore";
    public const string HighScore = "HighScore";
    public const string HealthBoxes = "HealthBoxes";
    public const string TotalGernades = "TotalGernades";

    // Reward flags: what the next completed rewarded video pays
    public const string Health = "Health";
    public const string Gernades = "Gernades";
    public const string Coins = "Coins";

    // Weapons
    public const string WeaponPrefix = "Weapon_";
    public const string SlectedWeaponIndex = "SlectedWeaponIndex";
    public const string UnlockedWeaponIndex = "UnlockedWeaponIndex";
    public const string RepeatOnce = "RepeatOnce";

    // Settings
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Quality = "Quality";
    public const string GameMode = "GameMode";

    /// <summary>The ownership key of weapon <paramref name="number"/>: "Weapon_10", "Weapon_0".</summary>
    public static string Weapon(int number) => WeaponPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of the best winning time, in seconds, of a level on a difficulty: "BestTime_1_13" for level 13 on medium.</summary>
    public static string BestTime(int level, int difficulty) =>
        BestTimePrefix + difficulty.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The unlock counter of a difficulty (0 easy, 1 medium, 2 hard); null for any other.</summary>
    public static string? UnlockCounter(int difficulty) => difficulty switch
    {
        0 => EasyLevelUnlock,
        1 => MediamLevelUnlock,
        2 => HardLevelUnlock,
        _ => null,
    };
}
