/*
 * Keeps the level's kill and task counts and decides when the level is won. OnStart fills the
 * remaining counts from the scene's totals, then EnemyDec and TaskDec bring them down, and either
 * can end in GamePlayUIController.LevelUpMethod. Mission objects reach the counts through the
 * static _instance, and the notification panel picks its text from them, so a count must change
 * before the panel is shown.
 */
using System.Globalization;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The enemies still to kill and the mission tasks still open. The last kill wins a level without
/// tasks or reveals its task; the last task wins. Every kill pays 100 coins.
/// </summary>
public class EnemyCounter : Behaviour, ITraceContributor
{
    public const float CoinsPerKill = 100f;

    public static EnemyCounter? _instance;
    public int TotalEnemies;
    public Text? TotalEnemiesText;
    public int EnemiesLeft;
    public int TaskTotal;
    public int TaskLeft;
    public SceneObject?[] Tasks = [];

    /// <summary>
    /// No count of zero or more equals -1, so the first frame with a label writes it.
    /// </summary>
    private int _shownLeft = -1;
    private int _shownTotal = -1;

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        _instance = this;
        EnemiesLeft = TotalEnemies;
        TaskLeft = TaskTotal;
    }

    protected override void OnFrame()
    {
        if (TotalEnemiesText is null) return;
        // Rebuild the label only when a figure changed, so a quiet frame allocates nothing.
        if (_shownLeft == EnemiesLeft && _shownTotal == TotalEnemies) return;
        _shownLeft = EnemiesLeft;
        _shownTotal = TotalEnemies;
        TotalEnemiesText.Value = EnemiesLeft.ToString(CultureInfo.InvariantCulture) + " / " + TotalEnemies.ToString(CultureInfo.InvariantCulture);
    }

    public void EnemyDec()
    {
        StoreController.Instance?.PurchasCoins(CoinsPerKill);
        if (EnemiesLeft > 0)
        {
            EnemiesLeft--;
            if (EnemiesLeft > 0) return;
        }
        // Reached only with no enemies left. Without tasks the level is won here; a single task
        // has its object switched on; with two, only the panel is shown, and TaskDec switches the
        // object on later.
        switch (TaskTotal)
        {
            case 0:
                GamePlayUIController.share?.LevelUpMethod();
                break;
            case 1:
                var task = CurrentTask();
                if (task is null) return;
                task.SetActive(true);
                GamePlayNotificationController._instace?.ShowGamePlayNotification();
                break;
            case 2:
                GamePlayNotificationController._instace?.ShowGamePlayNotification();
                break;
        }
    }

    public void TaskDec()
    {
        // At zero a further report is ignored, so it can't win the level again.
        if (TaskLeft == 0) return;
        TaskLeft--;
        if (TaskTotal != 0)
        {
            GamePlayNotificationController._instace?.ShowGamePlayNotification();
            // With two tasks, the first report takes TaskLeft from 2 to 1, so the panel picks its
            // one-task-left text.
            var task = CurrentTask();
            if (task is not null)
            {
                task.SetActive(true);
                GamePlayNotificationController._instace?.ShowGamePlayNotification();
            }
        }
        if (TaskLeft == 0) GamePlayUIController.share?.LevelUpMethod();
    }

    void ITraceContributor.AddTraceFields(TraceRecord record)
    {
        record.Add("enemiesLeft", EnemiesLeft);
        record.Add("tasksLeft", TaskLeft);
    }

    private SceneObject? CurrentTask()
    {
        // Levels count from 1 and the array from 0: level 3 uses Tasks[2]. A level outside the
        // array gives null, as does an empty slot.
        var index = Runtime.Store.GetInt(ProgressKeys.LevelNumber) - 1;
        return index >= 0 && index < Tasks.Length ? Tasks[index] : null;
    }
}
