using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Game.Tests.LevelFlow;

public class MissionDebriefTests
{
    private static string DebriefUnder(LevelHost level, string parent)
    {
        var texts = new List<Text>();
        level.Scene.Find(parent)!.GetComponentsInChildren(texts);
        return texts.Single(t => t.Owner.Name == "Debrief").Value;
    }

    // Plays level 1 for the given seconds after the briefing, fires and lands shots as counted, then wins it.
    private static LevelHost Win(float seconds, Action<ProgressStore>? setup = null)
    {
        var level = LevelHost.Start(1, 1, setup);
        level.Begin();
        level.Seconds(seconds);
        var shots = level.Scene.GetSystem<ShotTally>();
        shots.Count(struckEnemy: true, struckHead: true);
        shots.Count(struckEnemy: true, struckHead: false);
        shots.Count(struckEnemy: false, struckHead: false);
        shots.Count(struckEnemy: false, struckHead: false);
        level.KillAll();
        while (level.Counter.TaskLeft > 0) level.Counter.TaskDec();
        Assert.True(level.Host.StepUntil(() => level.IsShown("Next"), 30f), "the complete buttons never appeared");
        return level;
    }

    [Fact]
    public void A_win_shows_time_kills_accuracy_headshots_and_coins_and_keeps_the_first_time_as_the_best()
    {
        using var level = Win(20f);
        var played = level.Store.GetFloat(ProgressKeys.BestTime(1, 1));
        // The briefing's typing does not count; the 2.5 s before the panel do (the player can still move).
        Assert.InRange(played, 20f, 23f);
        Assert.Equal($"TIME 0:{played:00}   KILLS 2   ACCURACY 50 %   HEADSHOTS 1   COINS +200   NEW BEST TIME", DebriefUnder(level, "Complete Content"));
        Assert.Equal(0f, level.Store.GetFloat(ProgressKeys.BestTime(1, 0)));
    }

    [Theory]
    // best so far, seconds played -> best kept, shown at the end of the line
    [InlineData(10f, 20f, 10f, "BEST 0:10")]  // slower: the old best stays
    [InlineData(60f, 20f, -1f, "NEW BEST TIME")] // faster: replaced by the time played
    public void A_later_win_replaces_the_best_only_when_faster(float best, float seconds, float kept, string shown)
    {
        using var level = Win(seconds, s => s.SetFloat(ProgressKeys.BestTime(1, 1), best));
        var stored = level.Store.GetFloat(ProgressKeys.BestTime(1, 1));
        if (kept > 0f) Assert.Equal(kept, stored);
        else Assert.InRange(stored, seconds, seconds + 3f);
        Assert.EndsWith(shown, DebriefUnder(level, "Complete Content"));
    }

    [Fact]
    public void A_failure_shows_its_figures_without_a_best_time_and_keeps_none()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        level.KillAll();
        level.Seconds(61f);
        Assert.True(level.Host.StepUntil(() => level.Host.Runtime.Clock.Scale == 0f, 30f));
        var line = DebriefUnder(level, "Level Failed Panel");
        Assert.StartsWith("TIME 1:0", line);
        Assert.Contains("KILLS 4   ACCURACY -   HEADSHOTS 0   COINS +400", line);
        Assert.DoesNotContain("BEST", line);
        Assert.Equal(0f, level.Store.GetFloat(ProgressKeys.BestTime(3, 0)));
    }
}
