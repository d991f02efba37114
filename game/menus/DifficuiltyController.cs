using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.menus;

/// <summary>Difficulty buttons: store the chosen difficulty at once.</summary>
public class DifficuiltyController : Behaviour
{
    public void GameDifficulty(int index) => Runtime.Store.SetInt(ProgressKeys.Difficulty, index);
}
