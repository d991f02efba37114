using Ridgeback.Desktop.Quality;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Tests.Quality;

public class RenderScaleGovernorTests
{
    private static readonly IReadOnlyList<float> HighScales = QualityProfile.High.RenderScales;

    /// <summary>Plays <paramref name="seconds"/> on the machine; the times and scales of every step taken.</summary>
    private static List<(double Time, float Scale)> Play(Func<double, float, double> machine, double seconds, RenderScaleGovernor? governor = null)
    {
        governor ??= new RenderScaleGovernor();
        if (governor.Scales.Count == 1) governor.Reset(HighScales);
        var clock = new FakeMachine(machine);
        var steps = new List<(double, float)>();
        clock.Run(seconds, () => governor.Scale, (busy, whole) =>
        {
            if (governor.Add(busy, whole, FakeMachine.Budget)) steps.Add((clock.Time, governor.Scale));
        });
        return steps;
    }

    public static TheoryData<string, double, double, float> SteadyMachines => new()
    {
        // 12 ms at full size: room to spare, the full view is kept.
        { "fast", 4, 8, 1f },
        // 24 ms at full size, 18.5 at 0.85, 13.8 at 0.7 (too near the budget), 11.2 at 0.6: held there.
        { "slow", 4, 20, 0.6f },
        // Even the floor misses: it stops there.
        { "too slow for any size", 30, 30, 0.5f },
    };

    [Theory]
    [MemberData(nameof(SteadyMachines))]
    public void Settles_on_the_largest_view_that_meets_the_budget(string machine, double fixedMs, double fullViewMs, float settled)
    {
        var governor = new RenderScaleGovernor();
        var steps = Play(FakeMachine.Costing(fixedMs, fullViewMs), 120, governor);

        Assert.True(settled == governor.Scale, $"{machine}: {governor.Scale}");
        // Straight down to it and held: no step back up.
        Assert.Equal(HighScales.Count(s => s > settled), steps.Count);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.First.Scale > pair.Second.Scale));
    }

    [Fact]
    public void A_step_waits_for_a_second_of_missed_frames_at_the_size_before()
    {
        var steps = Play(FakeMachine.Costing(4, 40), 20);

        var held = RenderScaleGovernor.SettleSeconds + RenderScaleGovernor.MissSeconds;
        Assert.True(steps[0].Time >= held, $"first step at {steps[0].Time:F2} s");
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= held, $"{pair.First} then {pair.Second}"));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void A_machine_slow_only_for_a_moment_keeps_its_view(double momentSeconds)
    {
        // 12 ms frames, and 40 ms ones for a moment ten seconds in.
        var steps = Play((t, s) => t >= 10 && t < 10 + momentSeconds ? 0.040 : FakeMachine.Costing(4, 8)(t, s), 30);

        Assert.Empty(steps);
    }

    [Fact]
    public void Grows_back_when_the_machine_has_room_again_holding_each_step()
    {
        // Busy with something else for seven seconds, then as fast as before.
        var steps = Play((t, s) => t >= 5 && t < 12 ? 0.030 : FakeMachine.Costing(3, 7)(t, s), 90);

        var ups = steps.SkipWhile(s => s.Time < 12).ToList();
        Assert.True(steps.Count > ups.Count, "it stepped down while busy");
        Assert.Equal(1f, steps[^1].Scale);
        Assert.All(ups.Zip(ups.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= RenderScaleGovernor.GrowHoldSeconds));
        Assert.All(ups, s => Assert.True(s.Time >= 12 + RenderScaleGovernor.RoomSeconds));
    }

    [Fact]
    public void A_size_that_cannot_be_held_is_tried_again_ever_more_rarely()
    {
        // Looks like it has room at 0.7 (7 ms), but the next size up costs 20 ms: each try fails.
        var steps = Play((_, s) => s > 0.8f ? 0.020 : 0.007, 240);

        var tries = steps.Where(s => s.Scale > 0.8f).Select(s => s.Time).ToList();
        var waits = tries.Zip(tries.Skip(1), (a, b) => b - a).ToList();
        Assert.InRange(tries.Count, 3, 9);
        Assert.All(waits.Zip(waits.Skip(1)), pair => Assert.True(pair.Second >= pair.First - 0.5, $"waits {string.Join(", ", waits)}"));
        Assert.True(waits[^1] >= RenderScaleGovernor.LongestGrowHoldSeconds * 0.9, $"waits {string.Join(", ", waits)}");
    }

    [Fact]
    public void Each_quality_steps_within_its_own_scales()
    {
        var governor = new RenderScaleGovernor();
        governor.Reset(QualityProfile.Low.RenderScales);
        Play((_, _) => 0.050, 30, governor);

        Assert.Equal(QualityProfile.Low.RenderScales[^1], governor.Scale);
        governor.Reset(QualityProfile.Medium.RenderScales);
        Assert.Equal(QualityProfile.Medium.RenderScale, governor.Scale);
    }
}
