using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Game.Tests.LevelFlow;

public class NotificationTests
{
    public static TheoryData<int, string, bool, bool, string?, bool, bool> Rows => new()
    {
        // level, text after the last kill, timer started, timer panel shown,
        // then (two-task levels) text after the first task, timer started, timer panel shown;
        // level 9 names the fire button as the keyboard has it, the device of a fresh start
        { 3, "New Gun is visible in radar Pick It before Time out!", true, true, null, false, false },
        { 4, "Hi, pick Docx before time out", true, true, null, false, false },
        { 5, "Commando prisoner is visible in radar, Find him before Time Out", true, true, null, false, false },
        { 6, "Upgraded Gun is visible in radar Pick It before Time out", true, true, null, false, false },
        { 7, "Hi Find Rocket Launcher Showing in radar", false, false, "Hi Find Army Truck & Shoot It Before Time Out", true, true },
        { 8, " Hi, Required Gun is just unlocked  Find it in Radar", true, true, null, false, false },
        { 9, "Hi, Remote Control bomb is visible. Find it before timer stops !", false, false, "Find Army Tank Plant. Press MouseLeft To Plant Bomb Before Time Out !", true, true },
        { 10, "Commando,locate Prisoner visible in the mape  !", false, false, "Lead this Prisoner to Helicopter before time out  !", true, true },
        { 11, " The required gun is visible in the map find it before time out!", true, true, null, false, false },
        { 12, "The required gun is visible in the map find it!", false, true, "Run back to heilcopter before the time ends", true, true },
        { 13, "Find ammunition room in radar, change your gun to Rocket launcher & destroy it", false, true, "Run back to heilcopter before the time ends", true, true },
        { 14, "The required gun is visible in the map find it", false, true, "Run back to heilcopter before the time ends", true, true },
        { 15, "The required docx are visible in the map find it", false, true, "Run back to heilcopter before the time ends", true, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_level_tells_its_next_task(int levelNumber, string afterKills, bool timerAfterKills, bool panelAfterKills,
        string? afterFirstTask, bool timerAfterTask, bool panelAfterTask)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        // Ends with a stepped frame, so the message and the timer have had a frame to react before
        // the checks.
        level.KillAll();
        Assert.True(level.IsShown("Notification Panel"));
        Assert.Equal(afterKills, Text(level));
        // The timer exposes whether it is stopped, so the flag is negated to match the table's
        // "timer started".
        Assert.Equal(timerAfterKills, !Timer._instance!.stop);
        Assert.Equal(panelAfterKills, level.IsShown("Timer Panel"));
        if (afterFirstTask is null) return;

        // No frame is stepped between this call and the checks, so text, timer and panel must
        // change within TaskDec itself.
        level.Counter.TaskDec();
        Assert.Equal(afterFirstTask, Text(level));
        Assert.Equal(timerAfterTask, !Timer._instance.stop);
        Assert.Equal(panelAfterTask, level.IsShown("Timer Panel"));
    }

    [Fact]
    public void Levels_without_a_row_keep_the_previous_text()
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        var before = Text(level);
        // Called by hand, because level 1 has no message of its own. The panel still opens, but
        // the text stays as it was and the timer is not started.
        GamePlayNotificationController._instace!.ShowGamePlayNotification();
        Assert.Equal(before, Text(level));
        Assert.True(level.IsShown("Notification Panel"));
        Assert.True(Timer._instance!.stop);
    }

    [Fact]
    public void A_runtime_message_hides_the_panel_after_five_seconds()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        RuntimeNotification.share!.ShowRunTimeNotification("Run away you are in range of Bomb");
        Assert.Equal("Run away you are in range of Bomb", Text(level));
        // The two waits lie on either side of the limit: at 4.9 s the panel must still be up, at
        // 5.1 s it must be gone. Changing the delay means changing both.
        level.Seconds(4.9f);
        Assert.True(level.IsShown("Notification Panel"));
        level.Seconds(0.2f);
        Assert.False(level.IsShown("Notification Panel"));
    }

    /// <summary>
    /// Reads the label through the controller's own reference instead of a scene search, so it also
    /// works while the notification panel is hidden.
    /// </summary>
    private static string Text(LevelHost level) =>
        GamePlayNotificationController._instace!._notificationText!.Value;
}
