using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;
using Ridgeback.Content.Scenes;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>
/// What a mission object talks to, in a <see cref="WeaponWorld"/>: a walking player (tag "Player") with an
/// inventory of guns that only count their messages, the objective counter, the notification panel and the
/// enemy registry with one enemy.
/// </summary>
internal sealed class MissionWorld : IDisposable
{
    public const int Guns = 13;
    public static readonly Vector3 Away = new(0f, 0f, -30f);

    public WeaponWorld World { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public weaponselector Inventory { get; private set; } = null!;
    public EnemyCounter Counter { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;
    public Text Notice { get; private set; } = null!;
    public EnemyAI Enemy { get; private set; } = null!;

    /// <summary>The level has <paramref name="enemies"/> to kill and <paramref name="tasks"/> to do, the player holds gun <paramref name="held"/>; <paramref name="build"/> adds the mission object.</summary>
    public static MissionWorld Start(int enemies, int tasks, int held, Action<Scene> build)
    {
        var m = new MissionWorld();
        m.World = WeaponWorld.Start(scene =>
        {
            m.Build(scene, enemies, tasks);
            build(scene);
        }, store =>
        {
            store.SetInt(ProgressKeys.SlectedWeaponIndex, held);
            store.SetInt(ProgressKeys.Weapon(held), 1);
        });
        m.World.Seconds(weaponselector.SwitchSeconds + 0.1f);
        return m;
    }

    public RecordingGun Gun(int number) => Inventory.Weapons[number]!.GetComponent<RecordingGun>()!;

    /// <summary>Walks the player to <paramref name="at"/> and lets the physics notice.</summary>
    public void Walk(Vector3 at)
    {
        Player.Transform.Position = at;
        World.Step(2);
    }

    public void Dispose() => World.Dispose();

    private void Build(Scene scene, int enemies, int tasks)
    {
        Player = scene.CreateObject(PlayerRig.PlayerName);
        Player.Tag = Tags.Player;
        Player.Transform.Position = Away;
        Player.Add(new CharacterMover { Height = 2f, Radius = 0.4f, Center = new Vector3(0f, 1f, 0f) });
        Inventory = new weaponselector();
        for (var i = 0; i < Guns; i++)
        {
            var gun = scene.CreateObject($"Gun {i}", Player);
            gun.Add(new RecordingGun());
            Inventory.Weapons.Add(gun);
        }
        Player.Add(Inventory);

        var rules = scene.CreateObject("Rules");
        Counter = rules.Add(new EnemyCounter { TotalEnemies = enemies, TaskTotal = tasks });
        Panel = scene.CreateObject("Notification Panel", rules);
        Notice = Panel.Add(new Text());
        Panel.SetActive(false);
        rules.Add(new GamePlayNotificationController { notificationPanel = Panel, _notificationText = Notice });
        rules.Add(new RuntimeNotification());
        var registry = rules.Add(new EnemyRegistry());
        Enemy = scene.CreateObject("Enemy").Add(new EnemyAI());
        registry.Enemies.Add(Enemy);
        rules.Add(new AudioSource());
    }
}
