using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Enemies;

/// <summary>
/// Puts each level's enemies (the <c>enemies</c> of its layout) into that level's content, counts each
/// death once on the objective counter, and gives the scene one enemy registry that holds the shown level's
/// enemies. Each content also bakes its navigation grid when it is shown.
/// </summary>
public static class LevelEnemies
{
    /// <summary>Layers the navigation grid is not baked from: enemies, the player and the guns move.</summary>
    public const int NotWalkedOn = (1 << DamageReceiver.EnemyLayer) | (1 << Scenes.PlayerRig.PlayerLayer) | (1 << Scenes.PlayerRig.WeaponLayer);

    public static EnemyRegistry Build(Scene scene, IReadOnlyList<LevelLayout> layouts, IReadOnlyList<SceneObject?> contents,
        SceneryMaterials materials, EnemyTuning tuning)
    {
        scene.GetSystem<NavigationSystem>().Settings.LayerMask = Layers.All & ~NotWalkedOn;
        var registry = scene.CreateObject("Enemy Registry").Add(new EnemyRegistry());
        var minds = registry.Owner.Add(new DifficultyMinds { Tuning = tuning });
        var model = new SoldierModel(materials);
        for (var i = 0; i < layouts.Count; i++)
        {
            if (contents[i] is not { } content) continue;
            content.Add(new NavBakeVolume());
            var roster = content.Add(new LevelRoster { Registry = registry });
            var placements = layouts[i].Enemies;
            for (var e = 0; e < placements.Count; e++)
            {
                var soldier = Place(scene, content, model, placements[e], $"Soldier {e + 1}", tuning);
                roster.Enemies.Add(soldier);
                minds.Soldiers.Add(soldier);
            }
        }
        return registry;
    }

    /// <summary>Lets the enemies hear the player's shots.</summary>
    public static void Listen(SceneObject player, weaponselector inventory, EnemyRegistry registry, EnemyTuning tuning) =>
        player.Add(new GunfireAlarm { Inventory = inventory, Registry = registry, HeardRange = tuning.ShotHeardRange });

    private static SoldierAI Place(Scene scene, SceneObject content, SoldierModel model, LevelLayout.EnemyPlacement placement, string name, EnemyTuning tuning)
    {
        var origin = content.Transform.Position;
        var route = placement.Route.Select(p => origin + LevelLayout.ToVector(p)).ToArray();
        var ai = SoldierBuilder.Build(scene, content, model, name, placement.LocalPosition, placement.Yaw, PostOf(placement.Post), route, tuning);
        ai.Receiver!.Died.Add(() => EnemyCounter._instance?.EnemyDec());
        return ai;
    }

    private static SoldierPost PostOf(string post) => post switch
    {
        "stand" => SoldierPost.Stand,
        "patrol" => SoldierPost.Patrol,
        "cover" => SoldierPost.Cover,
        _ => throw new FormatException($"\"{post}\" is not a post (stand, patrol or cover)."),
    };
}
