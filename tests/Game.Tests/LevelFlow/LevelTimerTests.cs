/*
 * Checks the countdown that starts once the enemies are dead: how its label rounds, and when
 * running out fails the level. The tests write timeLeft directly to reach a moment without
 * stepping through the whole minute, then step the host so that the timer acts on the new value.
 */
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Game.Tests.LevelFlow;

public class LevelTimerTests
{
    /// <summary>
    /// Works while the timer panel is shown. Before that the label is not found and the call
    /// throws.
    /// </summary>
    private static string Label(LevelHost level) => level.Scene.Find("Timer Text")!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_label_shows_whole_seconds_capped_below_sixty()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        level.KillAll();
        Assert.True(level.IsShown("Timer Panel"));
        var timer = Timer._instance!;
        level.Seconds(0.2f);
        // About 59.8 s are left, which would round to 60. The cap keeps the label at 0:59, so it
        // never reads 0:60.
        Assert.Equal("0:59", Label(level));

        // Seek to 30.6 s left and let the next refresh show it.
        timer.timeLeft = 30.6f + 0.2f - level.Host.FrameTime;
        // The added 0.2 s are used up by this step, which leaves about 30.6 s. The label then
        // reads 31 and not 30, so the fraction is not simply cut off.
        level.Seconds(0.2f);
        Assert.InRange(timer.timeLeft, 30.55f, 30.65f);
        Assert.Equal("0:31", Label(level));
    }

    [Fact]
    public void Time_out_fails_the_level_only_while_a_task_is_open_and_only_once()
    {
        using (var level = LevelHost.Start(4))
        {
            level.Begin();
            level.KillAll();
            level.Counter.TaskDec(); // the documents are taken: the level is won
            Timer._instance!.timeLeft = 0.5f; // and the time runs out before the end panel stops the clock
            level.Seconds(1f);
            Assert.False(level.Flow.LevelFaill);
            // The countdown did reach its end, so the missing failure above comes from the
            // finished task and not from a timer that was still running.
            Assert.True(Timer._instance!.RunOnce);
        }
        using (var level = LevelHost.Start(3))
        {
            level.Begin();
            level.KillAll();
            level.Seconds(61f);
            Assert.True(level.Flow.TimeOut);
            // Starts a second countdown after the failure and steps past its end. The log line
            // must still be there just once.
            Timer._instance!.startTimer(1f);
            level.Seconds(2f);
            Assert.Equal(1, level.Host.LogLines.Count("Level Fail is called"));
        }
    }
}
