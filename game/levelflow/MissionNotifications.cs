using Ridgeback.Engine.Input;

namespace Ridgeback.Game.levelflow;

/// <summary>What the notification panel tells the player once the enemies are down, level by level.</summary>
public static class MissionNotifications
{
    /// <summary>
    /// One row of the table. A row applies to its levels when its condition on the enemies (E) and
    /// tasks (T) left holds. <see cref="TimerPanel"/> null leaves the timer panel as it is. A row with a
    /// <see cref="Control"/> names it where its text has {0}, as the device used last calls it.
    /// </summary>
    public sealed record Row(int FirstLevel, int LastLevel, Func<int, int, bool> Applies, string Text, bool StartsTimer, bool? TimerPanel,
        PromptControl? Control = null);

    /// <summary>The fire button, as the touch screen's players know it.</summary>
    public static readonly PromptControl Fire = new("Fire1", TouchName: "Fire Button");

    private static bool Always(int e, int t) => true;
    private static bool TwoTasksLeft(int e, int t) => e == 0 && t == 2;
    private static bool OneTaskLeft(int e, int t) => e == 0 && t == 1;

    // Rows run in order; for a level with two rows the first's condition excludes the second's.
    public static readonly Row[] Rows =
    [
        new(3, 3, Always, "New Gun is visible in radar Pick It before Time out!", true, true),
        new(4, 4, Always, "Hi, pick Docx before time out", true, true),
        new(5, 5, Always, "Commando prisoner is visible in radar, Find him before Time Out", true, true),
        new(6, 6, Always, "Upgraded Gun is visible in radar Pick It before Time out", true, true),
        new(7, 7, TwoTasksLeft, "Hi Find Rocket Launcher Showing in radar", false, false),
        new(7, 7, OneTaskLeft, "Hi Find Army Truck & Shoot It Before Time Out", true, true),
        new(8, 8, Always, " Hi, Required Gun is just unlocked  Find it in Radar", true, true),
        new(9, 9, TwoTasksLeft, "Hi, Remote Control bomb is visible. Find it before timer stops !", false, null),
        new(9, 9, OneTaskLeft, "Find Army Tank Plant. Press {0} To Plant Bomb Before Time Out !", true, true, Fire),
        new(10, 10, TwoTasksLeft, "Commando,locate Prisoner visible in the mape  !", false, null),
        new(10, 10, OneTaskLeft, "Lead this Prisoner to Helicopter before time out  !", true, true),
        new(11, 11, OneTaskLeft, " The required gun is visible in the map find it before time out!", true, true),
        new(12, 12, TwoTasksLeft, "The required gun is visible in the map find it!", false, true),
        new(13, 13, TwoTasksLeft, "Find ammunition room in radar, change your gun to Rocket launcher & destroy it", false, true),
        new(14, 14, TwoTasksLeft, "The required gun is visible in the map find it", false, true),
        new(15, 15, TwoTasksLeft, "The required docx are visible in the map find it", false, true),
        new(12, 15, OneTaskLeft, "Run back to heilcopter before the time ends", true, true),
    ];
}
