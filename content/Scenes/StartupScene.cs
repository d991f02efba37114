using Ridgeback.Engine.Scenes;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>The start-up scene: its loader opens the menu at once.</summary>
public sealed class StartupScene : ISceneBuilder
{
    public string Name => "Startup";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Loader").Add(new LoadNextScene());
        yield return 1f;
    }
}
