using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The play screen's notification panel: once the enemies are down it tells the player the level's
/// next task, starts the 60-second timer where the task is timed, and fades the panel in and out.
/// </summary>
public class GamePlayNotificationController : Behaviour
{
    public const float MissionSeconds = 60f;

    public Animator? AnimatorComponent;
    public SceneObject? notificationPanel;
    public Text? _notificationText;

    // Writes a row's text to the label, naming its control for the device used last.
    private PromptText? _prompt;
    public static GamePlayNotificationController? _instace;

    protected override void OnStart()
    {
        _instace = this;
        AnimatorComponent = _notificationText?.Owner.GetComponent<Animator>();
        if (_notificationText is not null) _prompt = _notificationText.Owner.Add(new PromptText { Label = _notificationText });
    }

    public void ShowGamePlayNotification()
    {
        var counter = EnemyCounter._instance;
        var enemies = counter?.EnemiesLeft ?? 0;
        var tasks = counter?.TaskLeft ?? 0;
        foreach (var row in MissionNotifications.Rows)
        {
            // The stored level is read again for every row.
            var level = Runtime.Store.GetInt(ProgressKeys.LevelNumber);
            if (level < row.FirstLevel || level > row.LastLevel) continue;
            if (!row.Applies(enemies, tasks)) continue;
            _prompt?.Show(row.Text, row.Control);
            var timer = Timer._instance;
            if (row.StartsTimer) timer?.startTimer(MissionSeconds);
            if (row.TimerPanel is { } show) timer?.TimerPanel?.SetActive(show);
        }
        FadIn();
        notificationPanel?.SetActive(true);
    }

    public void HideGamePlayNotification()
    {
        FadOut();
        notificationPanel?.SetActive(false);
    }

    public void ShowRunTimeNotification()
    {
        FadIn();
        notificationPanel?.SetActive(true);
    }

    public void FadIn()
    {
        AnimatorComponent?.SetBool("Play", true);
        AnimatorComponent?.SetBool("FadeIN", true);
        AnimatorComponent?.SetBool("Fadeout", false);
    }

    public void FadOut()
    {
        AnimatorComponent?.SetBool("FadeIN", false);
        AnimatorComponent?.SetBool("Fadeout", true);
    }
}
