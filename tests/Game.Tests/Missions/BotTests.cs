using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Missions;

public class BotTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_bot_takes_the_mission_objects_once_the_enemies_are_down(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        var bot = level.AddBot();
        Assert.True(level.Host.StepUntil(() => level.IsShown($"Level {levelNumber} Forces"), 30f), bot.Doing);
        level.KillAll();
        Assert.True(level.PlayOut(120f), $"{bot.Doing}; player at {level.Scene.Find("Player")!.Transform.Position}");
        Assert.True(level.Flow.LevelUpp);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    public void Probe(int levelNumber, int difficulty)
    {
        using var level = LevelHost.Start(levelNumber, difficulty);
        var bot = level.AddBot();
        var won = level.PlayOut(240f);
        Assert.True(won && level.Flow.LevelUpp, $"{bot.Doing}; left {level.Counter.EnemiesLeft}/{level.Counter.TaskLeft}; t={level.Host.Runtime.Clock.Time}; failed={level.Flow.LevelFaill}");
    }
}
