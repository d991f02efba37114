using Ridgeback.Content.Ads;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// Opens a level without the title and the menu, as the level selection would: the choice is stored, then the
/// level scene loads. The ad manager the title screen makes for the run is made here instead, so the level's
/// rewarded videos have a network to come from.
/// </summary>
public static class DirectLevelStart
{
    public static Scene Open(EngineRuntime runtime, int level, int? difficulty)
    {
        LevelController.StoreChoice(runtime.Store, level, difficulty);
        var scene = runtime.Scenes.LoadNow(SceneManager.LevelScene);
        AdConfiguration.Build(scene);
        return scene;
    }
}
