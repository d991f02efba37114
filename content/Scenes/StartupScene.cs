using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenes;

/// <summary>Build index 0: the title over the ridge, then on to the menu.</summary>
public sealed class StartupScene : ISceneBuilder
{
    public string Name => "Startup";

    public IEnumerable<float> Build(Scene scene)
    {
        RidgeBackdrop.Build(scene);
        RidgeBackdrop.Title(scene, "Ridgeback", 0.36f, 120f, Color.FromHex(0xF4EEE2));
        RidgeBackdrop.Title(scene, "Loading...", 0.86f, 20f, Color.FromHex(0xE9E1D2, 0.85f));
        scene.CreateObject("Loader").Add(new SplashLoader());
        yield return 1f;
    }
}
