using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// Emits and moves particles in game time (frozen while the clock is paused, steppable headless):
/// a steady rate and timed bursts per cycle, each particle with a random lifetime, speed and size,
/// then sized and coloured over its life and pulled by gravity. Particles live in world space, so
/// smoke stays where it rose when its emitter moves. Emission points along the object's forward
/// axis, spread over <see cref="ConeAngle"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour, IRenderRegistration
{
    public const float Gravity = 9.81f;

    private static int _nextSeed;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _cycleTime;
    private int _nextBurst;
    private float _rateCarry;
    private Random? _random;
    private Bounds _bounds = Bounds.Empty;

    public int MaxParticles { get; set; } = 200;
    public bool PlayOnWake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one cycle; a system that does not loop stops emitting after one.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts per cycle, by their time into it.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 1f;
    public float MinSize { get; set; } = 0.2f;
    public float MaxSize { get; set; } = 0.2f;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 throws them every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this many metres of the object.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Multiplies <see cref="Gravity"/>; negative makes particles rise (hot smoke).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float MaxAngularSpeed { get; set; }

    /// <summary>Multiplies <see cref="Particle.StartSize"/> over life.</summary>
    public FloatCurve SizeOverLife { get; set; } = FloatCurve.Constant(1f);

    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Color.White);

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>0 draws round billboards; above 0 stretches them along their motion by speed × this (sparks).</summary>
    public float StretchWithVelocity { get; set; }

    /// <summary>Seeds the random draws; systems get different seeds unless one is set.</summary>
    public int Seed { get; set; } = Interlocked.Increment(ref _nextSeed);

    int IRenderRegistration.RenderIndex { get; set; } = -1;

    public bool IsEmitting { get; private set; }
    public int ParticleCount => _count;

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The box around the live particles, grown by their size.</summary>
    public Bounds Bounds => _bounds;

    /// <summary>Starts a cycle from its beginning; bursts due at time 0 fire at once.</summary>
    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0f;
        _nextBurst = 0;
        _rateCarry = 0f;
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        FireDueBursts();
        UpdateBounds();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _bounds = Bounds.Empty;
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var random = _random ??= new Random(Seed);
        var t = Owner.Transform;
        var origin = t.Position;
        var rotation = t.Rotation;
        var cosCone = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * EulerMath.Deg2Rad);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            // A uniform direction in the cone's cap around +Z, then turned with the object.
            var cosTheta = 1f - (float)random.NextDouble() * (1f - cosCone);
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            var (s, c) = MathF.SinCos(MathF.Tau * (float)random.NextDouble());
            var direction = Vector3.Transform(new Vector3(sinTheta * c, sinTheta * s, cosTheta), rotation);
            var offset = SpawnRadius > 0f ? RandomInSphere(random) * SpawnRadius : Vector3.Zero;
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * Range(random, MinSpeed, MaxSpeed),
                Lifetime = MathF.Max(Range(random, MinLifetime, MaxLifetime), 1e-3f),
                StartSize = Range(random, MinSize, MaxSize),
                Rotation = (float)random.NextDouble() * 360f,
                AngularVelocity = Range(random, -MaxAngularSpeed, MaxAngularSpeed),
            };
        }
        UpdateBounds();
    }

    /// <summary>The particle's size now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * SizeOverLife.Evaluate(p.NormalizedAge);

    /// <summary>The particle's colour now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLife.Evaluate(p.NormalizedAge);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds; the per-frame step calls it with game time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Integrate(dt);
        if (IsEmitting) EmitOverTime(dt);
        UpdateBounds();
    }

    protected override void OnWake()
    {
        EnsureCapacity();
        if (PlayOnWake) Play();
    }

    protected override void OnEnable() => Scene.GetSystem<RenderSystem>().ParticleSystems.Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<RenderSystem>()?.ParticleSystems.Remove(this);

    protected override void OnFrame() => Simulate(Clock.DeltaTime);

    private void Integrate(float dt)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        var keep = MathF.Max(0f, 1f - Drag * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last particle takes the dead one's place.
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        _cycleTime += dt;
        FireDueBursts();
        _rateCarry += EmissionRate * dt;
        var whole = (int)_rateCarry;
        if (whole > 0)
        {
            _rateCarry -= whole;
            Emit(whole);
        }
        if (_cycleTime < Duration) return;
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime -= Duration;
        _nextBurst = 0;
        FireDueBursts();
    }

    private void FireDueBursts()
    {
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
            Emit(Bursts[_nextBurst++].Count);
    }

    private void EnsureCapacity()
    {
        if (_particles.Length == MaxParticles) return;
        var resized = new Particle[Math.Max(MaxParticles, 0)];
        _count = Math.Min(_count, resized.Length);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }

    private void UpdateBounds()
    {
        if (_count == 0)
        {
            _bounds = Bounds.Empty;
            return;
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var largest = 0f;
        var fastest = 0f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            largest = MathF.Max(largest, p.StartSize);
            fastest = MathF.Max(fastest, p.Velocity.LengthSquared());
        }
        var pad = new Vector3(largest * SizeOverLife.MaxValue * 0.5f + MathF.Sqrt(fastest) * StretchWithVelocity);
        _bounds = new Bounds(min - pad, max + pad);
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static Vector3 RandomInSphere(Random random)
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
