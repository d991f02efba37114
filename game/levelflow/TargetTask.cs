using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The mission task of a target an explosion must break (on the target's object, beside its destructible).
/// Broken once the enemies are down, it counts the task. Broken while enemies live, it warns as every mission
/// object does, and counts its task when the last enemy falls: the enemies come first, and a target broken
/// early is not lost, nor counted twice.
/// </summary>
public class TargetTask : Behaviour
{
    private bool _waitingForEnemies;

    protected override void OnWake() => Owner.GetComponent<Destructible>()?.Broken.Add(Broken);

    protected override void OnFrame()
    {
        if (!_waitingForEnemies || EnemyCounter._instance is not { EnemiesLeft: 0 } counter) return;
        _waitingForEnemies = false;
        counter.TaskDec();
    }

    private void Broken()
    {
        if (EnemyCounter._instance is not { } counter) return;
        if (counter.EnemiesLeft == 0)
        {
            counter.TaskDec();
            return;
        }
        _waitingForEnemies = true;
        StartRoutine(EnemiesFirstWarning.Run(FindObjectOfType<EnemyRegistry>(), null, null));
    }
}
