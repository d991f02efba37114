/*
 * Plays one seeded random session of 9000 frames and judges its report; both checks carry the same
 * summary text, so a failing run prints what the report describes.
 */
using Ridgeback.Soak;

namespace Ridgeback.Game.Tests.Soak;

public class ShortSoakTests
{
    [Fact]
    public void Random_play_through_menus_stores_and_levels_throws_nothing_logs_no_error_and_always_gets_back_to_a_menu()
    {
        using var run = new SoakRun(new SoakSettings { Frames = 9000, Seed = 16, MaxLevelSeconds = 40f, StuckSeconds = 90f });

        var report = run.Run();

        var summary = report.Describe();
        Assert.True(report.UnhandledCount == 0 && report.Errors.Total == 0 && report.StuckCount == 0, summary);
        Assert.True(report.LevelsLoaded >= 2 && report.MenusReached >= 3, summary);
    }
}
