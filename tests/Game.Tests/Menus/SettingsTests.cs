/*
 * Checks how the stored settings act on the running menu and how the drop-downs show and store
 * them. For sound and music a stored 0 means on and 1 means off. Tests change the store directly
 * or through Select, and a stepped frame lets sound and music take effect, while the quality waits
 * for the next scene start. Captions and the drop-downs are read with the settings panel open,
 * since hidden objects are not found.
 */
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Menus;

public class SettingsTests
{
    private static AudioSource Music(MenuHost menu) => menu.Scene.FindWithTag(SettingController.BGMusicTag)!.GetComponent<AudioSource>()!;

    [Theory]
    // sound, music, clock scale → master volume, music playing (the music played before the change)
    [InlineData(0, 0, 1f, 1f, true)]
    [InlineData(1, 0, 1f, 0f, true)]  // sound off mutes everything, the music plays on silently
    [InlineData(0, 1, 1f, 1f, false)]
    [InlineData(0, 0, 0f, 0f, true)]  // paused: silent, the music left as it was
    [InlineData(0, 1, 0f, 0f, false)] // music off while paused stops it
    public void Sound_music_and_the_clock_set_the_master_volume_and_the_music(int sound, int music, float scale, float master, bool playing)
    {
        using var menu = MenuHost.Open();
        // The music must be playing first, or the rows that expect it stopped would pass without
        // the setting doing anything.
        Assert.True(Music(menu).IsPlaying);

        menu.Store.SetInt(ProgressKeys.Sound, sound);
        menu.Store.SetInt(ProgressKeys.Music, music);
        menu.Host.Runtime.Clock.Scale = scale;
        menu.Host.Step();

        // Volume and playback are checked apart because they follow different inputs: sound off or
        // a stopped clock silences the master volume, while only the music setting stops the
        // source.
        Assert.Equal(master, menu.Host.Audio.MasterVolume);
        Assert.Equal(playing, Music(menu).IsPlaying);
    }

    [Fact]
    public void Music_turned_on_while_paused_waits_for_the_clock()
    {
        // Music is stored as off before the menu opens, so the source starts out stopped.
        using var menu = MenuHost.Open(s => s.SetInt(ProgressKeys.Music, 1));
        Assert.False(Music(menu).IsPlaying);
        menu.Host.Runtime.Clock.Scale = 0f;
        menu.Store.SetInt(ProgressKeys.Music, 0);
        // This frame runs with the clock at 0: the setting now allows music, yet playback must not
        // begin until the scale is back at 1.
        menu.Host.Step();
        Assert.False(Music(menu).IsPlaying);

        menu.Host.Runtime.Clock.Scale = 1f;
        menu.Host.Step();
        Assert.True(Music(menu).IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Buttons_click_only_while_sound_is_on(int sound, bool clicks)
    {
        using var menu = MenuHost.Open(s => s.SetInt(ProgressKeys.Sound, sound));
        // Any button would do for the click; Settings is pressed and the click source is read one
        // frame later.
        menu.Press("Settings");
        Assert.Equal(clicks, menu.Scene.Find("Button Sound")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData("Sound", "Sound", 1)]
    [InlineData("Music", "Music", 1)]
    [InlineData("Quality", "Quality", 2)]
    [InlineData("Difficulty", "Difficulty", 2)]
    public void A_drop_down_stores_its_pick_and_shows_it_when_the_menu_opens_again(string control, string key, int entry)
    {
        MenuHost.WithDataFolder(folder =>
        {
            // The first host is disposed before the second opens, so the pick can only come back
            // through the data folder. The second is disposed as the lambda ends, before
            // WithDataFolder deletes that folder.
            using (var menu = MenuHost.Open(dataFolder: folder))
            {
                menu.Press("Settings");
                Assert.True(menu.Select(control, entry));
                Assert.Equal(entry, menu.Store.GetInt(key));
            }
            using var again = MenuHost.Open(dataFolder: folder);
            again.Press("Settings");
            Assert.Equal(entry, again.Scene.Find(control)!.GetComponent<Dropdown>()!.Value);
        });
    }

    [Fact]
    public void A_fresh_install_shows_sound_and_music_on_the_full_look_and_easy()
    {
        using var menu = MenuHost.Open();
        menu.Press("Settings");
        Assert.Equal(["On", "On", "High", "Easy"], Captions(menu));
    }

    [Fact]
    public void Stored_values_the_lists_lack_show_the_entry_that_acts_as_them_and_stay_stored()
    {
        // None of these values has an entry of its own. Sound 3 and music -1 act as off because
        // they are not 0, and quality 9 shows High, as a fresh store does.
        using var menu = MenuHost.Open(s =>
        {
            s.SetInt(ProgressKeys.Sound, 3);
            s.SetInt(ProgressKeys.Music, -1);
            s.SetInt(ProgressKeys.Quality, 9);
        });
        menu.Press("Settings");
        Assert.Equal(["Off", "Off", "High", "Easy"], Captions(menu));
        // Showing a fallback entry must not write it back, so opening the panel leaves 3, -1 and 9
        // in the store.
        Assert.Equal((3, -1, 9), (menu.Store.GetInt(ProgressKeys.Sound), menu.Store.GetInt(ProgressKeys.Music), menu.Store.GetInt(ProgressKeys.Quality)));
    }

    [Fact]
    public void The_stored_quality_reaches_the_device_when_a_scene_starts_not_before()
    {
        using var menu = MenuHost.Open();
        menu.Press("Settings");
        menu.Select("Quality", 2);
        // The pick is stored by now, but the device keeps level 0 for the rest of this scene.
        Assert.Equal(0, menu.Host.Runtime.Device.QualityLevel);

        // The same host and store are kept, so only the new scene start can bring the stored 2 to
        // the device.
        menu.Host.LoadScene(Engine.Scenes.SceneManager.MenuScene);
        menu.Host.Step();
        Assert.Equal(2, menu.Host.Runtime.Device.QualityLevel);
    }

    [Fact]
    public void Back_closes_the_settings_over_the_main_menu()
    {
        using var menu = MenuHost.Open();
        menu.Press("Settings");
        Assert.True(menu.Press("Back"));
        Assert.False(menu.IsShown("Settings Panel"));
        Assert.True(menu.IsShown("Main Menu Panel"));
    }

    /// <summary>
    /// The captions come back in the order of this list, which the expected arrays above must
    /// follow.
    /// </summary>
    private static string[] Captions(MenuHost menu) =>
        [.. new[] { "Sound", "Music", "Quality", "Difficulty" }.Select(n => menu.Scene.Find(n)!.GetComponent<Dropdown>()!.CaptionText!.Value)];
}
