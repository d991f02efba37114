using System.Numerics;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.Tests.Player;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>
/// The player rig on flat ground at the origin, facing +Z, with soldiers and walls a test puts round it and
/// the navigation grid baked over the middle of the ground.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    public const float GridHalfSize = 40f;

    private EnemyFixture(PlayerFixture player, List<SoldierAI> soldiers)
    {
        Player = player;
        Soldiers = soldiers;
    }

    public PlayerFixture Player { get; }
    public List<SoldierAI> Soldiers { get; }
    public SoldierAI Soldier => Soldiers[0];
    public Scene Scene => Player.Scene;
    public float HitPoints => Player.Player.hitpoints;

    /// <summary>A soldier to place: where it stands (facing the player unless a yaw is given) and how it holds its post.</summary>
    public sealed record Placement(Vector3 Position, float? Yaw = null, SoldierPost Post = SoldierPost.Stand, Vector3[]? Route = null);

    public static EnemyFixture Start(IEnumerable<Placement> soldiers, Action<Scene>? world = null, Vector3? playerAt = null)
    {
        var placed = new List<SoldierAI>();
        var at = playerAt ?? Vector3.Zero;
        var player = PlayerFixture.Start(scene =>
        {
            world?.Invoke(scene);
            var root = scene.CreateObject("Enemies");
            var model = new SoldierModel(new SceneryMaterials());
            var n = 0;
            foreach (var s in soldiers)
            {
                var to = at - s.Position;
                var yaw = s.Yaw ?? EulerMath.ToDegrees(MathF.Atan2(to.X, to.Z));
                placed.Add(SoldierBuilder.Build(scene, root, model, $"Soldier {++n}", s.Position, yaw, s.Post, s.Route ?? [], EnemyTuning.Soldier));
            }
        }, start: at);
        var navigation = player.Scene.GetSystem<NavigationSystem>();
        navigation.Settings.LayerMask = Layers.All & ~LevelEnemies.NotWalkedOn;
        navigation.Bake(new Aabb(new Vector3(-GridHalfSize, -1f, -GridHalfSize), new Vector3(GridHalfSize, 6f, GridHalfSize)));
        return new EnemyFixture(player, placed);
    }

    public static EnemyFixture Start(params Placement[] soldiers) => Start(soldiers, null);

    /// <summary>A solid wall of boxes, centre and size.</summary>
    public static void Wall(Scene scene, Vector3 centre, Vector3 size) => PlayerFixture.Box(scene, "Wall", centre, size);

    public void Seconds(float seconds) => Player.Seconds(seconds);
    public bool StepUntil(Func<bool> condition, float maxSeconds) => Player.StepUntil(condition, maxSeconds);

    public void Dispose() => Player.Dispose();
}
