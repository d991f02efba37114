namespace Ridgeback.Kit.Enemies;

/// <summary>
/// A soldier's trigger finger: bursts of a few shots with a pause between, only once it has kept sight of the
/// player for half its reaction time and while fewer of its squad than the tuning allows are firing, each shot off by
/// the soldier's aim error.
/// </summary>
internal sealed class SoldierGunner(SoldierAI soldier)
{
    private float _shotLeft;
    private int _burstLeft;

    public int ShotsFired { get; private set; }
    public bool InBurst => _burstLeft > 0;
    public int HitsOnPlayer { get; private set; }

    /// <summary>A new fight: the first burst may start at once.</summary>
    public void Ready()
    {
        _shotLeft = 0f;
        _burstLeft = 0;
    }

    /// <summary>The next shot starts a new burst.</summary>
    public void EndBurst() => _burstLeft = 0;

    public void Shoot(float dt)
    {
        var tuning = soldier.Tuning;
        _shotLeft -= dt;
        if (_shotLeft > 0f || soldier.Senses.SightTime < tuning.ReactionTime * 0.5f || soldier.Attack is not { IsActiveAndEnabled: true } attack) return;
        var random = soldier.Runtime.Random;
        if (_burstLeft <= 0)
        {
            // Only so many of the squad fire at once; the rest wait their turn.
            if (soldier.Registry is { } squad && squad.FiringCount >= tuning.MaxFiringAtOnce)
            {
                _shotLeft = tuning.FireTurnWait;
                return;
            }
            _burstLeft = random.Range(tuning.MinBurst, tuning.MaxBurst + 1);
        }
        _burstLeft--;
        _shotLeft = _burstLeft > 0 ? tuning.ShotInterval : random.Range(tuning.MinBurstPause, tuning.MaxBurstPause);
        ShotsFired++;
        soldier.Pose?.Kick();
        if (attack.Fire(soldier.Eye, soldier.Senses.PlayerChest, soldier.AimError)) HitsOnPlayer++;
    }
}
