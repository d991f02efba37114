/*
 * Drives the game from start-up to a fired shot with a pad script as its only input. The test
 * steps the host until each expected state appears or a time limit runs out, so its checkpoints
 * must keep pace with the script's timing. Changing either one usually means changing the other.
 */
using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Scenes;

/// <summary>The shipped pad script: a new player reaches mission 1 on a pad alone, walks and fires.</summary>
public class PadSessionTests
{
    [Fact]
    public void The_pad_session_opens_settings_plays_mission_1_walks_three_seconds_and_fires()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.Input.Script = ScriptedInput.Load(ScriptPath("pad-session.txt"), host.Input);
        host.LoadScene(SceneManager.StartupScene);

        Assert.True(host.StepUntil(() => host.Scene.Find("Settings Panel") is not null, 3f), "Settings by the d-pad and A");
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.LevelScene, 12f), "mission 1 from the level selection");
        // The 14.5 is a reading of the unscaled clock, while the 10 limits how long this wait may
        // take. Position and ammunition are then read as the baseline for the walk and the shot.
        Assert.True(host.StepUntil(() => host.Runtime.Clock.UnscaledTime >= 14.5f, 10f));
        var player = host.Scene.FindObjectOfType<playercontroller>()!;
        var gun = host.Scene.FindObjectOfType<weaponselector>()!;
        var start = player.Transform.Position;
        var clip = gun.currentammo;
        Assert.False(host.Scene.Find("Objective Panel") is not null, "the briefing was confirmed with A");
        Assert.True(start.Y < 0.05f, "the A that confirmed the briefing did not jump");

        // From 14.5 to 18.2 leaves 3.7 seconds, enough to hold the three-second walk.
        Assert.True(host.StepUntil(() => host.Runtime.Clock.UnscaledTime >= 18.2f, 5f));
        Assert.True(player.Transform.Position.Z - start.Z > 10f, $"walked from {start} to {player.Transform.Position}");
        Assert.True(host.StepUntil(() => gun.currentammo < clip, 2f), "the right trigger fired");
    }

    private static string ScriptPath(string name)
    {
        // Climbs from the test binaries' folder towards the root and takes the first ancestor that
        // holds content/scripts with this file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "scripts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }
}
