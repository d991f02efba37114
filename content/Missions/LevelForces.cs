using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Missions;

/// <summary>
/// Sits on the level container, which the briefing's OK shows: it then shows the played level's enemies and
/// mission objects. The place itself is shown from the start, so the player stands on its ground meanwhile.
/// </summary>
internal sealed class LevelForces : Behaviour
{
    /// <summary>The enemies and mission objects of each level; entry L−1 belongs to level L.</summary>
    public SceneObject?[] Forces = [];

    protected override void OnEnable()
    {
        var index = Runtime.Store.GetInt(ProgressKeys.LevelNumber) - 1;
        if (index >= 0 && index < Forces.Length) Forces[index]?.SetActive(true);
    }
}
