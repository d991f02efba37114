using Ridgeback.Content;
using Ridgeback.Soak;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.Tests.Soak;

public class SceneRoundLeakTests
{
    private const int Rounds = 20;
    // The heap may breathe a little between rounds (pooled buffers, the log); a kept scene would be tens of MB.
    private const long HeapMargin = 4L << 20;

    [Fact]
    public void Twenty_rounds_of_menu_level_menu_end_with_the_heap_and_the_scenes_of_the_first()
    {
        using var host = new HeadlessHost(GameScenes.Register);
        host.LoadScene(SceneManager.StartupScene);
        // The start-up makes the sounds after its first frame, then opens the menu.
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.MenuScene, 30f), "the menu never opened");
        host.Step();
        // A look at the armoury before the first mission: its store stays the one published until the next look.
        Assert.True(Press(host, "Weapons"));
        Assert.True(Press(host, "Back"));
        var menus = new List<(long Heap, SceneCensus Menu, SceneCensus Level)>();
        for (var round = 0; round < Rounds; round++)
        {
            var level = PlayLevelOneAndGoHome(host);
            host.LogLines.Clear();
            // The first round makes the sounds and caches that stay for the run: compare the second with the last.
            var weighed = round == 1 || round == Rounds - 1;
            menus.Add((weighed ? Heap() : 0, SceneCensus.Of(host.Scene), level));
        }

        var (firstHeap, firstMenu, firstLevel) = menus[1];
        var (lastHeap, lastMenu, lastLevel) = menus[^1];
        Assert.True(lastHeap - firstHeap < HeapMargin, $"heap {firstHeap >> 20} MB after round 2, {lastHeap >> 20} MB after round {Rounds}");
        Assert.Equal(firstMenu, lastMenu);
        Assert.Equal(firstLevel, lastLevel);
    }

    /// <summary>Play, the first mission, OK, a second of play, pause, Home; the level's census is taken as it plays.</summary>
    private static SceneCensus PlayLevelOneAndGoHome(HeadlessHost host)
    {
        Press(host, "Play");
        // The selection opens on the page of the last mission played.
        if (host.Scene.FindObjectOfType<HorizontalScrollSnap>()?.CurrentPage != 0) Press(host, "Previous Page");
        host.StepSeconds(1f);
        Assert.True(Press(host, "Level 1"));
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.LevelScene, 30f), "the level never opened");
        Assert.True(host.StepUntil(() => Pressable(host, "OK"), 30f), "the briefing never offered OK");
        Assert.True(Press(host, "OK"));
        host.StepSeconds(1f);
        var census = SceneCensus.Of(host.Scene);
        Assert.True(Press(host, "Pause"));
        Assert.True(Press(host, "Home"));
        Assert.True(host.StepUntil(() => host.Scene.BuildIndex == SceneManager.MenuScene, 30f), "the menu never came back");
        host.Step(10);
        return census;
    }

    private static bool Pressable(HeadlessHost host, string name)
    {
        var buttons = new List<Button>();
        host.Scene.GetSystem<UiSystem>().VisibleButtons(buttons);
        return buttons.Exists(b => b.Owner.Name == name && b.Interactable);
    }

    private static bool Press(HeadlessHost host, string name)
    {
        var pressed = host.Scene.GetSystem<UiSystem>().Press(name);
        host.Step();
        return pressed;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
