/*
 * Starts a level, walks the player away while the briefing is still up, and checks that there is
 * ground beyond the spawn and that the level is not lost. Begin then ends the briefing and brings
 * in the level's forces, and the level must stay open after that too.
 */
using System.Numerics;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Missions;

public class BriefingTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void Walking_during_the_briefing_keeps_the_player_on_the_place_and_the_level_open(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        Assert.True(level.IsShown($"Level {levelNumber}"), "the place shows under the briefing");
        Assert.False(level.IsShown($"Level {levelNumber} Forces"), "its enemies and mission objects wait for OK");
        var player = level.Scene.FindObjectOfType<playercontroller>()!.Transform;
        var spawn = player.Position;

        // Walk well off where a spawn pad would end while the objective is typed.
        level.Host.Input.SetVirtualAxis("Vertical", 1f);
        level.Seconds(3f);
        // The axis keeps its value until it is set again, so without this the player would walk on
        // through the rest of the test.
        level.Host.Input.SetVirtualAxis("Vertical", 0f);
        Assert.True(Vector3.Distance(player.Position, spawn) > 10f, "the player walked");
        // Gives a player with no ground underfoot time to drop below the height range checked
        // next.
        level.Seconds(1f);
        Assert.InRange(player.Position.Y, -0.1f, 3f); // on the ground or the bridge, not falling
        Assert.False(level.Flow.LevelFaill);

        level.Begin();
        Assert.True(level.IsShown($"Level {levelNumber} Forces"));
        level.Seconds(2f);
        Assert.False(level.Flow.LevelFaill);
    }
}
