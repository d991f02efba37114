/*
 * Plays an input script against level 1 frame by frame and judges the run by what it gathers on
 * the way: the greatest height, whether the player was on the ladder above 5, and the height
 * reached before the first hurt. The final health and position are checked once the script is
 * over.
 */
using Ridgeback.Engine.Input;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Player;

/// <summary>The walk-ladder script on the real level 1: walk to the ladder, climb, jump off the tower, get hurt.</summary>
public class TestCourseTests
{
    [Fact]
    public void The_walk_ladder_script_climbs_the_tower_and_the_jump_off_it_hurts()
    {
        using var level = LevelHost.Start(1);
        var input = level.Host.Input;
        input.Script = ScriptedInput.Load(ScriptPath("walk-ladder.txt"), input);
        var player = level.Scene.FindObjectOfType<playercontroller>()!;

        var highest = float.MinValue;
        var climbed = false;
        var hurtAt = -1f;
        // The time limit stops a script that never asks to quit from looping for ever.
        while (!input.Script.QuitRequested && level.Host.Runtime.Clock.UnscaledTime < 30f)
        {
            level.Step();
            var y = player.Transform.Position.Y;
            highest = MathF.Max(highest, y);
            climbed |= player.climbladder && y > 5f;
            // Taken once, on the first frame below 140 hit points; -1 means not hurt yet. It keeps
            // the highest point so far, not the current height, so a value of 10 or more shows
            // that the damage came after the climb.
            if (hurtAt < 0f && player.hitpoints < 140f) hurtAt = highest;
        }

        Assert.True(input.Script.IsFinished);
        Assert.True(climbed, "the player never climbed the ladder");
        Assert.InRange(highest, 10f, 12f);
        Assert.True(hurtAt >= 10f, "the fall from the tower should hurt");
        Assert.InRange(player.hitpoints, 80f, 120f);
        Assert.Equal(0f, player.Transform.Position.Y, 0.01f);
        Assert.True(player.Transform.Position.Z > -22f, "the player should have jumped off the far side of the roof");
        Assert.False(player.PlayerIsdead);
    }

    private static string ScriptPath(string name)
    {
        // Climbs from the test's output folder towards the root, so the result does not depend on
        // the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"content/scripts/{name} was not found above the test's folder.");
    }
}
