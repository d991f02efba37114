/*
 * Measures the cost of physics when it is driven through scene objects and scripts instead of
 * direct calls on a physics world. Setup registers Level with a headless host, loads it and runs
 * it ahead; each measured Frame is then one more step of that same host. Within a step, Runner and
 * Tumbler keep their objects in motion. State carries over between calls, so a measurement
 * continues from wherever the previous one left the scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Bench.Physics;

/// <summary>
/// The same level built from scene components: 2,000 box colliders, 12 characters whose scripts move
/// them every frame, 50 rigid bodies; one headless frame with the physics system's sync, step and
/// contact pass. Nothing may be allocated.
/// </summary>
[MemoryDiagnoser]
public class PhysicsSceneFrameBenchmark
{
    private HeadlessHost _host = null!;

    private sealed class Runner : Behaviour
    {
        public float Heading;
        private CharacterMover _mover = null!;

        /// <summary>
        /// Looked up once and kept, so OnFrame does no component search; the owner must already
        /// carry a CharacterMover.
        /// </summary>
        protected override void OnStart() => _mover = Owner.GetComponent<CharacterMover>()!;

        protected override void OnFrame()
        {
            // Radians per frame, not per second: a full circle takes about 314 frames whatever the
            // frame time.
            Heading += 0.02f;
            _mover.Move(new Vector3(MathF.Sin(Heading) * 8f, -10f, MathF.Cos(Heading) * 8f) * Clock.DeltaTime);
        }
    }

    private sealed class Tumbler : Behaviour
    {
        public int Phase;
        private Rigidbody _body = null!;

        protected override void OnStart() => _body = Owner.GetComponent<Rigidbody>()!;

        protected override void OnFrame()
        {
            // Phase staggers the pushes: body 0 is due when the frame count is 90, body 49 when it
            // is 41. A sleeping body is pushed at once.
            if (_body.IsSleeping || (Clock.FrameCount + Phase) % 90 == 0) _body.AddForce(new Vector3(1f, 4f, 0.5f), ForceMode.VelocityChange);
        }
    }

    private sealed class Level : ISceneBuilder
    {
        public string Name => "physics bench";

        public IEnumerable<float> Build(Scene scene)
        {
            var statics = scene.CreateObject("Level");
            foreach (var (center, size, rotation) in BenchLevel.Boxes())
            {
                var o = scene.CreateObject("Box", statics);
                o.Transform.SetPositionAndRotation(center, rotation);
                o.Add(new BoxCollider { Size = size });
            }
            // Same seed and order of draws as PhysicsFrameBenchmark, so characters and bodies
            // start in the same places; an extra or reordered draw would shift all later ones.
            var rng = new Random(5);
            for (var i = 0; i < 12; i++)
            {
                var c = scene.CreateObject($"Soldier{i}");
                c.Transform.Position = new Vector3(rng.NextSingle() * 160f - 80f, 0f, rng.NextSingle() * 160f - 80f);
                c.Add(new CharacterMover());
                c.Add(new Runner { Heading = rng.NextSingle() * MathF.Tau });
            }
            for (var i = 0; i < 50; i++)
            {
                var b = scene.CreateObject($"Prop{i}");
                b.Transform.Position = new Vector3(rng.NextSingle() * 160f - 80f, 1f + rng.NextSingle() * 5f, rng.NextSingle() * 160f - 80f);
                if (i % 2 == 0) b.Add(new BoxCollider { Size = new Vector3(0.6f) });
                else b.Add(new SphereCollider { Radius = 0.1f });
                b.Add(new Rigidbody());
                b.Add(new Tumbler { Phase = i });
            }
            yield return 1f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new Level()), bindings: GameBindings.Table.Defaults);
        _host.LoadScene(0);
        // Runs before timing starts, so the props' initial drop from 1 to 6 m is not measured.
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "scene frame: 2,000 colliders, 12 movers, 50 bodies")]
    public void Frame() => _host.Step();
}
