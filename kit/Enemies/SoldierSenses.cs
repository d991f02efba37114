using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// What a soldier knows of the player: whether it sees the player now (in its view cone, or close by, with a clear
/// line from its eyes), where it last knew the player to be, and how long it has kept or lost sight. It looks
/// a few times a second, not every frame.
/// </summary>
internal sealed class SoldierSenses(SoldierAI soldier)
{
    private const float StandingHeight = 2f;
    private const float ChestShare = 0.55f;

    private PhysicsSystem? _physics;
    private Transform? _player;
    private IDamageable? _playerBody;
    private CharacterMover? _playerMover;
    private float _senseLeft;

    public bool CanSeePlayer { get; private set; }
    public Vector3 LastKnownPosition { get; set; }
    public Transform? Player => _player;
    /// <summary>Seconds since the player was last seen.</summary>
    public float UnseenTime { get; private set; }
    /// <summary>Seconds of sight kept, draining twice as fast while the player is out of sight.</summary>
    public float SightTime { get; private set; }

    // The chest sits a little above half the player's height, so a crouched player is still aimed at.
    public Vector3 PlayerChest => _player!.Position + new Vector3(0f, (_playerMover?.Height ?? StandingHeight) * ChestShare, 0f);

    public void Start(Scene scene, SceneObject? player)
    {
        _physics = scene.GetSystem<PhysicsSystem>();
        _player = player?.Transform;
        _playerBody = player?.GetComponent<IDamageable>();
        _playerMover = player?.GetComponent<CharacterMover>();
        // Staggered, so a squad does not think all in the same frame.
        _senseLeft = scene.Runtime.Random.Range(0f, soldier.Tuning.SenseInterval);
    }

    public void Step(float dt)
    {
        _senseLeft -= dt;
        if (_senseLeft <= 0f)
        {
            _senseLeft += soldier.Tuning.SenseInterval;
            Look();
        }
        SightTime = CanSeePlayer ? SightTime + dt : MathF.Max(0f, SightTime - dt * 2f);
    }

    private void Look()
    {
        CanSeePlayer = _player is not null && _playerBody is not { IsDown: true } && Sees(PlayerChest);
        if (CanSeePlayer)
        {
            LastKnownPosition = _player!.Position;
            UnseenTime = 0f;
        }
        else UnseenTime += soldier.Tuning.SenseInterval;
    }

    /// <summary>The point within sight range, in the view cone unless the soldier is already fighting, with nothing solid in between.</summary>
    private bool Sees(Vector3 target)
    {
        var tuning = soldier.Tuning;
        var transform = soldier.Transform;
        // Knowledge comes from a standing eye: a soldier crouched behind cover still peeks.
        var eye = transform.Position + new Vector3(0f, tuning.EyeHeight, 0f);
        var toTarget = target - eye;
        var distance = toTarget.Length();
        if (distance > tuning.SightRange || distance < 1e-3f) return false;
        if (soldier.IsCalm && distance > tuning.NoticeRange)
        {
            var forward = transform.Forward;
            var flat = Vector2.Normalize(new Vector2(toTarget.X, toTarget.Z));
            var facing = Vector2.Normalize(new Vector2(forward.X, forward.Z));
            if (Vector2.Dot(flat, facing) < MathF.Cos(EulerMath.ToRadians(tuning.ViewAngle * 0.5f))) return false;
        }
        if (!_physics!.Raycast(eye, toTarget, distance, soldier.SightMask, out var hit)) return true;
        return EnemyAttack.PlayerOf(hit.Collider?.Owner) is not null;
    }
}
