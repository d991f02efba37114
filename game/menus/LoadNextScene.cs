using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.menus;

/// <summary>The start-up loader: opens the menu scene at once.</summary>
public class LoadNextScene : Behaviour
{
    protected override void OnStart() => Runtime.Scenes.LoadScene(SceneManager.MenuScene);
}
