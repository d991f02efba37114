using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The extraction helicopter: the player reaching it once the enemies are down starts its rotors and engine and
/// counts one task, once. Reached while enemies live, it warns as every mission object does and waits.
/// </summary>
public class Helicopter : Behaviour
{
    private AudioSource? Heli;
    public SceneObject? LargePropelar;
    public SceneObject? SmallPropelar;
    public SceneObject? PointArrow;
    public bool playonce;

    private EnemyRegistry? _enemies;

    protected override void OnStart()
    {
        Heli = Owner.GetComponent<AudioSource>();
        _enemies = FindObjectOfType<EnemyRegistry>();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player) || playonce) return;
        if (EnemyCounter._instance is { EnemiesLeft: > 0 })
        {
            StartRoutine(EnemiesFirstWarning.Run(_enemies, null, null));
            return;
        }
        playonce = true;
        StartHeli();
    }

    /// <summary>
    /// The once-only guard sits in OnContactEnter, so a direct call here counts another task.
    /// Rotors and engine start even when there is no counter.
    /// </summary>
    public void StartHeli()
    {
        PointArrow?.SetActive(false);
        SpinRotor(LargePropelar);
        SpinRotor(SmallPropelar);
        Heli?.Play();
        if (EnemyCounter._instance is not { } counter) return;
        counter.TaskDec();
        // TaskDec has just shown a notification; with no task left there is nothing more to
        // announce, so it is hidden again.
        if (counter.TaskLeft == 0) GamePlayNotificationController._instace?.HideGamePlayNotification();
    }

    private static void SpinRotor(SceneObject? rotor)
    {
        if (rotor?.GetComponent<Spinner>() is { } spinner) spinner.Enabled = true;
    }
}
