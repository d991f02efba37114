using System.Numerics;
using Ridgeback.Engine.Maths;

namespace Ridgeback.Kit.Enemies;

/// <summary>
/// How a soldier moves while it fights in range: to cover once a fight starts (a cover post always, others by
/// chance), then crouched behind it and up to fire in turns, leaving it when the player has moved round it;
/// without cover it steps from side to side in the open, closing in when the player is far.
/// </summary>
internal sealed class SoldierCover(SoldierAI soldier)
{
    private enum Phase { None, Moving, Hiding, Peeking }

    private Phase _phase;
    private bool _tried;
    private Vector3 _spot;
    private float _left;
    private float _checkLeft;
    private float _strafeLeft;

    public bool IsInCover => _phase is Phase.Hiding or Phase.Peeking;
    /// <summary>Crouched out of sight: the soldier does not fire.</summary>
    public bool IsHiding => _phase == Phase.Hiding;

    /// <summary>A new fight: cover is looked for again, the first sidestep comes after a short while.</summary>
    public void Ready()
    {
        _phase = Phase.None;
        _tried = false;
        _strafeLeft = soldier.Runtime.Random.Range(soldier.Tuning.MinStrafeDelay, soldier.Tuning.MaxStrafeDelay);
    }

    /// <summary>The soldier leaves its cover to close in on the player.</summary>
    public void Leave()
    {
        _phase = Phase.None;
        soldier.SetCrouch(false);
    }

    public void Manoeuvre(float dt)
    {
        if (!_tried)
        {
            _tried = true;
            var tuning = soldier.Tuning;
            var wantsCover = soldier.Post == SoldierPost.Cover || soldier.Runtime.Random.Value < tuning.CoverChance;
            if (wantsCover && soldier.Navigation!.Grid is { } grid &&
                CoverFinder.Find(soldier.Physics!, grid, soldier.Transform.Position, soldier.Senses.PlayerChest, tuning.CoverSearchRadius,
                    soldier.SightMask, out _spot))
            {
                _phase = Phase.Moving;
                _checkLeft = tuning.CoverCheckInterval;
            }
        }
        switch (_phase)
        {
            case Phase.None: Strafe(dt); break;
            case Phase.Moving: Reach(); break;
            default: Hold(dt); break;
        }
    }

    private void Reach()
    {
        if (Flat.Length(_spot - soldier.Transform.Position) > soldier.Tuning.ArriveDistance)
        {
            soldier.MoveTo(_spot, soldier.Tuning.RunSpeed, 0f);
            return;
        }
        soldier.Halt();
        _phase = Phase.Hiding;
        _left = HideTime();
        soldier.SetCrouch(true);
    }

    private void Hold(float dt)
    {
        var tuning = soldier.Tuning;
        _left -= dt;
        _checkLeft -= dt;
        if (_checkLeft <= 0f)
        {
            _checkLeft = tuning.CoverCheckInterval;
            // The player has moved round it: this cover no longer covers; look for another.
            if (!CoverFinder.Covers(soldier.Physics!, soldier.Transform.Position, soldier.Senses.PlayerChest, soldier.SightMask))
            {
                _phase = Phase.None;
                _tried = false;
                soldier.SetCrouch(false);
                return;
            }
        }
        if (_left > 0f) return;
        var peeking = _phase == Phase.Peeking;
        _phase = peeking ? Phase.Hiding : Phase.Peeking;
        _left = peeking ? HideTime() : soldier.Runtime.Random.Range(tuning.MinPeekTime, tuning.MaxPeekTime);
        soldier.SetCrouch(peeking);
        if (!peeking) soldier.Gunner.EndBurst();
    }

    private float HideTime() =>
        soldier.Tuning.CoverHideTime * soldier.Runtime.Random.Range(soldier.Tuning.MinCoverHideShare, soldier.Tuning.MaxCoverHideShare);

    /// <summary>In the open: closes in to the preferred range, then steps from side to side while it fires.</summary>
    private void Strafe(float dt)
    {
        _strafeLeft -= dt;
        if (_strafeLeft > 0f) return;
        var tuning = soldier.Tuning;
        var random = soldier.Runtime.Random;
        _strafeLeft = random.Range(tuning.MinStrafeInterval, tuning.MaxStrafeInterval);
        if (soldier.Navigation!.Grid is not { } grid) return;
        var transform = soldier.Transform;
        var side = random.Value < 0.5f ? -1f : 1f;
        var step = transform.Right * (side * tuning.StrafeDistance);
        var toPlayer = soldier.Senses.LastKnownPosition - transform.Position;
        if (Flat.Length(toPlayer) > tuning.PreferredRange * 1.3f) step += Vector3.Normalize(toPlayer with { Y = 0f }) * (tuning.StrafeDistance * 1.5f);
        foreach (var offset in (ReadOnlySpan<Vector3>)[step, -step])
        {
            var target = transform.Position + offset;
            if (!grid.IsWalkable(target)) continue;
            soldier.MoveTo(target, tuning.WalkSpeed, 0f);
            return;
        }
        soldier.Halt();
    }
}
