using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The secret documents: taken after the last kill they count one task and are gone a second later;
/// walked into while enemies live they sound the alarm once and turn every enemy on the player.
/// </summary>
public class secretbook : Behaviour
{
    public const float RemoveDelay = 1f;

    public EnemyRegistry? _NPCRegistry;
    public AudioSource? audiobzr;
    public AudioClip? buzzerClip;
    public AudioClip? BookPickSound;
    public bool playonce;

    protected override void OnStart()
    {
        _NPCRegistry = FindObjectOfType<EnemyRegistry>();
        audiobzr = Owner.GetComponent<AudioSource>();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player) || EnemyCounter._instance is not { } counter) return;
        if (counter.EnemiesLeft != 0)
        {
            StartRoutine(GameplayNotificationHostage());
            return;
        }
        if (playonce) return;
        playonce = true;
        counter.TaskDec();
        Destroy(Owner, RemoveDelay);
        if (Owner.GetComponent<RadarMarker>() is { } marker) marker.Enabled = false;
        if (audiobzr is not null)
        {
            if (audiobzr.IsPlaying) audiobzr.Stop();
            audiobzr.Clip = BookPickSound;
            audiobzr.PlayOneShot(BookPickSound, 1f);
        }
        if (counter.TaskLeft == 0) GamePlayNotificationController._instace?.HideGamePlayNotification();
    }

    public IEnumerator<Wait> GameplayNotificationHostage() => EnemiesFirstWarning.Run(_NPCRegistry, audiobzr, buzzerClip);
}
