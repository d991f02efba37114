using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Kit;

namespace Ridgeback.Bench.Player;

/// <summary>
/// One headless frame of the level scene's player rig in steady motion: running in circles on open ground
/// (footsteps, animators, look, inventory, the shown gun), or going up and down a tall ladder. The movement
/// step must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerMovementBenchmark
{
    private HeadlessHost _host = null!;

    [Params("run", "climb")]
    public string Motion { get; set; } = "run";

    /// <summary>Turns the stick up and down every two seconds so that a climb never reaches an end.</summary>
    private sealed class LadderDriver : Behaviour
    {
        protected override void OnFrame() =>
            Input.SetVirtualAxis("Vertical", (int)(Clock.Time / 2f) % 2 == 0 ? 1f : -1f);
    }

    private sealed class Course(bool ladder) : ISceneBuilder
    {
        public string Name => "player bench";

        public IEnumerable<float> Build(Scene scene)
        {
            var ground = scene.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
            if (ladder)
            {
                var wall = scene.CreateObject("Wall");
                wall.Transform.Position = new Vector3(0f, 250f, 3f);
                wall.Add(new BoxCollider { Size = new Vector3(4f, 500f, 4f) });
                var volume = scene.CreateObject("Ladder");
                volume.Transform.Position = new Vector3(0f, 0f, 0.55f);
                volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 500f, 0.9f), Center = new Vector3(0f, 250f, 0f) });
                volume.Add(new LadderVolume());
            }
            var templates = scene.CreateObject("Templates");
            templates.SetActive(false);
            PlayerRig.Build(scene, new Vector3(0f, ladder ? 20f : 0f, 0f), templates);
            scene.CreateObject("Buttons").Add(new FPSWeaponInputController());
            if (ladder) scene.CreateObject("Driver").Add(new LadderDriver());
            yield return 1f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var climb = Motion == "climb";
        _host = new HeadlessHost(r => r.Scenes.Register(0, new Course(climb)), bindings: GameBindings.Table.Defaults);
        _host.LoadScene(0);
        if (!climb)
        {
            _host.Input.SetVirtualAxis("Vertical", 1f);
            _host.Input.SetVirtualAxis("Mouse X", 30f);
        }
        _host.Step(600); // warm: the gun is shown, sounds loop, lists settle
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
