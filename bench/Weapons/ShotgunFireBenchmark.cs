using BenchmarkDotNet.Attributes;
using Ridgeback.Bench.Physics;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Shooting;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Bench.Weapons;

/// <summary>
/// The pump gun held in the level scene's player rig on a made-up level of 2,000 boxes, the view turning all the
/// while: <see cref="Pellets"/> is one shot's nine pellets against the level with their sparks, dust and marks;
/// <see cref="FiringFrame"/> is a whole frame with fire held (shots, pumps, the muzzle flash, shells landing).
/// The pellets must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ShotgunFireBenchmark
{
    private const int TrenchPump = 2;

    private HeadlessHost _host = null!;
    private HitscanShooter _shooter = null!;

    private sealed class Range : ISceneBuilder
    {
        public string Name => "shotgun bench";

        public IEnumerable<float> Build(Scene scene)
        {
            foreach (var (center, size, rotation) in BenchLevel.Boxes())
            {
                var box = scene.CreateObject("Box");
                box.Transform.SetPositionAndRotation(center, rotation);
                box.Add(new BoxCollider { Size = size });
            }
            var templates = scene.CreateObject("Templates");
            templates.SetActive(false);
            PlayerRig.Build(scene, new System.Numerics.Vector3(0f, 0.5f, 0f), templates);
            scene.CreateObject("Buttons").Add(new FPSWeaponInputController());
            yield return 1f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(r => r.Scenes.Register(0, new Range()), bindings: GameBindings.Table.Defaults);
        _host.Store.SetInt(ProgressKeys.Weapon(TrenchPump), 1);
        _host.Store.SetInt(ProgressKeys.SlectedWeaponIndex, TrenchPump);
        _host.LoadScene(0);
        _host.Input.SetVirtualAxis("Mouse X", 40f);
        // Look down about 20 degrees, so pellets land on the ground, crates and walls near and far.
        _host.Input.SetVirtualAxis("Mouse Y", -2f);
        _host.Step(200);
        _host.Input.SetVirtualAxis("Mouse Y", 0f);
        _host.Input.HoldVirtualButton("Fire1");
        var inventory = _host.Scene.FindObjectOfType<weaponselector>()!;
        inventory.Weapons[TrenchPump]!.GetComponent<shotgun>()!.ammo = 1_000_000;
        _host.Step(900); // warm: the gun is up, shots, pumps and reloads have run, the marks all placed
        _shooter = _host.Scene.Find("Ray Firer")!.GetComponent<HitscanShooter>()!;
        _shooter.ProjectileCount = WeaponList.Guns[TrenchPump].Pellets;
        var hits = _shooter.Hits;
        _shooter.FireAll();
        if (_shooter.Hits == hits) throw new InvalidOperationException("The pellets hit nothing: the bench would time empty air.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Pellets() => _shooter.FireAll();

    [Benchmark]
    public void FiringFrame() => _host.Step();
}
