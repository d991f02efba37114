using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Maths;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Feedback;
using Ridgeback.Kit.Radar;
using Ridgeback.Kit.Player;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// A soldier's mind. Its senses (<see cref="SoldierSenses"/>) answer what it knows: the player in its view cone
/// with a clear line from its eyes; a shot heard, a hit taken and an alarm come in here. Its state
/// (<see cref="SoldierState"/>, the table below) answers what it wants, and its actions walk it over the
/// navigation grid and turn it; in a fight its cover (<see cref="SoldierCover"/>) moves and crouches it and its
/// gunner (<see cref="SoldierGunner"/>) fires: only at a player it can see, after a reaction delay, with an aim
/// error that shrinks while it keeps sight. A lost player is searched for, then given up. A dead soldier
/// falls, stays a while and sinks.
/// </summary>
public sealed class SoldierAI : EnemyAI
{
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
    private HitFeedback? _feedback;

    private Vector3 _postPosition;
    private Quaternion _postRotation;
    private float _reactionLeft;
    private float _trackLeft;
    private bool _tracking;
    private int _routeIndex;
    private int _routeStep = 1;
    private float _pauseLeft;
    private float _deadTime;
    private Vector3 _lastPosition;
    private Vector3 _grenade;
    private Vector3 _clearSpot;
    private float _evadeLeft;

    public SoldierAI()
    {
        Senses = new SoldierSenses(this);
        Cover = new SoldierCover(this);
        Gunner = new SoldierGunner(this);
    }

    public SoldierState State { get; private set; } = SoldierState.Idle;
    public bool CanSeePlayer => Senses.CanSeePlayer;
    public Vector3 LastKnownPosition => Senses.LastKnownPosition;
    public int ShotsFired => Gunner.ShotsFired;
    public int HitsOnPlayer => Gunner.HitsOnPlayer;
    public bool IsInCover => Cover.IsInCover;
    public override bool IsFiring => Gunner.InBurst && !IsDead;

    /// <summary>Degrees of aim error the next shot may have.</summary>
    public float AimError =>
        Tuning.FirstAimError + (Tuning.BestAimError - Tuning.FirstAimError) * Math.Clamp(Senses.SightTime / Tuning.AimSettleTime, 0f, 1f);

    internal SoldierSenses Senses { get; }
    internal SoldierCover Cover { get; }
    internal SoldierGunner Gunner { get; }
    internal PhysicsSystem? Physics { get; private set; }
    /// <summary>The squad: the level's enemies, who take turns to fire.</summary>
    internal EnemyRegistry? Registry { get; private set; }
    internal NavigationSystem? Navigation { get; private set; }
    internal Vector3 Eye => Transform.Position + new Vector3(0f, Crouching ? Tuning.CrouchedEyeHeight : Tuning.EyeHeight, 0f);
    internal bool IsCalm => State is SoldierState.Idle or SoldierState.Patrol or SoldierState.Search or SoldierState.Return;
    private bool Crouching => Pose?.Crouched ?? false;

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
        Physics = Scene.GetSystem<PhysicsSystem>();
        Navigation = Scene.GetSystem<NavigationSystem>();
        _feedback = FindObjectOfType<HitFeedback>();
        Registry = FindObjectOfType<EnemyRegistry>();
        _postPosition = Transform.Position;
        _postRotation = Transform.Rotation;
        _lastPosition = _postPosition;
        Owner.GetComponentsInChildren(_hitZones);
        Senses.Start(Scene, Scene.FindWithTag(Tags.Player));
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
        if (IsDead || !IsCalm || Vector3.Distance(at, Transform.Position) > MathF.Min(range, Tuning.HearingRange)) return;
        IsHunting = true;
        Senses.LastKnownPosition = at;
        Enter(SoldierState.Hunt);
    }

    public override void SeeGrenade(Vector3 at, float radius)
    {
        if (IsDead || Flat.Length(Transform.Position - at) > radius) return;
        // Already running from this one.
        if (State == SoldierState.Evade && Vector3.DistanceSquared(at, _grenade) < 1f) return;
        if (Navigation?.Grid is not { } grid || !GrenadeEscape.Find(grid, at, Transform.Position, Transform.Forward, radius + Tuning.GrenadeMargin, out var spot)) return;
        _grenade = at;
        _clearSpot = spot;
        IsHunting = true;
        Enter(SoldierState.Evade);
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (!(dt > 0f)) return;
        if (State == SoldierState.Dead)
        {
            Decay(dt);
            return;
        }
        Senses.Step(dt);
        Think(dt);
        UpdatePose(dt);
    }

    private void OnHurt()
    {
        if (Receiver is not { } receiver) return;
        if (receiver.LastHitByPlayer) _feedback?.ShotLanded(kill: false);
        Pose?.Flinch(SideOf(receiver.LastAttackerPosition));
        if (!IsCalm) return;
        Senses.LastKnownPosition = receiver.LastAttackerPosition;
        IsHunting = true;
        Enter(SoldierState.Alert);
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
        State = state;
        _pauseLeft = 0f;
        switch (state)
        {
            case SoldierState.Alert:
                Halt();
                _reactionLeft = Tuning.ReactionTime;
                break;
            case SoldierState.Engage:
                Gunner.Ready();
                Cover.Ready();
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
            case SoldierState.Evade:
                Cover.Leave();
                _evadeLeft = Tuning.EvadeTime;
                break;
        }
    }

    private void Think(float dt)
    {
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
            case SoldierState.Evade: RunClear(dt); break;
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
        if (Flat.Length(point - Transform.Position) > Tuning.ArriveDistance)
        {
            MoveTo(point, Tuning.WalkSpeed, 0f);
            return;
        }
        Halt();
        _pauseLeft = Tuning.PatrolPause;
        if (Route.Length == 1) return;
        var next = _routeIndex + _routeStep;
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
        var player = Senses.Player;
        if (CanSeePlayer && Flat.Length(player!.Position - Transform.Position) <= Tuning.FireRange)
        {
            Enter(SoldierState.Engage);
            return;
        }
        _trackLeft -= dt;
        if (_tracking && player is not null && _trackLeft <= 0f)
        {
            _trackLeft = Tuning.TrackInterval;
            Senses.LastKnownPosition = player.Position;
        }
        if (Flat.Length(LastKnownPosition - Transform.Position) > Tuning.ArriveDistance * 2f)
        {
            MoveTo(LastKnownPosition, Tuning.RunSpeed, Tuning.ArriveDistance);
            return;
        }
        if (!_tracking) Enter(SoldierState.Search);
    }

    private void LookRound(float dt)
    {
        _pauseLeft -= dt;
        // A slow sweep from side to side.
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, EulerMath.ToRadians(MathF.Sin(_pauseLeft * 0.8f) * Tuning.SearchSweepSpeed) * dt);
        if (_pauseLeft > 0f) return;
        IsHunting = false;
        Enter(SoldierState.Return);
    }

    private void GoBack()
    {
        if (Flat.Length(_postPosition - Transform.Position) > Tuning.ArriveDistance)
        {
            MoveTo(_postPosition, Tuning.WalkSpeed, 0f);
            return;
        }
        Halt();
        SetCrouch(Post == SoldierPost.Cover);
        Enter(Post == SoldierPost.Patrol && Route.Length > 0 ? SoldierState.Patrol : SoldierState.Idle);
    }

    // Flat out to the spot clear of the grenade, then a fight again if the player is in sight, else a look round.
    private void RunClear(float dt)
    {
        _evadeLeft -= dt;
        if (_evadeLeft > 0f && Flat.Length(_clearSpot - Transform.Position) > Tuning.ArriveDistance)
        {
            MoveTo(_clearSpot, Tuning.RunSpeed, 0f);
            return;
        }
        Halt();
        Enter(CanSeePlayer ? SoldierState.Alert : SoldierState.Search);
    }

    private void Fight(float dt)
    {
        if (!CanSeePlayer && Senses.UnseenTime > Tuning.LoseSightTime)
        {
            Enter(SoldierState.Hunt);
            return;
        }
        TurnTowards(LastKnownPosition, dt, 1f);
        var distance = Flat.Length(LastKnownPosition - Transform.Position);
        if (distance > Tuning.FireRange || !CanSeePlayer)
        {
            // Close in on where the player is; stop once in range again.
            Cover.Leave();
            MoveTo(LastKnownPosition, Tuning.RunSpeed, Tuning.PreferredRange);
            return;
        }
        Cover.Manoeuvre(dt);
        if (!Cover.IsHiding) Gunner.Shoot(dt);
    }

    // ---- actions

    internal void MoveTo(Vector3 target, float speed, float stopping)
    {
        // Until the place's grid is baked (a moment after it is shown) the soldier holds where it is.
        if (Agent is null || Navigation?.Grid is null) return;
        Agent.Speed = speed;
        Agent.StoppingDistance = stopping;
        if (Agent.HasPath && Vector3.DistanceSquared(Agent.Destination, target) < Tuning.RepathDistance * Tuning.RepathDistance) return;
        Agent.SetDestination(target);
    }

    internal void Halt() => Agent?.ResetPath();

    internal void SetCrouch(bool crouched)
    {
        if (Pose is not null) Pose.Crouched = crouched;
    }

    /// <summary>Turns the soldier about its up axis towards a point; <paramref name="share"/> scales the turn rate.</summary>
    private void TurnTowards(Vector3 point, float dt, float share)
    {
        var to = point - Transform.Position;
        if (Flat.Length(to) < 0.01f) return;
        var wanted = MathF.Atan2(to.X, to.Z);
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var delta = MathF.IEEERemainder(wanted - current, MathF.Tau);
        var limit = EulerMath.ToRadians(Tuning.TurnSpeed * share) * dt;
        var turn = Math.Clamp(delta, -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, current + turn);
    }

    private void UpdatePose(float dt)
    {
        var fighting = State is SoldierState.Engage or SoldierState.Alert;
        // While fighting the soldier faces the player, whichever way it steps.
        if (Agent is not null) Agent.UpdateRotation = !fighting;
        if (Pose is null) return;
        // Measured, so the legs keep up with the grid walker and with straight patrol legs alike.
        Pose.Speed = Flat.Length(Transform.Position - _lastPosition) / dt;
        _lastPosition = Transform.Position;
        Pose.Aiming = fighting;
        if (Senses.Player is null) return;
        var to = Senses.PlayerChest - Eye;
        Pose.AimPitch = -EulerMath.ToDegrees(MathF.Atan2(to.Y, MathF.Max(0.1f, Flat.Length(to))));
    }

    // −1 when the point lies to the soldier's left, 1 to its right.
    private float SideOf(Vector3 point) => Vector3.Dot(point - Transform.Position, Transform.Right) >= 0f ? 1f : -1f;
}
