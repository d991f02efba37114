/*
 * Turns integers from the store into sound and music state, where 0 means on and any other value
 * off. OnStart finds the music source by its tag, prepares it and applies the settings once.
 * OnFrame then reads them again on each frame, so a menu only has to write the store and needs no
 * call here. Without a tagged source the music methods do nothing, while the master volume still
 * follows the sound setting.
 */
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>
/// Applies the stored settings in a scene with background music: mutes all sound while sound is off or the
/// game clock stands still, starts and stops the music, sets the quality level at scene start and plays
/// the button click.
/// </summary>
public class SettingController : Behaviour
{
    public const string BGMusicTag = "BGMusic";

    public static SettingController? _Instance;
    public SettingPanel? _SettingPanel;
    private AudioSource? BGMusic;
    public AudioClip? MainManueClip;
    public AudioClip? GamePlayClip;
    public float BgMusicValume = 1f;
    public AudioSource? OnButtonPressSource;
    public AudioClip? ButtonPressClip;

    private AudioSystem? Audio => Runtime.TryGetService<AudioSystem>();

    protected override void OnWake() => _Instance = this;

    protected override void OnStart()
    {
        BGMusic = Scene.FindWithTag(BGMusicTag)?.GetComponent<AudioSource>();
        if (BGMusic is not null)
        {
            BGMusic.PlayOnWake = true;
            BGMusic.Loop = true;
            BGMusic.Volume = BgMusicValume;
            if (MainManueClip is not null) BGMusic.Clip = MainManueClip;
            // GamePlayClip wins and MainManueClip is the fallback, so a scene with only the menu
            // clip set still gets music.
            BGMusic.Clip = GamePlayClip ?? MainManueClip;
        }
        var store = Runtime.Store;
        if (store.GetInt(ProgressKeys.Sound) == 0 && Clock.Scale != 0f) SoundOn();
        else if (store.GetInt(ProgressKeys.Sound) != 0) SoundOff();
        if (store.GetInt(ProgressKeys.Music) == 0 && Clock.Scale != 0f) MusicOn();
        else if (store.GetInt(ProgressKeys.Music) != 0) MusicOff();
        Runtime.Device.QualityLevel = store.GetInt(ProgressKeys.Quality);
    }

    protected override void OnFrame()
    {
        var store = Runtime.Store;
        if (store.GetInt(ProgressKeys.Sound) != 0 || Clock.Scale == 0f) SoundOff();
        else SoundOn();
        // With music on and the clock at zero neither branch runs: a playing track goes on, muted
        // by SoundOff above.
        if (store.GetInt(ProgressKeys.Music) == 0 && Clock.Scale != 0f) MusicOn();
        else if (store.GetInt(ProgressKeys.Music) != 0) MusicOff();
    }

    public void SoundOn()
    {
        if (Audio is { } audio && audio.MasterVolume != 1f) audio.MasterVolume = 1f;
    }

    public void SoundOff()
    {
        if (Audio is { } audio && audio.MasterVolume != 0f) audio.MasterVolume = 0f;
    }

    public void MusicOn()
    {
        // OnFrame calls this again and again, so the IsPlaying check keeps a running track from
        // being started over.
        if (BGMusic is { IsPlaying: false }) BGMusic.Play();
    }

    public void MusicOff()
    {
        if (BGMusic is { IsPlaying: true }) BGMusic.Stop();
    }

    public void PlayOnButtonPress()
    {
        if (Runtime.Store.GetInt(ProgressKeys.Sound) == 0 && ButtonPressClip is not null) OnButtonPressSource?.PlayOneShot(ButtonPressClip);
    }
}
