using System.Numerics;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Areas;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Menus;
using Ridgeback.Content.Missions;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The one level scene every level of every difficulty is played in: the rule scripts, the player,
/// the HUD and the content of the level the stored level number names.
/// </summary>
public sealed class LevelScene : ISceneBuilder
{
    /// <summary>Counts the scene holds before the level layout sets the level's own.</summary>
    public const int DefaultEnemies = 2;
    public const int DefaultTasks = 0;

    public static readonly Vector3 PlayerStartPosition = new(0f, 0f, -40f);

    public const float FallOutDepth = -60f;

    public string Name => "Level";

    public IEnumerable<float> Build(Scene scene)
    {
        var layouts = LevelLayout.LoadAll();
        var systems = new LevelSystems(scene, MissionTexts.Load(), layouts);
        scene.CreateObject("Banner Free Play").Add(new BannerFreePlay());
        Daylight.Apply(scene);
        var materials = new SceneryMaterials();
        yield return 0.1f;

        var templates = scene.CreateObject("Templates");
        templates.SetActive(false);
        var rig = PlayerRig.Build(scene, PlayerStartPosition, templates);
        systems.Layout.Player = rig.Player;

        // The level's place shows from the start, under the briefing; its enemies and mission objects wait for OK.
        var container = scene.CreateObject("Level Container");
        container.SetActive(false);
        systems.Flow.LevelContainer = container;
        var places = scene.CreateObject("Levels");
        var spawns = scene.CreateObject("Spawn Points");
        var missions = new MissionObjects(scene, materials);
        var contents = new SceneObject?[layouts.Count];
        var forces = new SceneObject?[layouts.Count];
        var positions = new SceneObject?[layouts.Count];
        var tasks = new SceneObject?[layouts.Count];
        // Only the stored level's place is built: the others would never show and cost most of the load.
        var played = scene.Runtime.Store.GetInt(ProgressKeys.LevelNumber);
        for (var i = 0; i < layouts.Count; i++)
        {
            var layout = layouts[i];
            var spawn = scene.CreateObject($"Spawn {layout.Level}", spawns);
            spawn.Transform.Position = layout.Spawn.WorldPosition;
            spawn.Transform.EulerAngles = new Vector3(0f, layout.Spawn.Yaw, 0f);
            positions[i] = spawn;
            if (layout.Level != played) continue;

            var content = scene.CreateObject($"Level {layout.Level}", places);
            content.Transform.Position = layout.OriginPosition;
            content.SetActive(false);
            contents[i] = content;
            var batch = content.Add(new StaticBatchRoot());
            LevelAreas.Build(layout.Level, scene, content, materials);
            var levelForces = scene.CreateObject($"Level {layout.Level} Forces", content);
            levelForces.SetActive(false);
            forces[i] = levelForces;
            tasks[i] = missions.Build(layout, levelForces);
            batch.Combine();
            yield return 0.8f;
        }
        container.Add(new LevelForces { Forces = forces });
        systems.Layout.PlayerPositions = positions;
        systems.Layout.LevelScontent = contents;
        systems.Counter.Tasks = tasks;

        var registry = LevelEnemies.Build(scene, layouts, forces, materials, EnemyTuning.Soldier);
        LevelEnemies.Listen(rig.Player, rig.Inventory, registry, EnemyTuning.Soldier);

        var playerHud = new PlayerHud(scene, rig, systems.Flow);
        new LevelHud(scene, systems, playerHud).Build();
        new CombatHud(scene, rig).Build(systems.Flow.GamePlayPanel!);
        SceneSettings.BuildLevel(scene, GameSounds.LevelMusic, rig.MainCamera.GetComponent<Camera>()!, systems.Flow, playerHud.TouchControls);
        BuildFallOut(scene, playerHud.FadeOut);
        yield return 1f;
    }

    /// <summary>A floor far under every level: falling off the world fades out and fails the level.</summary>
    private static void BuildFallOut(Scene scene, SceneObject overlay)
    {
        var floor = scene.CreateObject("Fall Out");
        floor.Transform.Position = new Vector3(800f, FallOutDepth, 400f);
        floor.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2800f, 20f, 2000f) });
        floor.Add(new FadeOutVolume { Overlay = overlay });
    }
}
