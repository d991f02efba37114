using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenes;

/// <summary>The menu scene: the ridge backdrop and the title for now; its screens come with the menus.</summary>
public sealed class MenuScene : ISceneBuilder
{
    public string Name => "Menu";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Menu");
        RidgeBackdrop.Build(scene);
        RidgeBackdrop.Title(scene, "Ridgeback", 0.14f, 60f, Color.FromHex(0xF4EEE2));
        yield return 1f;
    }
}
