using Ridgeback.Content.Audio;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// Makes the game's sounds once the title is on screen, then lets the start-up loader open the menu: made
/// before the first frame, they would keep the window black for a third of a second.
/// </summary>
internal sealed class StartupSoundMaker : Behaviour
{
    public SceneObject? Loader;

    protected override void OnStart() => StartRoutine(Make());

    private IEnumerator<Wait> Make()
    {
        // The first frame is drawn after this one's steps: wait for it.
        yield return Wait.NextFrame;
        // The menu's music takes longest to make: it is made beside the effects.
        var music = Task.Run(() => GameSounds.MenuMusic);
        GameSounds.PrepareEffects();
        music.Wait();
        Loader?.SetActive(true);
    }
}
