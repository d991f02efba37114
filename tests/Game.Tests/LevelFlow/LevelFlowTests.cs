using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Game.Tests.LevelFlow;

public class LevelFlowTests
{
    /// <summary>
    /// Reads a label through the scene, where an object that is not shown is not found. The throw
    /// names the missing label, so a panel that failed to open is reported as such and not as a
    /// null reference.
    /// </summary>
    private static string TextOf(LevelHost level, string objectName) =>
        level.Scene.Find(objectName)?.GetComponent<Text>()?.Value ?? throw new Xunit.Sdk.XunitException($"{objectName} is not shown");

    /// <summary>
    /// Wins by bringing both counts to zero, kills first and then any open tasks, and steps for up
    /// to 30 s until Next appears. Begin must have been called, and a level without tasks skips the
    /// loop.
    /// </summary>
    private static void WinAndWaitForButtons(LevelHost level)
    {
        level.KillAll();
        while (level.Counter.TaskLeft > 0) level.Counter.TaskDec();
        Assert.True(level.Host.StepUntil(() => level.IsShown("Next"), 30f), "the complete buttons never appeared");
    }

    [Fact]
    public void The_objective_is_typed_then_OK_shows_the_level_and_the_crosshair_controls()
    {
        using var level = LevelHost.Start(3);
        Assert.True(level.IsShown("Objective Panel"));
        Assert.False(level.IsShown("OK"));
        var objective = TextOf(level, "Objective Text");
        // Start has run a single frame, so the typewriter can have put out just the first few
        // characters. A longer text would mean that the objective is no longer typed.
        Assert.InRange(objective.Length, 1, 3);

        level.Begin();
        Assert.False(level.IsShown("Objective Panel"));
        Assert.True(level.IsShown("Level Container"));
        Assert.True(level.IsShown("Level 3"));
        Assert.False(level.IsShown("Level 4"));
        // Left and total are equal because nothing has been killed yet.
        Assert.Equal("4 / 4", TextOf(level, "Enemy Counter Text"));
        Assert.Equal(1f, level.Host.Runtime.Clock.Scale);
    }

    [Theory]
    // difficulty, unlock counter before, level won -> LevelNumber, counter, Difficulty after Next
    [InlineData(0, 3, 3, 4, 4, 0)]     // easy 3: the next level opens
    [InlineData(0, 5, 3, 4, 5, 0)]     // easy 5 replaying 3: the counter stays
    [InlineData(0, 10, 10, 1, 11, 1)]  // easy 10: on to medium, level 1
    [InlineData(1, 10, 10, 1, 11, 2)]  // medium 10: on to hard, level 1
    [InlineData(2, 10, 10, 11, 11, 2)] // hard 10: stays hard, level 11
    public void Next_advances_the_level_and_the_unlock_counter(int difficulty, int counter, int won, int levelAfter, int counterAfter, int difficultyAfter)
    {
        // The key belongs to the difficulty the level was played on and is kept for the checks
        // after Next. For easy 10 the easy counter must read 11, although the stored difficulty
        // has by then become 1.
        var key = ProgressKeys.UnlockCounter(difficulty)!;
        using var level = LevelHost.Start(won, difficulty, s => s.SetInt(key, counter));
        level.Begin();
        WinAndWaitForButtons(level);
        Assert.True(level.IsShown(won < 10 ? "Level Complete Panel" : "Congrats Panel"));
        // The clock is already stopped when the buttons can be pressed, so Next has to work at
        // scale 0.
        Assert.Equal(0f, level.Host.Runtime.Clock.Scale);
        Assert.Contains("Ok Ok", level.Host.LogLines.Lines);

        Assert.True(level.Press("Next"));
        Assert.Equal(levelAfter, level.Store.GetInt(ProgressKeys.LevelNumber));
        Assert.Equal(counterAfter, level.Store.GetInt(key));
        Assert.Equal(difficultyAfter, level.Store.GetInt(ProgressKeys.Difficulty));
        Assert.Equal(1, level.Store.GetInt(ProgressKeys.ShowLevels));
        Assert.True(level.IsShown("Loading Back"));
    }

    [Fact]
    public void A_won_level_left_by_home_changes_no_progress()
    {
        // The counter equals the level won, the case in which Next would raise it to 4. Both
        // values staying at 3 shows that the advance belongs to Next and not to the win itself.
        using var level = LevelHost.Start(3, 0, s => s.SetInt(ProgressKeys.EasyLevelUnlock, 3));
        level.Begin();
        WinAndWaitForButtons(level);
        Assert.True(level.Press("Home"));
        Assert.Equal(3, level.Store.GetInt(ProgressKeys.LevelNumber));
        Assert.Equal(3, level.Store.GetInt(ProgressKeys.EasyLevelUnlock));
        Assert.True(level.IsShown("Loading Back"));
    }

    [Fact]
    public void The_fight_ends_with_the_win_no_soldier_shoots_through_the_win_sequence()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        var player = level.Scene.FindObjectOfType<Ridgeback.Game.player.playercontroller>()!;
        player.hitpoints = player.maxhitpoints = 1_000_000f;
        level.Scene.FindObjectOfType<Ridgeback.Kit.Enemies.EnemyRegistry>()!.HuntPlayer();
        Assert.True(level.Host.StepUntil(() => player.hitpoints < 1_000_000f, 60f), "no soldier came to shoot");

        level.Flow.LevelUpMethod();
        var left = player.hitpoints;
        Assert.True(level.Host.StepUntil(() => level.IsShown("Next"), 30f));
        Assert.Equal(left, player.hitpoints);
    }

    [Fact]
    public void The_first_report_holds()
    {
        using (var level = LevelHost.Start(1))
        {
            level.Begin();
            // Level 1 is won by its kills alone, so this reports the win before the failure below
            // it.
            level.KillAll();
            level.Flow.LevelFailMethod();
            level.Seconds(30f);
            Assert.True(level.IsShown("Level Complete Panel"));
            Assert.False(level.IsShown("Level Failed Panel"));
            Assert.DoesNotContain("Level Fail is called", level.Host.LogLines.Lines);
        }
        using (var level = LevelHost.Start(1))
        {
            level.Begin();
            level.Flow.LevelFailMethod();
            level.KillAll();
            level.Seconds(30f);
            Assert.True(level.IsShown("Level Failed Panel"));
            Assert.False(level.IsShown("Level Complete Panel"));
            // Both flags are set although one panel is shown: the later win is still recorded, but
            // it does not replace the end that was reported first.
            Assert.True(level.Flow.LevelUpp && level.Flow.LevelFaill);
        }
    }

    [Fact]
    public void A_repeated_win_types_the_complete_text_a_second_time()
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        level.KillAll();
        level.Counter.EnemyDec(); // a kill beyond the count reports the win again
        level.Seconds(30f);
        // Both end sequences type into the one label, a character each in turn.
        var complete = level.Flow.LevelCompleteText[0];
        // Each character is expected twice in a row, so a text "Win" would read "WWiinn". The
        // check depends on both sequences typing in step.
        Assert.Equal(string.Concat(complete.Select(c => $"{c}{c}")), TextOf(level, "Complete Text"));
        Assert.Equal(300f, level.Store.GetFloat(ProgressKeys.TotalScore));
    }

    [Fact]
    public void A_failure_types_a_text_of_its_reason_and_stops_the_clock()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        level.KillAll();
        // The kills start a timer of about a minute and the task of level 3 stays open, so 61 s
        // are enough to run it out.
        level.Seconds(61f);
        Assert.True(level.Flow.TimeOut);
        // The text is compared whole below, so the test first waits for the clock to stop, by
        // which time the typing has finished.
        Assert.True(level.Host.StepUntil(() => level.Host.Runtime.Clock.Scale == 0f, 30f));
        // Of two or more time-out texts the last is never drawn.
        var texts = level.Flow.LevelFailText_Time;
        // The range leaves out the last entry: of three texts, the first two are accepted. It
        // needs at least two texts, since with one there would be nothing to match.
        Assert.Contains(TextOf(level, "Fail Text"), texts[..^1]);
        Assert.Contains("Level Fail is called", level.Host.LogLines.Lines);
    }

    [Fact]
    public void Pause_freezes_the_typewriter_the_timer_and_the_end_sequence()
    {
        using var level = LevelHost.Start(3);
        // Long enough to type a part of the objective, so a typewriter that ran on during the
        // pause would change the text.
        level.Seconds(0.2f);
        var typed = TextOf(level, "Objective Text");
        level.Flow.PauseBtnClick();
        level.Seconds(5f);
        Assert.Equal(typed, TextOf(level, "Objective Text"));
        level.Flow.ResumeBtnClick();
        level.Begin();

        level.KillAll();
        level.Seconds(20f);
        // The remaining time is taken while the countdown runs, about 40 s after 20 s of play, and
        // must be the same after ten seconds of pause.
        var left = Timer._instance!.timeLeft;
        Assert.True(level.Press("Pause"));
        Assert.True(level.IsShown("Pause Panel"));
        Assert.False(level.IsShown("GamePlay Panel"));
        level.Seconds(10f);
        Assert.Equal(left, Timer._instance.timeLeft, 0.001f);
        Assert.True(level.Press("Resume"));

        // The last task wins the level, and the pause follows before another frame runs. The end
        // sequence is therefore caught at its start, and the ten seconds stepped while paused must
        // not count towards its delay.
        level.Counter.TaskDec();
        level.Flow.PauseBtnClick();
        level.Seconds(10f);
        Assert.False(level.IsShown("Level Complete Panel"));
        level.Flow.ResumeBtnClick();
        // These are the first seconds the sequence gets, and they must be enough to bring up the
        // panel.
        level.Seconds(2.6f);
        Assert.True(level.IsShown("Level Complete Panel"));
    }

    [Theory]
    [InlineData(0, "Loading Back")]
    [InlineData(1, "Loading Current")]
    public void Replay_and_home_show_their_loading_panels(int which, string panel)
    {
        // Both buttons are pressed from the pause panel, while the clock stands still. The loading
        // panel must show within the one frame that Press steps.
        using var level = LevelHost.Start(2);
        level.Begin();
        Assert.True(level.Press("Pause"));
        Assert.True(level.Press(which == 0 ? "Home" : "Replay"));
        Assert.True(level.IsShown(panel));
        Assert.False(level.IsShown("Pause Panel"));
    }
}
