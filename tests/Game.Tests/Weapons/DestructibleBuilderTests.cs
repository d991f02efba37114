/*
 * Builds a mission target from a truck object, sets off two blasts beside it and checks the task
 * count, the radar marker and the pieces. The scene callback fills the captured locals while the
 * world starts, so they are read only after Start has returned. The blasts come one per step, the
 * second meeting a target that is already broken.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Weapons;
using Ridgeback.Engine.Audio;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Game.Tests.Weapons;

public class DestructibleBuilderTests
{
    [Fact]
    public void A_mission_target_blown_up_counts_its_task_once_and_leaves_the_radar()
    {
        Destructible? target = null;
        EnemyCounter? counter = null;
        // Static, so a value set elsewhere would outlast its scene; cleared before this world is
        // built.
        GamePlayUIController.share = null;
        using var world = WeaponWorld.Start(scene =>
        {
            counter = scene.CreateObject("Rules").Add(new EnemyCounter { TaskTotal = 2 });
            var truck = scene.CreateObject("Army Truck");
            truck.Transform.Position = new Vector3(4f, 0f, 0f);
            truck.Add(new RadarMarker());
            var m = new SceneryMaterials();
            var look = new StructureBuilder();
            look.For(m.Camouflage).Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 5f), Engine.Rendering.Color.White);
            target = DestructibleBuilder.Build(scene, truck, look, new Vector3(2f, 2f, 5f), m.DarkMetal);
        });
        counter!.EnemiesLeft = 0;
        // TaskTotal is 2: the first blast leaves one task, and a second count would leave none.
        for (var i = 0; i < 2; i++)
        {
            var blast = world.Scene.CreateObject("Explosion");
            blast.Transform.Position = new Vector3(1f, 1f, 0f);
            blast.Add(new AudioSource());
            blast.Add(new explosionForce());
            world.Step();
        }
        Assert.True(target!.IsBroken);
        Assert.Equal(1, counter.TaskLeft);
        Assert.False(target.Owner.GetComponent<RadarMarker>()!.Enabled);
        Assert.All(target.Pieces, p => Assert.True(p.ActiveSelf));
    }
}
