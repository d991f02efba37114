using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content;

/// <summary>The game's scenes by build index: start-up, menu and level.</summary>
public static class GameScenes
{
    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(SceneManager.StartupScene, new StartupScene());
        runtime.Scenes.Register(SceneManager.MenuScene, new MenuScene());
        runtime.Scenes.Register(SceneManager.LevelScene, new LevelScene());
    }
}
