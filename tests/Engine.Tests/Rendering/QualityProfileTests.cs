/*
 * Checks how a stored quality level becomes a QualityProfile and what the profiles promise the
 * renderer. Levels run from the best at 0 to the lowest, and an unknown number falls back to High.
 * The other tests check that High leaves nothing out, that cost does not rise from one level to
 * the next, and that DrawsParticle thins particles evenly.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Rendering;

public class QualityProfileTests
{
    [Theory]
    // stored level → profile
    [InlineData(0, "High")]
    [InlineData(1, "Medium")]
    [InlineData(2, "Low")]
    [InlineData(-1, "High")]   // never stored a bad one, but a damaged store must not dim the game
    [InlineData(3, "High")]
    public void A_stored_level_picks_its_profile(int level, string name)
    {
        var expected = name switch { "High" => QualityProfile.High, "Medium" => QualityProfile.Medium, _ => QualityProfile.Low };
        // Same rather than Equal: the lookup must hand out the shared profile object itself.
        Assert.Same(expected, QualityProfile.For(level));
    }

    [Fact]
    public void High_draws_the_view_at_full_size_with_every_particle_and_every_small_thing_in_sight()
    {
        var high = QualityProfile.High;
        Assert.Equal(1f, high.RenderScale);
        Assert.All(Enumerable.Range(0, 500), i => Assert.True(high.DrawsParticle(i), $"particle {i} is skipped"));

        // A pebble just inside a long view's far plane.
        using var host = SceneFixture.HostWith(_ => { });
        var camera = RenderFixture.AddCamera(host.Scene, far: 2000f);
        RenderFixture.AddCube(host.Scene, "Pebble", new Vector3(0f, 0f, 1990f));
        var queue = new RenderQueue();
        // The cube at 1990 is inside the far plane of 2000, so only too short a small-things
        // distance could remove it from the queue.
        host.Scene.GetSystem<RenderSystem>().Cull(camera, 16f / 9f, queue, high.SmallThingsDrawDistance);
        Assert.Single(queue.Items);
    }

    [Fact]
    public void Each_level_down_costs_no_more_on_any_knob()
    {
        var levels = Enumerable.Range(0, QualityLevels.Count).Select(QualityProfile.For).ToArray();
        for (var i = 1; i < levels.Length; i++)
        {
            var (better, lower) = (levels[i - 1], levels[i]);
            Assert.True(lower.RenderScale <= better.RenderScale, $"render scale of {QualityLevels.Names[i]}");
            Assert.True(lower.ShadowMapSize <= better.ShadowMapSize, $"shadow map of {QualityLevels.Names[i]}");
            // A level whose shadow map size is zero is excused, as a refresh interval means
            // nothing without a map.
            if (lower.ShadowMapSize > 0) Assert.True(lower.ShadowRefreshFrames >= better.ShadowRefreshFrames, $"shadow refresh of {QualityLevels.Names[i]}");
            Assert.True(lower.SmallThingsDrawDistance <= better.SmallThingsDrawDistance, $"draw distance of {QualityLevels.Names[i]}");
            Assert.True(lower.ParticleShare <= better.ParticleShare, $"particles of {QualityLevels.Names[i]}");
        }
    }

    [Theory]
    // share of particles → how many of 100 are drawn, and the longest run of skipped ones
    [InlineData(1f, 100, 0)]
    [InlineData(0.5f, 50, 1)]
    [InlineData(0.35f, 35, 2)]
    [InlineData(0f, 0, 100)]
    public void The_drawn_particles_are_the_share_spread_evenly(float share, int drawn, int longestGap)
    {
        // At a share of 0.35, even spacing puts drawn particles about 2.86 indices apart, so at
        // most two in a row are skipped. Drawing just the first 35 would give the right count but
        // a gap of 65.
        var profile = new QualityProfile { ParticleShare = share };
        var kept = Enumerable.Range(0, 100).Select(profile.DrawsParticle).ToArray();

        Assert.Equal(drawn, kept.Count(k => k));
        var gap = 0;
        var longest = 0;
        foreach (var k in kept)
        {
            // A drawn particle resets the run; at share 0 it is not reset and reaches 100.
            gap = k ? 0 : gap + 1;
            longest = Math.Max(longest, gap);
        }
        Assert.Equal(longestGap, longest);
    }
}
