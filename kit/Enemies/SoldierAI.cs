/*
 * Runs a soldier from its post through a fight to its death. Each frame it senses at intervals,
 * updates how long the player has been in sight, lets the current state act, then passes the
 * outcome to the pose. A calm soldier that sees the player goes to Alert, then to Engage or Hunt;
 * a lost trail leads through Search and Return back to the post. Hits, noises and alarms come in
 * through the receiver's events and the registry's calls and change the same state. OnStart must
 * run before the first frame, as sight and movement use the systems it looks up.
 */
using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Feedback;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// A soldier's mind. Its senses answer what it knows: the player in its view cone with a clear line from
/// its eyes, a shot heard, a hit taken, an alarm. Its state (<see cref="SoldierState"/>) answers what it
/// wants, and its actions walk it over the navigation grid, turn it, crouch it behind cover and fire its
/// rifle: only at a player it can see, after a reaction delay, with an aim error that shrinks while it
/// keeps sight. A lost player is searched for, then given up. A dead soldier falls, stays a while and sinks.
/// </summary>
public sealed class SoldierAI : EnemyAI
{
    private const float SenseInterval = 0.15f;
    private const float ArriveDistance = 0.8f;
    private const float RepathMove = 2f;
    private const float TrackInterval = 0.5f;
    private const float CoverCheckInterval = 3f;

    public SoldierTuning Tuning = new();
    public SoldierPost Post;
    /// <summary>Patrol points in world space, walked there and back.</summary>
    public Vector3[] Route = [];
    public NavAgent? Agent;
    public SoldierPose? Pose;
    public EnemyAttack? Attack;
    public RadarMarker? Marker;
    public AudioSource? Voice;
    public AudioClip? DeathClip;
    /// <summary>What blocks the soldier's view: everything but the enemies themselves.</summary>
    public int SightMask = ~Layers.Mask(DamageReceiver.EnemyLayer);

    private readonly List<Collider> _hitZones = new();
    private PhysicsSystem? _physics;
    private NavigationSystem? _navigation;
    private HitFeedback? _feedback;
    private Transform? _player;
    private IDamageable? _playerBody;
    private Vector3 _postPosition;
    private Quaternion _postRotation;
    private float _senseLeft;
    /// <summary>
    /// Counted in whole steps of SenseInterval, so it passes a limit up to one step late.
    /// </summary>
    private float _unseenTime;
    private float _sightTime;
    private float _reactionLeft;
    private float _shotLeft;
    private int _burstLeft;
    private float _trackLeft;
    /// <summary>
    /// Set by an alarm and kept from then on: a tracking soldier goes on reading the player's
    /// position in Chase and does not drop into Search.
    /// </summary>
    private bool _tracking;
    private int _routeIndex;
    private int _routeStep = 1;
    private float _pauseLeft;
    private CoverPhase _cover;
    /// <summary>
    /// Limits the cover search to one per engagement; Enter clears it for a new fight, and
    /// HoldCover clears it when the cover stops working.
    /// </summary>
    private bool _coverTried;
    private Vector3 _coverSpot;
    private float _coverLeft;
    private float _coverCheckLeft;
    private float _strafeLeft;
    private float _deadTime;
    private Vector3 _lastPosition;

    private enum CoverPhase { None, Moving, Hiding, Peeking }

    public SoldierState State { get; private set; } = SoldierState.Idle;
    public bool CanSeePlayer { get; private set; }
    public Vector3 LastKnownPosition { get; private set; }
    public int ShotsFired { get; private set; }
    public int HitsOnPlayer { get; private set; }
    public bool IsInCover => _cover is CoverPhase.Hiding or CoverPhase.Peeking;

    /// <summary>Degrees of aim error the next shot may have.</summary>
    public float AimError =>
        Tuning.FirstAimError + (Tuning.BestAimError - Tuning.FirstAimError) * Math.Clamp(_sightTime / Tuning.AimSettleTime, 0f, 1f);

    /// <summary>
    /// Where shots start and the aim pitch is measured, so it drops with the crouch; Sees uses a
    /// standing eye of its own instead.
    /// </summary>
    private Vector3 Eye => Transform.Position + new Vector3(0f, Crouching ? Tuning.CrouchedEyeHeight : Tuning.EyeHeight, 0f);
    private bool Crouching => Pose?.Crouched ?? false;
    /// <summary>
    /// Needs a player: callers check _player first or run only while CanSeePlayer is true, which
    /// implies one.
    /// </summary>
    private Vector3 PlayerChest => _player!.Position + new Vector3(0f, 1.1f, 0f);

    /// <summary>
    /// Without a receiver the soldier hears of no hit or death, and IsDead stays false.
    /// </summary>
    protected override void OnWake()
    {
        if (Receiver is null) return;
        Receiver.Hurt.Add(OnHurt);
        Receiver.Killed.Add(OnKilled);
    }

    protected override void OnStart()
    {
        _physics = Scene.GetSystem<PhysicsSystem>();
        _navigation = Scene.GetSystem<NavigationSystem>();
        _feedback = FindObjectOfType<HitFeedback>();
        var player = Scene.FindWithTag(EnemyAttack.PlayerTag);
        _player = player?.Transform;
        _playerBody = player?.GetComponent<IDamageable>();
        _postPosition = Transform.Position;
        _postRotation = Transform.Rotation;
        // Starts at the post, so the first measured speed in UpdatePose is not a jump from the
        // world's origin.
        _lastPosition = _postPosition;
        Owner.GetComponentsInChildren(_hitZones);
        // Staggered, so a squad does not think all in the same frame.
        _senseLeft = Runtime.Random.Range(0f, SenseInterval);
        if (Pose is not null) Pose.Crouched = Post == SoldierPost.Cover;
        Enter(Post == SoldierPost.Patrol && Route.Length > 0 ? SoldierState.Patrol : SoldierState.Idle);
    }

    /// <summary>
    /// Unlike a noise, an alarm gives the player's real position, wherever it is. A soldier in
    /// Alert or Engage finishes that state first, but the tracking flag is already set for the hunt
    /// that may follow.
    /// </summary>
    public override void HuntPlayer()
    {
        if (IsDead) return;
        base.HuntPlayer();
        _tracking = true;
        if (State is not (SoldierState.Engage or SoldierState.Alert)) Enter(SoldierState.Hunt);
    }

    public override void HearNoise(Vector3 at, float range)
    {
        // The shorter of the two ranges decides: a noise that carries 100 m is still missed at 50
        // m by a soldier who hears only 40 m. Soldiers in Alert, Engage or Hunt ignore noises, so
        // a bang does not pull them off the player.
        if (IsDead || !IsCalm || Vector3.Distance(at, Transform.Position) > MathF.Min(range, Tuning.HearingRange)) return;
        IsHunting = true;
        LastKnownPosition = at;
        Enter(SoldierState.Hunt);
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        // A paused frame does nothing; UpdatePose divides by dt and relies on this.
        if (!(dt > 0f)) return;
        if (State == SoldierState.Dead)
        {
            Decay(dt);
            return;
        }
        _senseLeft -= dt;
        if (_senseLeft <= 0f)
        {
            // Added rather than assigned, so the overshoot carries over and the average rate
            // holds. There is at most one look per frame, even after a long one.
            _senseLeft += SenseInterval;
            Sense();
        }
        // Drains twice as fast as it grows: 2 s of sight are gone after 1 s without it. A brief
        // loss therefore costs some aim but does not reset it.
        _sightTime = CanSeePlayer ? _sightTime + dt : MathF.Max(0f, _sightTime - dt * 2f);
        Think(dt);
        UpdatePose(dt);
    }

    /// <summary>
    /// The states in which seeing the player, a noise or a hit starts a new reaction. Search and
    /// Return count, so a soldier giving up can be roused again.
    /// </summary>
    private bool IsCalm => State is SoldierState.Idle or SoldierState.Patrol or SoldierState.Search or SoldierState.Return;

    // ---- senses

    private void Sense()
    {
        // A missing player or one that is down is not seen, which ends a fight by way of the
        // lost-sight time.
        CanSeePlayer = _player is not null && _playerBody is not { IsDown: true } && Sees(PlayerChest);
        if (CanSeePlayer)
        {
            LastKnownPosition = _player!.Position;
            _unseenTime = 0f;
        }
        else _unseenTime += SenseInterval;
    }

    /// <summary>The point within sight range, in the view cone unless the soldier is already fighting, with nothing solid in between.</summary>
    private bool Sees(Vector3 target)
    {
        // Knowledge comes from a standing eye: a soldier crouched behind cover still peeks.
        var eye = Transform.Position + new Vector3(0f, Tuning.EyeHeight, 0f);
        var toTarget = target - eye;
        var distance = toTarget.Length();
        // The lower limit keeps a zero-length direction out of the ray cast and the normalising
        // below.
        if (distance > Tuning.SightRange || distance < 1e-3f) return false;
        // Inside NoticeRange even a calm soldier notices in every direction, behind it too.
        // Farther out, the angle is compared on the ground plane only, so height does not matter;
        // a ViewAngle of 90 allows 45 degrees to either side.
        if (IsCalm && distance > Tuning.NoticeRange)
        {
            var forward = Transform.Forward;
            var flat = Vector2.Normalize(new Vector2(toTarget.X, toTarget.Z));
            var facing = Vector2.Normalize(new Vector2(forward.X, forward.Z));
            if (Vector2.Dot(flat, facing) < MathF.Cos(Tuning.ViewAngle * 0.5f * MathF.PI / 180f)) return false;
        }
        // The ray stops at the target, so no hit means a clear line. A hit on the player's own
        // collider also counts as seeing it.
        if (!_physics!.Raycast(eye, toTarget, distance, SightMask, out var hit)) return true;
        return EnemyAttack.PlayerOf(hit.Collider?.Owner) is not null;
    }

    private void OnHurt()
    {
        if (Receiver is not { } receiver) return;
        if (receiver.LastHitByPlayer) _feedback?.ShotLanded(kill: false);
        Pose?.Flinch(SideOf(receiver.LastAttackerPosition));
        // A soldier already in Alert, Engage or Hunt only flinches; restarting Alert on each hit
        // would keep it from ever shooting back.
        if (!IsCalm) return;
        LastKnownPosition = receiver.LastAttackerPosition;
        IsHunting = true;
        Enter(SoldierState.Alert);
        // Must follow Enter, which sets the full reaction time; a hit soldier reacts in half of
        // it.
        _reactionLeft = Tuning.ReactionTime * 0.5f;
    }

    /// <summary>
    /// Runs from the receiver's Killed event. The lethal hit does not raise Hurt, so the kill is
    /// reported to the feedback here.
    /// </summary>
    private void OnKilled()
    {
        if (Receiver is { LastHitByPlayer: true }) _feedback?.ShotLanded(kill: true);
        var attacker = Receiver?.LastAttackerPosition ?? Transform.Position - Transform.Forward;
        State = SoldierState.Dead;
        IsHunting = false;
        // The path is dropped while the agent is still enabled, then the hit zones, marker and
        // rifle are switched off so the body takes no part in the fight.
        Agent?.ResetPath();
        if (Agent is not null) Agent.Enabled = false;
        foreach (var zone in _hitZones) zone.Enabled = false;
        if (Marker is not null) Marker.Enabled = false;
        if (Attack is not null) Attack.Enabled = false;
        if (Voice is not null && DeathClip is not null) Voice.PlayOneShot(DeathClip);
        // A shot from ahead throws the body backwards, one from behind throws it forwards.
        var fromFront = Vector3.Dot(attacker - Transform.Position, Transform.Forward) >= 0f;
        Pose?.Fall(backwards: fromFront, roll: SideOf(attacker) * 12f);
    }

    private void Decay(float dt)
    {
        _deadTime += dt;
        // Negative while the body lies still, then 0 to 1 as it sinks. With a stay of 10 s and a
        // sink time of 2 s, 11 s after death gives 0.5, and at 12 s the object is switched off.
        var sink = (_deadTime - Tuning.BodyStayTime) / Tuning.SinkTime;
        if (sink <= 0f) return;
        if (Pose is not null) Pose.Sink = sink;
        if (sink >= 1f) Owner.SetActive(false);
    }

    // ---- states

    private void Enter(SoldierState state)
    {
        // Sets up the timers and flags the new state starts from, so states are changed through
        // here. Death is the exception and sets State directly. Alert and Engage leave the crouch
        // as it was, so a soldier at a cover post stays low while it reacts.
        State = state;
        _pauseLeft = 0f;
        switch (state)
        {
            case SoldierState.Alert:
                Halt();
                _reactionLeft = Tuning.ReactionTime;
                break;
            case SoldierState.Engage:
                _cover = CoverPhase.None;
                _coverTried = false;
                _shotLeft = 0f;
                _burstLeft = 0;
                _strafeLeft = Runtime.Random.Range(0.5f, 1.5f);
                break;
            case SoldierState.Hunt:
                _trackLeft = 0f;
                SetCrouch(false);
                break;
            case SoldierState.Search:
                Halt();
                _pauseLeft = Tuning.SearchTime;
                break;
            case SoldierState.Return:
                SetCrouch(false);
                break;
        }
    }

    private void Think(float dt)
    {
        // Checked before the switch, so a soldier that catches sight of the player begins to react
        // in the same frame.
        if (IsCalm && CanSeePlayer)
        {
            IsHunting = true;
            Enter(SoldierState.Alert);
        }
        switch (State)
        {
            case SoldierState.Idle: HoldPost(dt); break;
            case SoldierState.Patrol: WalkRoute(dt); break;
            case SoldierState.Alert: React(dt); break;
            case SoldierState.Engage: Fight(dt); break;
            case SoldierState.Hunt: Chase(dt); break;
            case SoldierState.Search: LookRound(dt); break;
            case SoldierState.Return: GoBack(); break;
        }
    }

    /// <summary>
    /// Turns slowly back to the heading it had at the start, at 0.3 of the turn rate.
    /// </summary>
    private void HoldPost(float dt) => TurnTowards(Transform.Position + Vector3.Transform(Vector3.UnitZ, _postRotation), dt, 0.3f);

    private void WalkRoute(float dt)
    {
        if (Route.Length == 0)
        {
            Enter(SoldierState.Idle);
            return;
        }
        if (_pauseLeft > 0f)
        {
            _pauseLeft -= dt;
            return;
        }
        var point = Route[_routeIndex];
        if (Flat(point - Transform.Position) > ArriveDistance)
        {
            MoveTo(point, Tuning.WalkSpeed, 0f);
            return;
        }
        Halt();
        _pauseLeft = Tuning.PatrolPause;
        // With one point there is nowhere to step to: the turn-round below would make the index
        // -1.
        if (Route.Length == 1) return;
        var next = _routeIndex + _routeStep;
        // Turns round at either end without repeating the end point: three points are visited as
        // 0, 1, 2, 1, 0, 1.
        if (next < 0 || next >= Route.Length) _routeStep = -_routeStep;
        _routeIndex += _routeStep;
    }

    private void React(float dt)
    {
        TurnTowards(LastKnownPosition, dt, 1f);
        _reactionLeft -= dt;
        if (_reactionLeft > 0f) return;
        // Sight is judged when the delay runs out, not when it began: a player that has slipped
        // away by then is hunted instead.
        Enter(CanSeePlayer ? SoldierState.Engage : SoldierState.Hunt);
    }

    private void Chase(float dt)
    {
        // Seeing the player is not enough: beyond FireRange the soldier keeps running, as Fight
        // would only close in as well.
        if (CanSeePlayer && Flat(_player!.Position - Transform.Position) <= Tuning.FireRange)
        {
            Enter(SoldierState.Engage);
            return;
        }
        _trackLeft -= dt;
        if (_tracking && _player is not null && _trackLeft <= 0f)
        {
            _trackLeft = TrackInterval;
            LastKnownPosition = _player.Position;
        }
        // The agent is told to stop at 0.8 m and this tests for 1.6 m, so a soldier that reaches
        // the spot is surely counted as there.
        if (Flat(LastKnownPosition - Transform.Position) > ArriveDistance * 2f)
        {
            MoveTo(LastKnownPosition, Tuning.RunSpeed, ArriveDistance);
            return;
        }
        if (!_tracking) Enter(SoldierState.Search);
    }

    private void LookRound(float dt)
    {
        _pauseLeft -= dt;
        // A slow sweep from side to side.
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(_pauseLeft * 0.8f) * 50f * MathF.PI / 180f * dt);
        if (_pauseLeft > 0f) return;
        IsHunting = false;
        Enter(SoldierState.Return);
    }

    private void GoBack()
    {
        // A patrolling soldier also walks to its starting position first, then takes up the route
        // at the point it had been heading for.
        if (Flat(_postPosition - Transform.Position) > ArriveDistance)
        {
            MoveTo(_postPosition, Tuning.WalkSpeed, 0f);
            return;
        }
        Halt();
        SetCrouch(Post == SoldierPost.Cover);
        Enter(Post == SoldierPost.Patrol && Route.Length > 0 ? SoldierState.Patrol : SoldierState.Idle);
    }

    // ---- the fight

    private void Fight(float dt)
    {
        // Short losses of sight do not end the fight; until LoseSightTime has passed the soldier
        // runs for the last known position.
        if (!CanSeePlayer && _unseenTime > Tuning.LoseSightTime)
        {
            Enter(SoldierState.Hunt);
            return;
        }
        TurnTowards(LastKnownPosition, dt, 1f);
        var distance = Flat(LastKnownPosition - Transform.Position);
        if (distance > Tuning.FireRange || !CanSeePlayer)
        {
            // Close in on where the player is; stop once in range again.
            _cover = CoverPhase.None;
            SetCrouch(false);
            MoveTo(LastKnownPosition, Tuning.RunSpeed, Tuning.PreferredRange);
            return;
        }
        Manoeuvre(dt);
        // Holds its fire only while hidden; it shoots on the run to cover, when peeking and in the
        // open.
        if (_cover != CoverPhase.Hiding) Shoot(dt);
    }

    private void Manoeuvre(float dt)
    {
        if (!_coverTried)
        {
            // Set before the search, so a failed search, an unlucky roll or a missing grid leaves
            // the soldier strafing and is not repeated every frame.
            _coverTried = true;
            // A soldier at a cover post always looks for cover; the others do so by chance.
            var wantsCover = Post == SoldierPost.Cover || Runtime.Random.Value < Tuning.CoverChance;
            if (wantsCover && _navigation!.Grid is { } grid &&
                CoverFinder.Find(_physics!, grid, Transform.Position, PlayerChest, Tuning.CoverSearchRadius, SightMask, out _coverSpot))
            {
                _cover = CoverPhase.Moving;
                _coverCheckLeft = CoverCheckInterval;
            }
        }
        switch (_cover)
        {
            case CoverPhase.None: Strafe(dt); break;
            case CoverPhase.Moving: ReachCover(); break;
            default: HoldCover(dt); break;
        }
    }

    private void ReachCover()
    {
        if (Flat(_coverSpot - Transform.Position) > ArriveDistance)
        {
            MoveTo(_coverSpot, Tuning.RunSpeed, 0f);
            return;
        }
        Halt();
        _cover = CoverPhase.Hiding;
        // The random factor keeps soldiers from hiding and peeking in step.
        _coverLeft = Tuning.CoverHideTime * Runtime.Random.Range(0.6f, 1.3f);
        SetCrouch(true);
    }

    private void HoldCover(float dt)
    {
        _coverLeft -= dt;
        // Set when the run to cover begins but counted down only here, so the first check comes a
        // full interval after arrival.
        _coverCheckLeft -= dt;
        if (_coverCheckLeft <= 0f)
        {
            _coverCheckLeft = CoverCheckInterval;
            // The player has moved round it: this cover no longer covers; look for another.
            if (!CoverFinder.Covers(_physics!, Transform.Position, PlayerChest, SightMask))
            {
                _cover = CoverPhase.None;
                _coverTried = false;
                SetCrouch(false);
                return;
            }
        }
        if (_coverLeft > 0f) return;
        // Remembers the phase that has just ended: after a peek the soldier crouches and hides,
        // after hiding it stands and peeks. Clearing the burst makes each peek open with a fresh
        // one.
        var peeking = _cover == CoverPhase.Peeking;
        _cover = peeking ? CoverPhase.Hiding : CoverPhase.Peeking;
        _coverLeft = peeking ? Tuning.CoverHideTime * Runtime.Random.Range(0.6f, 1.3f) : Runtime.Random.Range(1.4f, 2.6f);
        SetCrouch(peeking);
        if (!peeking) _burstLeft = 0;
    }

    /// <summary>In the open: closes in to the preferred range, then steps from side to side while it fires.</summary>
    private void Strafe(float dt)
    {
        _strafeLeft -= dt;
        if (_strafeLeft > 0f) return;
        _strafeLeft = Runtime.Random.Range(1.8f, 3.5f);
        if (_navigation!.Grid is not { } grid) return;
        var side = Runtime.Random.Value < 0.5f ? -1f : 1f;
        // With a StrafeDistance of 2 m, the step is 2 m sideways, plus 3 m forwards when the
        // player is beyond 1.3 times the preferred range. If that spot is not walkable the exact
        // opposite is tried, and the soldier halts if both fail.
        var step = Transform.Right * (side * Tuning.StrafeDistance);
        var toPlayer = LastKnownPosition - Transform.Position;
        if (Flat(toPlayer) > Tuning.PreferredRange * 1.3f) step += Vector3.Normalize(toPlayer with { Y = 0f }) * (Tuning.StrafeDistance * 1.5f);
        foreach (var offset in (ReadOnlySpan<Vector3>)[step, -step])
        {
            var target = Transform.Position + offset;
            if (!grid.IsWalkable(target)) continue;
            MoveTo(target, Tuning.WalkSpeed, 0f);
            return;
        }
        Halt();
    }

    private void Shoot(float dt)
    {
        _shotLeft -= dt;
        // Besides the gap between shots, this asks for sight time worth half the reaction time, so
        // a player who has only just reappeared is not shot at once.
        if (_shotLeft > 0f || _sightTime < Tuning.ReactionTime * 0.5f || Attack is not { IsActiveAndEnabled: true } attack) return;
        if (_burstLeft <= 0)
        {
            _burstLeft = Runtime.Random.Range(Tuning.MinBurst, Tuning.MaxBurst + 1);
        }
        _burstLeft--;
        // Chosen after the count goes down: a burst of 3 has two short gaps, then the long pause
        // that follows its last shot.
        _shotLeft = _burstLeft > 0 ? Tuning.ShotInterval : Runtime.Random.Range(Tuning.MinBurstPause, Tuning.MaxBurstPause);
        ShotsFired++;
        Pose?.Kick();
        if (attack.Fire(Eye, PlayerChest, AimError)) HitsOnPlayer++;
    }

    // ---- actions

    private void MoveTo(Vector3 target, float speed, float stopping)
    {
        // Until the place's grid is baked (a moment after it is shown) the soldier holds where it is.
        if (Agent is null || _navigation?.Grid is null) return;
        // Speed and stopping distance apply at once, even when the current path is kept below.
        Agent.Speed = speed;
        Agent.StoppingDistance = stopping;
        // A path is kept while its end lies within 2 m of the new target, so a moving player does
        // not cause a new path every frame.
        if (Agent.HasPath && Vector3.DistanceSquared(Agent.Destination, target) < RepathMove * RepathMove) return;
        Agent.SetDestination(target);
    }

    private void Halt() => Agent?.ResetPath();

    private void SetCrouch(bool crouched)
    {
        if (Pose is not null) Pose.Crouched = crouched;
    }

    /// <summary>Turns the soldier about its up axis towards a point; <paramref name="share"/> scales the turn rate.</summary>
    private void TurnTowards(Vector3 point, float dt, float share)
    {
        var to = point - Transform.Position;
        // A point straight above or below gives no heading to turn to.
        if (Flat(to) < 0.01f) return;
        var wanted = MathF.Atan2(to.X, to.Z);
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        // Wraps the difference to the shorter way round: from -170 to 170 degrees it is -20, not
        // 340.
        var delta = MathF.IEEERemainder(wanted - current, MathF.Tau);
        var limit = Tuning.TurnSpeed * share * MathF.PI / 180f * dt;
        var turn = Math.Clamp(delta, -limit, limit);
        // Rebuilt from the heading alone, so any tilt is dropped and the soldier stays upright.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, current + turn);
    }

    private void UpdatePose(float dt)
    {
        var fighting = State is SoldierState.Engage or SoldierState.Alert;
        // While fighting the soldier faces the player, whichever way it steps.
        if (Agent is not null) Agent.UpdateRotation = !fighting;
        if (Pose is null) return;
        // Measured, so the legs keep up with the grid walker and with straight patrol legs alike.
        Pose.Speed = Flat(Transform.Position - _lastPosition) / dt;
        _lastPosition = Transform.Position;
        Pose.Aiming = fighting;
        if (_player is null) return;
        var to = PlayerChest - Eye;
        // Negative when the player is higher: a chest 1 m above the eye at 10 m gives about -5.7
        // degrees. The 0.1 m floor keeps the angle short of vertical when the player is right
        // overhead.
        Pose.AimPitch = -MathF.Atan2(to.Y, MathF.Max(0.1f, Flat(to))) * 180f / MathF.PI;
    }

    // −1 when the point lies to the soldier's left, 1 to its right.
    private float SideOf(Vector3 point) => Vector3.Dot(point - Transform.Position, Transform.Right) >= 0f ? 1f : -1f;

    /// <summary>
    /// Length on the ground plane, so slopes and differences in height do not count in arrival and
    /// range tests.
    /// </summary>
    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
