namespace Ridgeback.Kit.Combat;

/// <summary>The player's shots in this scene: trigger pulls, those that struck an enemy and those that struck a head, for the debrief.</summary>
public sealed class ShotTally : Engine.Scenes.SceneSystem
{
    public int Shots { get; private set; }
    public int OnTarget { get; private set; }
    public int Headshots { get; private set; }

    /// <summary>One pull of the trigger: its pellets struck an enemy, and one of them a head, or not.</summary>
    public void Count(bool struckEnemy, bool struckHead)
    {
        Shots++;
        if (struckEnemy) OnTarget++;
        if (struckHead) Headshots++;
    }
}
