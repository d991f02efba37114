using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Bench.Physics;

/// <summary>
/// One 60 fps frame of the level: 12 characters running and turning, 50 rigid bodies (crates and
/// grenades) kept awake and tumbling, then the physics step with its trigger pass. Goal: under 0.5 ms,
/// nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class PhysicsFrameBenchmark
{
    private const float Dt = 1f / 60f;
    private PhysicsWorld _world = null!;
    private readonly CapsuleMover[] _movers = new CapsuleMover[12];
    private readonly DynamicBody[] _bodies = new DynamicBody[50];
    private readonly float[] _headings = new float[12];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchLevel.World();
        var rng = new Random(5);
        for (var i = 0; i < _movers.Length; i++)
        {
            var m = new CapsuleMover { Position = new Vector3(rng.NextSingle() * 160f - 80f, 0f, rng.NextSingle() * 160f - 80f) };
            _world.AddMover(m);
            _movers[i] = m;
            _headings[i] = rng.NextSingle() * MathF.Tau;
        }
        for (var i = 0; i < _bodies.Length; i++)
        {
            var b = new DynamicBody(new Vector3(rng.NextSingle() * 160f - 80f, 1f + rng.NextSingle() * 5f, rng.NextSingle() * 160f - 80f)) { Mass = 1f };
            b.Attach(i % 2 == 0 ? PhysicsShape.Box(new Vector3(0.6f)) : PhysicsShape.Sphere(0.1f));
            if (i % 5 == 0)
            {
                var warning = PhysicsShape.Sphere(7f);
                warning.IsTrigger = true;
                b.Attach(warning);
            }
            _world.AddBody(b);
            _bodies[i] = b;
        }
        for (var i = 0; i < 120; i++) Frame(); // settle onto the ground, warm the buffers
    }

    [Benchmark(Description = "physics frame: 12 movers, 50 bodies")]
    public void Frame()
    {
        _frame++;
        for (var i = 0; i < _movers.Length; i++)
        {
            _headings[i] += 0.02f;
            var v = new Vector3(MathF.Sin(_headings[i]) * 8f, -10f, MathF.Cos(_headings[i]) * 8f);
            _movers[i].Move(v * Dt, Dt);
        }
        // Keep a share of the bodies moving all the time, as thrown things and blasts do.
        for (var i = 0; i < _bodies.Length; i++)
        {
            var b = _bodies[i];
            if (b.IsSleeping || (_frame + i) % 90 == 0) b.AddForce(new Vector3(1f, 4f, 0.5f), ForceMode.VelocityChange);
        }
        _world.Step(Dt);
    }
}
