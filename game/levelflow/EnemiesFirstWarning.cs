using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Time;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// What every mission object does when the player gets to it while enemies live (the prisoner, the documents,
/// a gun to take, the helicopter, a target broken early): every enemy hunts the player, the object's alarm
/// sounds, and the notification panel tells the player to kill them first for two seconds.
/// </summary>
public static class EnemiesFirstWarning
{
    public const string Text = "KILL ENEMIES FIRST THEY ARE ALERT NOW!";
    public const float Seconds = 2f;

    /// <param name="loop">The alarm keeps sounding until the object stops it (the prisoner's does).</param>
    public static IEnumerator<Wait> Run(EnemyRegistry? enemies, AudioSource? alarm, AudioClip? alarmClip, bool loop = false)
    {
        enemies?.HuntPlayer();
        if (alarm is not null)
        {
            if (loop) alarm.Loop = true;
            alarm.Clip = alarmClip;
            if (!alarm.IsPlaying) alarm.Play();
        }
        var notifications = GamePlayNotificationController._instace;
        notifications?.ShowGamePlayNotification();
        if (notifications?._notificationText is { } label) label.Value = Text;
        yield return Wait.Seconds(Seconds);
        GamePlayNotificationController._instace?.HideGamePlayNotification();
    }
}
