using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Content.Scenes;

/// <summary>Shows the splash for a moment, then loads the menu scene.</summary>
public sealed class SplashLoader : Behaviour
{
    public float Delay { get; set; } = 1.5f;

    protected override void OnStart() => StartRoutine(LoadMenu());

    private IEnumerator<Wait> LoadMenu()
    {
        yield return Wait.RealSeconds(Delay);
        Runtime.Scenes.LoadScene(SceneManager.MenuScene);
    }
}
