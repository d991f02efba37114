namespace Ridgeback.Kit.Enemies;

/// <summary>How a soldier sees, moves and shoots. Distances in metres, times in seconds, angles in degrees.</summary>
public sealed record SoldierTuning
{
    /// <summary>Farthest the soldier sees the player.</summary>
    public float SightRange { get; init; } = 55f;
    /// <summary>Width of the view cone, edge to edge.</summary>
    public float ViewAngle { get; init; } = 130f;
    /// <summary>Within this the soldier notices the player at any bearing (footsteps, breathing).</summary>
    public float NoticeRange { get; init; } = 4f;
    public float EyeHeight { get; init; } = 1.6f;
    public float CrouchedEyeHeight { get; init; } = 1.15f;
    /// <summary>Farthest a shot of the player's is heard.</summary>
    public float HearingRange { get; init; } = 70f;
    /// <summary>Time between two looks for the player.</summary>
    public float SenseInterval { get; init; } = 0.15f;

    /// <summary>From first sight to the first shot.</summary>
    public float ReactionTime { get; init; } = 0.7f;
    /// <summary>Aim error at first sight; it shrinks to <see cref="BestAimError"/> over <see cref="AimSettleTime"/> of sight.</summary>
    public float FirstAimError { get; init; } = 9f;
    public float BestAimError { get; init; } = 4f;
    public float AimSettleTime { get; init; } = 5f;
    /// <summary>Farthest the soldier opens fire from.</summary>
    public float FireRange { get; init; } = 40f;
    /// <summary>Distance the soldier closes to when it can see the player but is out of range.</summary>
    public float PreferredRange { get; init; } = 18f;
    public int MinBurst { get; init; } = 3;
    public int MaxBurst { get; init; } = 6;
    public float ShotInterval { get; init; } = 0.13f;
    /// <summary>Most soldiers of the level in a burst at once; the others hold their next burst until one ends.</summary>
    public int MaxFiringAtOnce { get; init; } = 10;
    /// <summary>A soldier held back by <see cref="MaxFiringAtOnce"/> looks again after this.</summary>
    public float FireTurnWait { get; init; } = 0.3f;
    public float MinBurstPause { get; init; } = 1.1f;
    public float MaxBurstPause { get; init; } = 2.4f;
    /// <summary>From the start of a fight to the first sidestep in the open.</summary>
    public float MinStrafeDelay { get; init; } = 0.5f;
    public float MaxStrafeDelay { get; init; } = 1.5f;
    /// <summary>Time between two sidesteps in the open.</summary>
    public float MinStrafeInterval { get; init; } = 1.8f;
    public float MaxStrafeInterval { get; init; } = 3.5f;

    public float WalkSpeed { get; init; } = 1.6f;
    public float RunSpeed { get; init; } = 4.2f;
    /// <summary>Degrees a second the soldier turns to face what it aims at.</summary>
    public float TurnSpeed { get; init; } = 300f;
    /// <summary>Close enough to a walk's end (patrol point, post, cover spot) to count as there.</summary>
    public float ArriveDistance { get; init; } = 0.8f;
    /// <summary>A walk's end moving less than this keeps the path the soldier is on.</summary>
    public float RepathDistance { get; init; } = 2f;
    /// <summary>How far the soldier looks for cover around itself.</summary>
    public float CoverSearchRadius { get; init; } = 10f;
    /// <summary>Share of soldiers without a cover post that still run for cover when a fight starts.</summary>
    public float CoverChance { get; init; } = 0.5f;
    /// <summary>Time crouched behind cover between bursts.</summary>
    public float CoverHideTime { get; init; } = 1.6f;
    /// <summary>Each stay crouched is the hide time times a share drawn between these.</summary>
    public float MinCoverHideShare { get; init; } = 0.6f;
    public float MaxCoverHideShare { get; init; } = 1.3f;
    /// <summary>Time up and firing over cover between two stays crouched.</summary>
    public float MinPeekTime { get; init; } = 1.4f;
    public float MaxPeekTime { get; init; } = 2.6f;
    /// <summary>Time between two checks that the cover still stands between the soldier and the player.</summary>
    public float CoverCheckInterval { get; init; } = 3f;
    /// <summary>Sideways step of a soldier strafing in the open.</summary>
    public float StrafeDistance { get; init; } = 3f;

    /// <summary>Out of sight this long, the soldier goes to where it last saw the player.</summary>
    public float LoseSightTime { get; init; } = 1.5f;
    /// <summary>Time spent looking round the last known place before giving up.</summary>
    public float SearchTime { get; init; } = 8f;
    /// <summary>Fastest turn, degrees a second, of the slow sweep from side to side while searching.</summary>
    public float SearchSweepSpeed { get; init; } = 50f;
    /// <summary>While sent to hunt the player, the soldier re-reads where the player is this often.</summary>
    public float TrackInterval { get; init; } = 0.5f;
    /// <summary>A pause at each end of a patrol route.</summary>
    public float PatrolPause { get; init; } = 2f;

    /// <summary>Metres beyond a grenade's feared radius the soldier runs to.</summary>
    public float GrenadeMargin { get; init; } = 1.5f;
    /// <summary>Longest run from a grenade before the soldier takes stock again.</summary>
    public float EvadeTime { get; init; } = 3.5f;

    /// <summary>A body stays this long before it sinks away.</summary>
    public float BodyStayTime { get; init; } = 8f;
    public float SinkTime { get; init; } = 3f;
}
