using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>The start-up scene: the title over the ridge, while its loader opens the menu at once.</summary>
public sealed class StartupScene : ISceneBuilder
{
    public string Name => "Startup";

    public IEnumerable<float> Build(Scene scene)
    {
        RidgeBackdrop.Build(scene);
        RidgeBackdrop.Title(scene, "Ridgeback", 0.36f, 120f, Color.FromHex(0xF4EEE2));
        RidgeBackdrop.Title(scene, "Loading...", 0.86f, 20f, Color.FromHex(0xE9E1D2, 0.85f));
        scene.CreateObject("Loader").Add(new LoadNextScene());
        yield return 1f;
    }
}
