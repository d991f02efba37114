using Ridgeback.Content.Controls;
using Ridgeback.Content.Demo;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content;

/// <summary>Every scene of the game by build index, and its key table; the desktop host and the tests register them here.</summary>
public static class GameScenes
{
    /// <summary>The rendering showcase opened by the desktop's --demo; not part of the game's flow.</summary>
    public const int Demo = 3;

    public static void Register(EngineRuntime runtime)
    {
        GameBindings.Table.Install(runtime);
        runtime.Scenes.Register(SceneManager.StartupScene, new StartupScene());
        runtime.Scenes.Register(SceneManager.MenuScene, new MenuScene());
        runtime.Scenes.Register(SceneManager.LevelScene, new LevelScene());
        runtime.Scenes.Register(Demo, new DemoScene());
    }
}
