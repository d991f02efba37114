using Ridgeback.Desktop.Quality;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Tests.Quality;

public class QualityChooserTests
{
    public static TheoryData<string, double[], int> Machines => new()
    {
        // Every level meets the budget: the full look.
        { "fast", [9, 6, 5], 0 },
        // High misses, Medium fits.
        { "four GL threads", [24, 13, 11], 1 },
        { "two GL threads", [40, 19, 14], 2 },
        // Nothing fits: the lowest, and no further.
        { "too slow for any", [60, 40, 30], 2 },
        // Just within the budget counts as meeting it.
        { "at the budget", [16.5, 10, 8], 0 },
        // Medium is no quicker than High: the machine is busy with something else, and High looks better.
        { "busy with something else", [20, 19, 12], 0 },
        { "busy, Low no quicker", [30, 20, 19], 1 },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Steps_down_from_the_full_look_while_the_frames_miss_their_budget(string machine, double[] msByLevel, int chosen)
    {
        var chooser = new QualityChooser();
        var clock = new FakeMachine((_, _) => msByLevel[chooser.Level] / 1000);
        clock.Run(30, () => 1f, (busy, whole) => chooser.Add(busy, whole, FakeMachine.Budget));

        Assert.True(chooser.Done, machine);
        Assert.Equal(QualityLevels.Names[chosen], QualityLevels.Names[chooser.Level]);
    }

    [Fact]
    public void Takes_a_few_seconds_for_each_level_it_tries()
    {
        var chooser = new QualityChooser();
        // Each level quicker, none quick enough: all three are tried.
        var clock = new FakeMachine((_, _) => (40 - 5 * chooser.Level) / 1000.0);
        var done = -1.0;
        clock.Run(30, () => 1f, (busy, whole) =>
        {
            if (chooser.Add(busy, whole, FakeMachine.Budget) && chooser.Done && done < 0) done = clock.Time;
        });

        var perLevel = QualityChooser.SettleSeconds + QualityChooser.MeasureSeconds;
        Assert.InRange(done, QualityLevels.Count * perLevel - 0.1, QualityLevels.Count * perLevel + 0.1);
    }

    [Fact]
    public void A_hitch_of_a_few_frames_does_not_cost_the_full_look()
    {
        var chooser = new QualityChooser();
        // Five frames of 60 ms in the middle of High's measuring, as when the collector or a load runs.
        var hitch = 0;
        var clock = new FakeMachine((t, _) => t > 1.2 && hitch++ < 5 ? 0.060 : 0.010);
        clock.Run(5, () => 1f, (busy, whole) => chooser.Add(busy, whole, FakeMachine.Budget));

        Assert.True(chooser.Done);
        Assert.Equal(0, chooser.Level);
    }

    [Fact]
    public void Frames_before_a_level_settles_are_not_measured()
    {
        var chooser = new QualityChooser();
        // High's first frames pay for the switch (shaders, a shadow map); afterwards it fits.
        var clock = new FakeMachine((t, _) => t < QualityChooser.SettleSeconds ? 0.050 : 0.012);
        clock.Run(5, () => 1f, (busy, whole) => chooser.Add(busy, whole, FakeMachine.Budget));

        Assert.Equal((true, 0), (chooser.Done, chooser.Level));
    }
}
