/*
 * Brings levels to their two kinds of defeat and checks the flags that tell them apart: TimeOut is
 * set when the timer runs out and stays false on a death. Both tests call Begin first, so the
 * briefing is over before they touch enemies, timer or player.
 */
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Game.Tests.Missions;

/// <summary>Every level can be lost: the mission timer running out with a task open, and the player's death.</summary>
public class LossTests
{
    /// <summary>
    /// The second argument is a count, so this gives levels 3 to 15.
    /// </summary>
    public static TheoryData<int> LevelsWithTasks() => new(Enumerable.Range(3, 13));
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 15));

    [Theory]
    [MemberData(nameof(LevelsWithTasks))]
    public void The_timer_running_out_with_a_task_open_fails_the_level(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        foreach (var enemy in level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies)
            enemy.Receiver!.ApplyDamage(1000f, default, default, null, true, false, null, 0f);
        // A frame for the counter to take in the deaths.
        level.Step();
        Assert.Equal(0, level.Counter.EnemiesLeft);
        // Two-task levels time only their last task.
        if (level.Counter.TaskLeft == 2) level.Counter.TaskDec();
        // The timer must already be running, or moving it on below would prove nothing.
        Assert.False(Timer._instance!.stop);

        // Seek to the last second of the minute.
        Timer._instance.timeLeft = 1f;
        level.Seconds(2f);
        Assert.True(level.Flow.LevelFaill);
        Assert.True(level.Flow.TimeOut);
        Assert.False(level.Flow.LevelUpp);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_players_death_fails_the_level(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        // One point more than the player has, so the hit kills at whatever health the level starts
        // with.
        player.Owner.SendMessage("Damage", player.hitpoints + 1f);
        Assert.True(level.Host.StepUntil(() => level.Flow.LevelFaill, 5f));
        Assert.False(level.Flow.TimeOut);
        // The panel may follow the failure flag by some seconds, so it gets a wait of its own.
        Assert.True(level.Host.StepUntil(() => level.IsShown("Level Failed Panel"), 10f));
    }
}
