using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Scenes;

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
        yield return 0.1f;

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = PlayerStartPosition;
        systems.Layout.Player = player;

        var container = scene.CreateObject("Level Container");
        container.SetActive(false);
        systems.Flow.LevelContainer = container;
        var spawns = scene.CreateObject("Spawn Points");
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

            var content = scene.CreateObject($"Level {layout.Level}", container);
            content.Transform.Position = layout.OriginPosition;
            content.SetActive(false);
            contents[i] = content;
            if (TaskObjects[i] is { } taskName)
            {
                var task = scene.CreateObject(taskName, content);
                task.SetActive(false);
                tasks[i] = task;
            }
            yield return 0.1f + 0.7f * (i + 1) / layouts.Count;
        }
        systems.Layout.PlayerPositions = positions;
        systems.Layout.LevelScontent = contents;
        systems.Counter.Tasks = tasks;

        new LevelHud(scene, systems).Build();
        yield return 1f;
    }
}
