using System.Numerics;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Areas;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Menus;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The one level scene every level of every difficulty is played in: the rule scripts, the player,
/// the HUD and the fifteen level contents, of which the stored level number shows one.
/// </summary>
public sealed class LevelScene : ISceneBuilder
{
    /// <summary>Counts the scene holds before the level layout sets the level's own.</summary>
    public const int DefaultEnemies = 2;
    public const int DefaultTasks = 0;

    public static readonly Vector3 PlayerStartPosition = new(0f, 0f, -40f);

    public const float SpawnGroundSize = 16f;
    public const float FallOutDepth = -60f;

    // Task object shown when a level's tasks begin (one-task levels) or after its first task (two-task levels).
    private static readonly string?[] TaskObjects =
    [
        null, null, "New Gun", "Documents", "Prisoner", "Upgraded Gun", "Army Truck", "Required Gun",
        "Army Tank", "Helicopter", "Gun Cache", "Helicopter", "Helicopter", "Helicopter", "Helicopter",
    ];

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
        SceneSettings.Build(scene, menuMusic: null, GameSounds.LevelMusic, rig.MainCamera.GetComponent<Camera>());

        var container = scene.CreateObject("Level Container");
        container.SetActive(false);
        systems.Flow.LevelContainer = container;
        var spawns = scene.CreateObject("Spawn Points");
        var spawnBatch = spawns.Add(new StaticBatchRoot());
        var spawnPad = new MeshBuilder().Box(Vector3.Zero, new Vector3(SpawnGroundSize, 1f, SpawnGroundSize), Color.White).Build("spawn ground");
        var contents = new SceneObject?[layouts.Count];
        var positions = new SceneObject?[layouts.Count];
        var tasks = new SceneObject?[layouts.Count];
        for (var i = 0; i < layouts.Count; i++)
        {
            var layout = layouts[i];
            var spawn = scene.CreateObject($"Spawn {layout.Level}", spawns);
            spawn.Transform.Position = layout.Spawn.WorldPosition;
            spawn.Transform.EulerAngles = new Vector3(0f, layout.Spawn.Yaw, 0f);
            positions[i] = spawn;
            // The level's own ground shows only after the briefing: the player waits on this.
            var pad = scene.CreateObject("Spawn Ground", spawn);
            pad.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            pad.Add(new BoxCollider { Size = new Vector3(SpawnGroundSize, 1f, SpawnGroundSize) });
            pad.Add(new MeshRenderer { Mesh = spawnPad, Material = materials.Concrete, IsStatic = true, CastShadows = false });

            var content = scene.CreateObject($"Level {layout.Level}", container);
            content.Transform.Position = layout.OriginPosition;
            content.SetActive(false);
            contents[i] = content;
            var batch = content.Add(new StaticBatchRoot());
            LevelAreas.Build(layout.Level, scene, content, materials);
            if (TaskObjects[i] is { } taskName)
            {
                var task = scene.CreateObject(taskName, content);
                task.SetActive(false);
                tasks[i] = task;
            }
            batch.Combine();
            yield return 0.1f + 0.7f * (i + 1) / layouts.Count;
        }
        spawnBatch.Combine();
        systems.Layout.PlayerPositions = positions;
        systems.Layout.LevelScontent = contents;
        systems.Counter.Tasks = tasks;

        var registry = LevelEnemies.Build(scene, layouts, contents, materials, EnemyTuning.Soldier);
        LevelEnemies.Listen(rig.Player, rig.Inventory, registry, EnemyTuning.Soldier);

        var playerHud = new PlayerHud(scene, rig, systems.Flow);
        new LevelHud(scene, systems, playerHud).Build();
        new CombatHud(scene, rig).Build(systems.Flow.GamePlayPanel!);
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
