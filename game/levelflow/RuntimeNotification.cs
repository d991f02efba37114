/*
 * ShowRunTimeNotification starts a routine that opens the panel through the shared
 * GamePlayNotificationController, writes the text into its label, waits, then hides the panel.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Game.levelflow;

/// <summary>Shows a text on the notification panel for 5 seconds of game time.</summary>
public class RuntimeNotification : Behaviour
{
    public const float ShowSeconds = 5f;

    public static RuntimeNotification? share;

    protected override void OnStart() => share = this;

    public void ShowRunTimeNotification(string Notification) => StartRoutine(GameplayNotificationTankAmmo(Notification));

    public void HideRunTimeNotification() => GamePlayNotificationController._instace?.HideGamePlayNotification();

    public IEnumerator<Wait> GameplayNotificationTankAmmo(string S)
    {
        var controller = GamePlayNotificationController._instace;
        controller?.ShowRunTimeNotification();
        if (controller?._notificationText is { } label) label.Value = S;
        yield return Wait.Seconds(ShowSeconds);
        // The controller is looked up again because the one held before the wait may have been
        // replaced or cleared in those five seconds.
        GamePlayNotificationController._instace?.HideGamePlayNotification();
    }
}
