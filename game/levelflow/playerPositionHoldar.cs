using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// Turns the shared level scene into the level being played: places the player at the level's spawn
/// point, shows its content and sets its enemy and task counts. The first visit of level 1 gives a gift.
/// </summary>
public class playerPositionHoldar : Behaviour
{
    public const int LevelCount = 15;
    public const int GiftGrenades = 2;
    public const int GiftHealthBoxes = 2;

    // Enemies and tasks of levels 1 to 15; a null task count keeps the scene's value.
    private static readonly int[] EnemiesByLevel = [2, 3, 4, 4, 6, 7, 8, 8, 8, 10, 10, 10, 10, 10, 10];
    private static readonly int?[] TasksByLevel = [null, null, 1, 1, 1, 1, 2, 1, 2, 2, 1, 2, 2, 2, 2];

    public int PlayerCurrentPosIndex;
    public SceneObject? Player;
    public SceneObject?[] PlayerPositions = [];
    public SceneObject?[] LevelScontent = [];

    public static int EnemiesOf(int level) => EnemiesByLevel[level - 1];
    public static int? TasksOf(int level) => TasksByLevel[level - 1];

    protected override void OnWake() => PlayerCurrentPosIndex = Runtime.Store.GetInt(ProgressKeys.LevelNumber);

    protected override void OnStart()
    {
        PlayerCurrentPosIndex = Runtime.Store.GetInt(ProgressKeys.LevelNumber);
        PlayerPosintingMethod();
        if (EnemyCounter._instance is { } counter)
        {
            counter.EnemiesLeft = counter.TotalEnemies;
            counter.TaskLeft = counter.TaskTotal;
        }
    }

    public void PlayerPosintingMethod()
    {
        var level = PlayerCurrentPosIndex;
        if (level is < 1 or > LevelCount) return;
        var index = level - 1;
        if (Player is not null && index < PlayerPositions.Length && PlayerPositions[index] is { } spawn)
        {
            Player.Transform.Position = spawn.Transform.Position;
            Player.Transform.EulerAngles = spawn.Transform.EulerAngles;
        }
        if (index < LevelScontent.Length) LevelScontent[index]?.SetActive(true);
        if (EnemyCounter._instance is { } counter)
        {
            counter.TotalEnemies = EnemiesOf(level);
            if (TasksOf(level) is { } tasks) counter.TaskTotal = tasks;
        }
        if (level == 1 && Runtime.Store.GetInt(ProgressKeys.PlayerLevel1Once) == 0)
        {
            Runtime.Store.SetInt(ProgressKeys.PlayerLevel1Once, 1);
            StoreController.Instance?.PurchaseGernades(GiftGrenades);
            StoreController.Instance?.PurchaseHealthBoxes(GiftHealthBoxes);
        }
    }
}
