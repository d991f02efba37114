using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>Game mode buttons; the mode is stored but nothing in play reads it.</summary>
public class GameModeCotroller : Behaviour
{
    public void AloneGameMode() => Runtime.Store.SetInt(ProgressKeys.GameMode, 0);

    public void TeamGameMode() => Runtime.Store.SetInt(ProgressKeys.GameMode, 1);
}
