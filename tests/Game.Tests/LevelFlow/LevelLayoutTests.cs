using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.LevelFlow;

public class LevelLayoutTests
{
    [Fact]
    public void Level_seven_places_the_player_and_sets_its_counts_before_play()
    {
        using var level = LevelHost.Start(7);
        var spawn = level.Scene.FindObjectOfType<playerPositionHoldar>()!.PlayerPositions[6]!;
        AssertStandsAt(spawn.Transform.Position, level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position);
        Assert.Equal((8, 2, 8, 2), (level.Counter.TotalEnemies, level.Counter.TaskTotal, level.Counter.EnemiesLeft, level.Counter.TaskLeft));
        level.Begin();
        Assert.True(level.IsShown("Level 7"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void A_level_number_outside_the_table_leaves_the_scene_values(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        AssertStandsAt(LevelScene.PlayerStartPosition, level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position);
        level.Flow.ObjectstartBtnClikck();
        for (var l = 1; l <= 15; l++) Assert.False(level.IsShown($"Level {l}"));
        Assert.Equal(LevelScene.DefaultEnemies, level.Counter.TotalEnemies);
        Assert.Equal(LevelScene.DefaultTasks, level.Counter.TaskTotal);
    }

    // The player's capsule settles on the ground a hair above the point it was put at.
    private static void AssertStandsAt(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
    {
        // X and Z must match closely, while Y gets a hundred times the tolerance for the settling:
        // a player at 1.005 passes for a point at 1.
        Assert.Equal(expected.X, actual.X, 0.0001f);
        Assert.Equal(expected.Z, actual.Z, 0.0001f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
