using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenes;

/// <summary>The menu scene; its screens come with the menus.</summary>
public sealed class MenuScene : ISceneBuilder
{
    public string Name => "Menu";

    public IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Menu");
        yield return 1f;
    }
}
