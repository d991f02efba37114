using Ridgeback.Content.Audio;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>
/// What applies the settings in a scene: the background music source, the click sound, the settings
/// controller and the desktop settings (with the field of view of the world camera, in a level).
/// </summary>
public static class SceneSettings
{
    public const float MusicVolume = 0.55f;

    public static SettingController Build(Scene scene, AudioClip? menuMusic, AudioClip? levelMusic, Camera? worldCamera = null)
    {
        var root = scene.CreateObject("Scene Settings");
        var music = scene.CreateObject("Background Music", root);
        music.Tag = SettingController.BGMusicTag;
        music.Add(new AudioSource { IsMusic = true });
        var click = scene.CreateObject("Button Sound", root).Add(new AudioSource());
        var settings = root.Add(new SettingController
        {
            MainManueClip = menuMusic, GamePlayClip = levelMusic, BgMusicValume = MusicVolume,
            OnButtonPressSource = click, ButtonPressClip = GameSounds.ButtonClick,
        });
        root.Add(new ButtonClickSounds { Settings = settings });
        root.Add(new DesktopSettingsApplier { WorldCamera = worldCamera });
        return settings;
    }

    /// <summary>The level's: its music and field of view, the pause when the window loses the focus, and the touch controls' choice.</summary>
    public static void BuildLevel(Scene scene, AudioClip levelMusic, Camera worldCamera, GamePlayUIController flow, List<SceneObject> touchControls)
    {
        var root = Build(scene, menuMusic: null, levelMusic, worldCamera).Owner;
        root.Add(new FocusPause { Flow = flow });
        root.Add(new TouchControlsVisibility { Controls = touchControls });
    }
}
