using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>Every level that places its soldiers places the level's count of them, each on the ground and in no wall; soldiers stay cheap to draw.</summary>
public class EnemyPlacementTests
{
    public static TheoryData<int> PlacedLevels() =>
        new(LevelLayout.LoadAll().Where(l => l.Enemies.Count > 0).Select(l => l.Level));

    [Theory]
    [MemberData(nameof(PlacedLevels))]
    public void The_level_places_its_count_of_soldiers_on_open_ground(int levelNumber)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        var soldiers = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies;
        var physics = level.Scene.GetSystem<PhysicsSystem>();
        var around = new Collider[8];
        var solid = Layers.All & ~Layers.Mask(DamageReceiver.EnemyLayer);

        Assert.Equal(playerPositionHoldar.EnemiesOf(levelNumber), soldiers.Count);
        Assert.Equal(soldiers.Count, level.Scene.FindObjectOfType<EnemyRegistry>()!.LivingCount);
        foreach (var soldier in soldiers)
        {
            var feet = soldier.Transform.Position;
            Assert.True(physics.Raycast(feet + Vector3.UnitY, -Vector3.UnitY, 1.2f, solid), $"{soldier.Owner.Name} of level {levelNumber} floats at {feet}");
            // The chest: a cover post's soldier stands close behind sandbags lower than that.
            var blocking = physics.OverlapSphere(feet + new Vector3(0f, 1.3f, 0f), 0.3f, around, solid);
            Assert.True(blocking == 0, $"{soldier.Owner.Name} of level {levelNumber} stands in {around[0]?.Owner.Name}");
        }
    }

    [Fact]
    public void A_soldier_is_drawn_in_few_shared_meshes()
    {
        using var level = LevelHost.Start(3);
        level.Begin();
        var soldiers = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies;
        var renderers = soldiers.SelectMany(s => Renderers(s.Owner)).ToList();

        // However many soldiers stand, each part is one instanced draw of its mesh and material.
        Assert.InRange(renderers.Select(r => (r.Mesh, r.Material)).Distinct().Count(), 1, 16);
        Assert.InRange(Renderers(soldiers[0].Owner).Sum(r => r.Mesh!.TriangleCount), 500, 3000);
    }

    private static List<MeshRenderer> Renderers(Ridgeback.Engine.Scenes.SceneObject soldier)
    {
        var renderers = new List<MeshRenderer>();
        soldier.GetComponentsInChildren(renderers);
        return renderers;
    }
}
