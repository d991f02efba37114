/*
 * Times one step of a headless host over a scene kept busy by many small behaviours. Setup
 * registers and loads the scene, then steps it 120 frames, so each measured call is one more step
 * on that same warmed host. Spinners turn their transforms every frame, while blinkers keep the
 * routine scheduler at work.
 */
using BenchmarkDotNet.Attributes;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Bench.Scenes;

/// <summary>One headless frame of a busy scene: 2,000 objects, 2,000 behaviours, 200 running routines.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Behaviour
    {
        public float Speed;
        protected override void OnFrame() =>
            Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, Speed * Clock.DeltaTime);
    }

    private sealed class Blinker : Behaviour
    {
        protected override void OnStart() => StartRoutine(Blink());

        /// <summary>
        /// The loop never ends, so the number of running routines holds for the whole run. Odd
        /// passes wait 0.05 s and even ones a single frame, which exercises both kinds of wait.
        /// </summary>
        private IEnumerator<Wait> Blink()
        {
            var n = 0;
            while (true)
            {
                n++;
                yield return (n & 1) == 0 ? Wait.NextFrame : Wait.Seconds(0.05f);
            }
        }
    }

    private sealed class BusyScene : ISceneBuilder
    {
        public string Name => "bench";

        public IEnumerable<float> Build(Scene scene)
        {
            // A group is 1 root and 99 items, carrying 10 blinkers, 89 spinners and the root's own
            // spinner; twenty groups make up the totals.
            for (var group = 0; group < 20; group++)
            {
                var root = scene.CreateObject($"Group{group}");
                for (var i = 0; i < 99; i++)
                {
                    var o = scene.CreateObject($"Item{i}", root);
                    o.Transform.LocalPosition = new System.Numerics.Vector3(i, 0, group);
                    if (i < 10) o.Add(new Blinker());
                    else o.Add(new Spinner { Speed = 0.5f + i * 0.01f });
                }
                root.Add(new Spinner { Speed = 0.1f });
                yield return group / 20f;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new BusyScene()), bindings: GameBindings.Table.Defaults);
        _host.LoadScene(0);
        _host.Step(120); // warm: starts run, lists settle
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
