/*
 * Counts time down and keeps the minutes and seconds for the label. startTimer sets the length and
 * clears stop; OnFrame then subtracts each frame's time while a routine copies the figures to the
 * label. Both rest once stop is true, which nothing here sets again after a start.
 */
using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.levelflow;

/// <summary>The 60-second countdown of a timed task; time running out with a task open fails the level, once.</summary>
public class Timer : Behaviour
{
    public const float LabelRefresh = 0.2f;

    public Text? _TimerLabel;
    public static Timer? _instance;
    public float timeLeft;
    public bool stop = true;
    private float minutes;
    private float seconds;
    public bool RunOnce;
    public SceneObject? TimerPanel;

    public float Minutes => minutes;
    public float Seconds => seconds;

    protected override void OnWake() => _instance = this;

    public void startTimer(float from)
    {
        timeLeft = from;
        stop = false;
        Countdown();
        StartRoutine(RefreshLabel());
    }

    protected override void OnFrame() => Countdown();

    private void Countdown()
    {
        if (stop) return;
        timeLeft -= Clock.DeltaTime;
        minutes = MathF.Floor(timeLeft / 60f);
        // Capped because the label rounds: 119.7 s left gives 1 minute and 59.7 seconds, which
        // would print as 1:60 instead of 1:59.
        seconds = MathF.Min(timeLeft % 60f, 59f);
        if (minutes >= 0f) return;
        minutes = 0f;
        seconds = 0f;
        if (RunOnce) return;
        // Set before the checks below, so a timeout that finds no open task uses up the single run
        // too.
        RunOnce = true;
        var counter = EnemyCounter._instance;
        var flow = GamePlayUIController.share;
        if (counter is null || counter.TaskLeft == 0 || flow is null) return;
        flow.TimeOut = true;
        flow.LevelFailMethod();
    }

    private IEnumerator<Wait> RefreshLabel()
    {
        while (!stop)
        {
            yield return Wait.Seconds(LabelRefresh);
            if (_TimerLabel is not null)
                _TimerLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
        }
    }
}
