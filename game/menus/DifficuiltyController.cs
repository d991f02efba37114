using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>Difficulty buttons: store the chosen difficulty at once.</summary>
public class DifficuiltyController : Behaviour
{
    public void GameDifficulty(int index) => Runtime.Store.SetInt(ProgressKeys.Difficulty, index);
}
