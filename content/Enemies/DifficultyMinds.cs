using Ridgeback.Game.levelflow;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Enemies;

/// <summary>Gives every soldier of the scene the mind of the stored difficulty when the scene wakes, before any soldier starts.</summary>
public sealed class DifficultyMinds : Behaviour
{
    public EnemyTuning Tuning = EnemyTuning.Soldier;
    public List<SoldierAI> Soldiers = new();

    protected override void OnWake()
    {
        var mind = Tuning.MindFor(Runtime.Store.GetInt(ProgressKeys.Difficulty));
        foreach (var soldier in Soldiers) soldier.Tuning = mind;
    }
}
