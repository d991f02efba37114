using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The prisoner: reached after the last kill, the rescue counts a task and he follows the player over
/// the navigation grid, standing while the player is within <see cref="StopDistance"/>. Reached while
/// enemies live, he sounds the alarm and turns them all on the player.
/// </summary>
public class Hostage : Behaviour
{
    public const string AnimStateParameter = "AnimState";
    public const int Standing = 1;
    public const int Walking = 2;

    public Animator? HostageAnim;
    public AudioSource? audiobzr;
    public AudioClip? buzzerClip;
    public AudioClip? PlayerFowllowClip;
    public SceneObject? PointingArrow;
    public NavAgent? _NavMeshAgent;
    public SceneObject? _Player;
    public EnemyRegistry? _NPCRegistry;
    public float StopDistance;
    public bool playerReached;

    protected override void OnStart()
    {
        HostageAnim = Owner.GetComponent<Animator>();
        _Player = Scene.FindWithTag(Tags.Player);
        _NPCRegistry = FindObjectOfType<EnemyRegistry>();
        audiobzr = Owner.GetComponent<AudioSource>();
        _NavMeshAgent = Owner.GetComponent<NavAgent>();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player) || EnemyCounter._instance is not { } counter) return;
        if (counter.EnemiesLeft == 0 && !playerReached)
        {
            PointingArrow?.SetActive(false);
            counter.TaskDec();
            if (Owner.GetComponent<RadarMarker>() is { } marker) marker.Enabled = false;
            if (counter.TaskLeft == 0) GamePlayNotificationController._instace?.HideGamePlayNotification();
            if (audiobzr is { IsPlaying: true }) audiobzr.Stop();
            HostageFolloPlayer();
            playerReached = true;
        }
        else if (counter.EnemiesLeft > 0)
        {
            StartRoutine(GameplayNotificationHostage());
        }
    }

    protected override void OnFrame()
    {
        if (!playerReached || _Player is null) return;
        var distance = Vector3.Distance(Transform.Position, _Player.Transform.Position);
        if (distance <= StopDistance)
        {
            // He stands where he is: his last destination may lie past the player, and walking on would push into him.
            HostageAnim?.SetInteger(AnimStateParameter, Standing);
            if (_NavMeshAgent is not null) _NavMeshAgent.IsStopped = true;
            FacePlayer();
            return;
        }
        HostageAnim?.SetInteger(AnimStateParameter, Walking);
        FacePlayer();
        if (_NavMeshAgent is null) return;
        _NavMeshAgent.IsStopped = false;
        _NavMeshAgent.SetDestination(_Player.Transform.Position);
    }

    public void HostageFolloPlayer()
    {
        HostageAnim?.SetInteger(AnimStateParameter, Standing);
        if (_Player is not null) _NavMeshAgent?.SetDestination(_Player.Transform.Position);
        if (audiobzr is not null)
        {
            // The alarm left the source looping; the follow call must sound once.
            audiobzr.Loop = false;
            audiobzr.Clip = PlayerFowllowClip;
            audiobzr.PlayOneShot(PlayerFowllowClip, 1f);
        }
        FacePlayer();
    }

    public IEnumerator<Wait> GameplayNotificationHostage() => EnemiesFirstWarning.Run(_NPCRegistry, audiobzr, buzzerClip, loop: true);

    // Turns about the vertical only, so he stays upright whatever the ground does.
    private void FacePlayer()
    {
        if (_Player is null) return;
        var to = _Player.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
