/*
 * Checks a ParticleSystem by stepping a headless host, by default in frames of 0.1 s, and then
 * counting or inspecting the particles it holds. Emitter puts the system on an upward-pointing
 * object in an empty scene and returns the host, which the test steps and disposes. Expected
 * counts follow from frames, rate, bursts, lifetimes and the particle cap. The size and colour
 * test needs no host, because it asks the system about a hand-made particle.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Tests.Scenes;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// The emitter joins after the empty scene has loaded and no frame is stepped here, so a test
    /// can still call Play or Emit before the first frame.
    /// </summary>
    private static (Ridgeback.Engine.Hosting.HeadlessHost Host, ParticleSystem System) Emitter(ParticleSystem system, float frameTime = 0.1f)
    {
        var host = SceneFixture.HostWith(_ => { });
        host.FrameTime = frameTime;
        var o = host.Scene.CreateObject("Emitter");
        // The cone test measures its angles against Vector3.UnitY, so it relies on this tilt.
        o.Transform.EulerAngles = new Vector3(-90, 0, 0); // pointing up
        o.Add(system);
        return (host, system);
    }

    [Theory]
    // rate per second, lifetime, frames of 0.1 s -> live particles
    [InlineData(10f, 5f, 10, 10)]     // one second of a steady rate
    [InlineData(10f, 5f, 25, 25)]
    [InlineData(10f, 1f, 30, 10)]     // lifetime caps the count at rate x lifetime
    [InlineData(2.5f, 10f, 10, 2)]    // fractions carry over: 2.5 per second
    [InlineData(0f, 10f, 10, 0)]
    public void A_steady_rate_emits_on_game_time_and_lifetime_bounds_the_count(float rate, float life, int frames, int alive)
    {
        // Equal lifetimes take chance out of the count, and the cap of 1000 is far above any row.
        // At 10 per second, 30 frames emit 30 particles, but those past 1 s are gone, leaving 10.
        var (host, system) = Emitter(new ParticleSystem { EmissionRate = rate, MinLifetime = life, MaxLifetime = life, MaxParticles = 1000 });
        // A deconstructed variable cannot be declared with using, so this second name disposes the
        // host when the test ends.
        using var _ = host;

        host.Step(frames);

        Assert.Equal(alive, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_each_cycle()
    {
        // With no steady rate and lifetimes that outlast the test, the count is a running total of
        // the bursts: 5, then 5 + 3 = 8, then 8 + 5 = 13.
        var (host, system) = Emitter(new ParticleSystem
        {
            EmissionRate = 0f, Duration = 1f, MinLifetime = 10f, MaxLifetime = 10f,
            Bursts = { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) },
        });
        using var _ = host;

        host.Step(); // the wake step played it: the burst at 0 is out at once
        Assert.Equal(5, system.ParticleCount);
        host.Step(4); // 0.5 s
        Assert.Equal(8, system.ParticleCount);
        host.Step(5); // 1.0 s: a new cycle
        Assert.Equal(13, system.ParticleCount);
    }

    [Fact]
    public void A_one_shot_stops_emitting_after_its_duration_and_dies_out()
    {
        // PlayOnWake is off so that the system is still idle for the first assertion and Play
        // alone starts it.
        var (host, system) = Emitter(new ParticleSystem
        {
            PlayOnWake = false, Looping = false, Duration = 0.1f, EmissionRate = 0f, Bursts = { new ParticleBurst(0f, 26) },
            MaxParticles = 80, MinLifetime = 0.2f, MaxLifetime = 0.55f,
        });
        using var _ = host;
        Assert.False(system.IsAlive);

        system.Play();
        // The burst at time 0 comes out inside Play itself, before any frame is stepped.
        Assert.Equal(26, system.ParticleCount);
        // One frame uses up the 0.1 s duration, while the shortest-lived particle still has about
        // 0.1 s left.
        host.Step();
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);

        // Seven frames make 0.7 s in total, past the longest lifetime of 0.55 s.
        host.Step(6);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_negative_gravity_lifts_smoke()
    {
        var (host, falling) = Emitter(new ParticleSystem { EmissionRate = 0f, MinSpeed = 0f, MaxSpeed = 0f, GravityModifier = 1f, MinLifetime = 5f, MaxLifetime = 5f });
        using var _ = host;
        // Both systems share one scene, so the same steps move both. Zero start speed leaves
        // gravity as the only source of motion.
        var rising = host.Scene.CreateObject("Smoke").Add(new ParticleSystem { EmissionRate = 0f, MinSpeed = 0f, MaxSpeed = 0f, GravityModifier = -0.1f, MinLifetime = 5f, MaxLifetime = 5f });
        falling.Emit(1);
        rising.Emit(1);

        host.Step(10); // one second

        var p = falling.Particles[0];
        Assert.InRange(p.Velocity.Y, -ParticleSystem.Gravity - 0.01f, -ParticleSystem.Gravity + 0.01f);
        // The fall is about half of speed times time. Integrating in 0.1 s steps shifts it by up
        // to a tenth, hence the wide range.
        Assert.InRange(p.Position.Y, -6f, -4f);
        // A tenth of the pull, upwards, gives a tenth of the distance: 0.4 to 0.6 by the range
        // above.
        Assert.True(rising.Particles[0].Position.Y > 0.3f);
    }

    [Fact]
    public void Particles_leave_within_the_cone_at_their_speed()
    {
        var (host, system) = Emitter(new ParticleSystem { EmissionRate = 0f, ConeAngle = 20f, MinSpeed = 3f, MaxSpeed = 5f, MaxParticles = 500 });
        using var _ = host;

        // No frame follows, so the velocities are those at launch, before gravity can bend them.
        system.Emit(500);

        foreach (var p in system.Particles)
        {
            var speed = p.Velocity.Length();
            Assert.InRange(speed, 3f - 1e-4f, 5f + 1e-4f);
            var angle = EulerMath.ToDegrees(MathF.Acos(Vector3.Dot(p.Velocity / speed, Vector3.UnitY)));
            Assert.True(angle <= 20.01f, $"{angle}° off the axis");
        }
    }

    [Fact]
    public void A_paused_clock_freezes_particles()
    {
        var (host, system) = Emitter(new ParticleSystem { EmissionRate = 6f, MinLifetime = 3.5f, MaxLifetime = 5f, MinSpeed = 0.8f, MaxSpeed = 1.5f });
        using var _ = host;
        host.Step(10);
        var count = system.ParticleCount;
        var first = system.Particles[0].Position;

        // A zero scale stops game time while the host goes on stepping. On a running clock these
        // 30 frames would emit 18 more particles and move the first one.
        host.Runtime.Clock.Scale = 0f;
        host.Step(30);

        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(first, system.Particles[0].Position);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_emit_respects_the_cap()
    {
        var (host, system) = Emitter(new ParticleSystem { EmissionRate = 50f, MinLifetime = 0.5f, MaxLifetime = 0.5f, MaxParticles = 30 });
        using var _ = host;
        system.Emit(100);
        Assert.Equal(30, system.ParticleCount);

        system.Stop();
        // After 0.2 s of a 0.5 s life none has died; after 0.6 s all have. Without Stop, a rate of
        // 50 would add five per frame and the count could not reach zero.
        host.Step(2);
        Assert.Equal(30, system.ParticleCount);
        host.Step(4);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_follow_the_particles_age()
    {
        var system = new ParticleSystem
        {
            SizeOverLife = FloatCurve.Linear(1f, 3f),
            ColorOverLife = ColorGradient.FadeOut(Color.White, Color.Black),
        };
        // Half of the life has passed, so the size curve gives 2, times the start size 2 makes 4,
        // and both colour and alpha are midway.
        var halfway = new Particle { StartSize = 2f, Age = 1f, Lifetime = 2f };

        Assert.Equal(4f, system.SizeOf(halfway), 3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), system.ColorOf(halfway));
        Assert.Equal(0f, system.ColorOf(halfway with { Age = 2f }).A);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_the_bounds_hold_them()
    {
        Particle[] Run()
        {
            var fire = new ParticleSystem
            {
                PlayOnWake = false, Looping = false, EmissionRate = 0f, Bursts = { new ParticleBurst(0f, 40) },
                MaxParticles = 80, MinLifetime = 0.45f, MaxLifetime = 1f, MinSpeed = 2f, MaxSpeed = 6.5f, MinSize = 0.9f, MaxSize = 1.7f,
                ConeAngle = 60f, GravityModifier = -0.3f,
            };
            // The seed must be set before Play, which draws the random values of the burst at
            // once.
            fire.Seed = 7;
            var (host, system) = Emitter(fire);
            using var _ = host;
            system.Play();
            // 0.3 s is less than the shortest lifetime, so all 40 particles are still there to
            // compare.
            host.Step(3);
            foreach (var p in system.Particles) Assert.True(system.Bounds.Contains(p.Position));
            // The particles are copied out before the host is disposed on return.
            return system.Particles.ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
