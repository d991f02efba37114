/*
 * Drives the settings pages through a headless menu, or a level started with a stored setting, and
 * checks what the runtime then does. The table test writes each expected result as a phrase, and
 * Held builds the same phrase from live input, audio, display or store state, so one comparison
 * serves every control. The restart tests dispose one menu and open a second on the same data
 * folder. The level tests write the setting during setup, before play begins.
 */
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.UI;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.menus;

namespace Ridgeback.Game.Tests.Menus;

public class DesktopSettingsTests
{
    private sealed class RecordingDisplay : IDisplaySettings
    {
        /// <summary>
        /// Starts windowed with vsync on and a cap of 0; each display row of the table expects
        /// exactly one of the three to differ.
        /// </summary>
        public (bool Fullscreen, bool Vsync, int FrameCap) Last = (false, true, 0);

        public void Apply(bool fullscreen, bool vsync, int frameCap) => Last = (fullscreen, vsync, frameCap);
    }

    /// <summary>
    /// The number is a slider's value or a drop-down's entry index: Frame Cap entry 2 gives 120 and
    /// entry 1 gives 60.
    /// </summary>
    public static TheoryData<string, float, string> Choices => new()
    {
        // control on the desktop page, value or entry picked, what the game then holds
        { "Mouse Sensitivity", 2.5f, "look 2.5" },
        { "Invert Y", 1, "invert True" },
        { "Music Volume", 0.3f, "music 0.3" },
        { "Sound Volume", 0.4f, "effects 0.4" },
        { "Display", 1, "display (True, True, 0)" },
        { "Vsync", 0, "display (False, False, 0)" },
        { "Frame Cap", 2, "display (False, True, 120)" },
        { "Frame Cap", 1, "display (False, True, 60)" }, // no cap is the default
        { "Aim Mode", 1, "aim after a click True" },
        { "Crouch Mode", 0, "crouch presses 2" },
        // On the game page, beside the quality; read by the desktop's renderer, on unless turned off.
        { "Dynamic Resolution", 0, "dynamic resolution False" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_desktop_setting_applies_at_once_and_again_after_a_restart(string control, float value, string expected)
    {
        MenuHost.WithDataFolder(folder =>
        {
            using (var menu = MenuHost.Open(dataFolder: folder, display: new RecordingDisplay()))
            {
                // A row that expected the starting value would pass without the control doing
                // anything, so the phrase must not hold yet.
                Assert.NotEqual(expected, Held(menu, control));
                menu.Press("Settings");
                menu.Press(PageOf(control));
                Assert.True(menu.Select(control, value));
                Assert.Equal(expected, Held(menu, control));
            }
            // The first menu is disposed by now, and the display is a new recorder, so the setting
            // can only come back from the data folder.
            using var restarted = MenuHost.Open(dataFolder: folder, display: new RecordingDisplay());
            Assert.Equal(expected, Held(restarted, control));
            restarted.Press("Settings");
            restarted.Press(PageOf(control));
            var shown = restarted.Scene.Find(control)!;
            // A control without a slider gives null here and falls through to the drop-down's
            // index. Three decimals absorb float rounding in values such as 0.3.
            Assert.Equal(value, shown.GetComponent<Slider>()?.Value ?? shown.GetComponent<Dropdown>()!.Value, 3);
        });
    }

    private static string PageOf(string control) => control == "Dynamic Resolution" ? "General" : "Controls";

    /// <summary>What the runtime holds for the setting a control sets, in the words of the table.</summary>
    private static string Held(MenuHost menu, string control)
    {
        var input = menu.Host.Input;
        // Aim Mode and Crouch Mode are played out with real input, so reading them steps the host.
        // The last arm takes Display, Vsync and Frame Cap, and its cast needs a menu opened with a
        // RecordingDisplay.
        return control switch
        {
            "Mouse Sensitivity" => $"look {input.LookSensitivity}",
            "Invert Y" => $"invert {input.InvertLook}",
            "Music Volume" => $"music {menu.Host.Audio.MusicVolume}",
            "Sound Volume" => $"effects {menu.Host.Audio.EffectsVolume}",
            "Aim Mode" => $"aim after a click {ClickAim(menu)}",
            "Crouch Mode" => $"crouch presses {CrouchPresses(menu)}",
            "Dynamic Resolution" => $"dynamic resolution {DesktopSettings.GetInt(menu.Host.Runtime.Store, DesktopSettings.DynamicResolution) != 0}",
            _ => $"display {((RecordingDisplay)menu.Host.Runtime.GetService<IDisplaySettings>()).Last}",
        };
    }

    /// <summary>
    /// Clicks the right button, one frame down and one frame up, and asks whether the aim is still
    /// on. Only an aim that latches survives the release; one that must be held has ended.
    /// </summary>
    private static bool ClickAim(MenuHost menu)
    {
        var input = menu.Host.Input;
        input.CursorLocked = true;
        input.SetMouseButton(MouseButton.Right, true);
        menu.Host.Step();
        input.SetMouseButton(MouseButton.Right, false);
        menu.Host.Step();
        // The button and the axis are two views of one action, and both must report the aim.
        var aiming = input.GetButton("Aim") && input.GetAxis("Aim") == 1f;
        // Click again so a latched aim is let go.
        input.SetMouseButton(MouseButton.Right, true);
        menu.Host.Step();
        input.SetMouseButton(MouseButton.Right, false);
        menu.Host.Step();
        input.CursorLocked = false;
        return aiming;
    }

    /// <summary>
    /// Holds C for two frames, releases it for two, and counts the frames that report a press. The
    /// second frame of each pair would expose a press reported again without a change. The run ends
    /// with C up, so the next call starts from the same state.
    /// </summary>
    private static int CrouchPresses(MenuHost menu)
    {
        var input = menu.Host.Input;
        var presses = 0;
        foreach (var held in new[] { true, true, false, false })
        {
            input.SetKey(Key.C, held);
            menu.Host.Step();
            if (input.GetButtonDown("Crouch")) presses++;
        }
        return presses;
    }

    [Fact]
    public void A_key_is_rebound_by_pressing_it_leaves_the_slot_that_had_it_and_stays_after_a_restart()
    {
        MenuHost.WithDataFolder(folder =>
        {
            using (var menu = MenuHost.Open(dataFolder: folder))
            {
                menu.Press("Settings");
                menu.Press("Keys");
                Assert.True(menu.Press("Jump Key 1"));
                // The slot must be waiting before W is tapped, or the tap would not be taken as
                // the new key.
                Assert.Equal(KeyBindingButton.Waiting, Caption(menu, "Jump Key 1"));
                menu.Tap(Key.W);
                Assert.Equal("W", Caption(menu, "Jump Key 1"));
                Assert.Equal("—", Caption(menu, "MoveForward Key 1"));
            }
            using var restarted = MenuHost.Open(dataFolder: folder);
            var input = restarted.Host.Input;
            input.SetKey(Key.W, true);
            restarted.Host.Step();
            Assert.True(input.GetButton("Jump"));
            // W has to stop driving forward movement as well as start the jump; the captions alone
            // would not show that.
            Assert.Equal(0f, input.GetAxis("Vertical"));
            input.SetKey(Key.W, false);
            // Space no longer jumps, because W replaced it in the slot instead of joining it.
            input.SetKey(Key.Space, true);
            restarted.Host.Step();
            Assert.False(input.GetButton("Jump"));
            // Up still drives the axis to 1, so forward lost only the slot that held W.
            input.SetKey(Key.Up, true);
            restarted.Host.Step();
            Assert.Equal(1f, input.GetAxis("Vertical"));
        });
    }

    private static string Caption(MenuHost menu, string button) => menu.Scene.Find(button)!.GetComponentInChildren<Text>()!.Value;

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Losing_the_window_focus_pauses_a_level_in_play_when_asked(int pause, bool paused)
    {
        using var level = LevelHost.Start(1, setup: s => s.SetInt(DesktopSettings.PauseOnFocusLoss, pause));
        level.Begin();
        level.Host.Runtime.Device.WindowFocused = false;
        level.Step();
        Assert.Equal(paused, level.IsShown("Pause Panel"));
        // A pause must reach both the panel and the clock: scale 0 stops scaled time, and 1 means
        // play goes on.
        Assert.Equal(paused ? 0f : 1f, level.Host.Runtime.Clock.Scale);
    }

    [Fact]
    public void The_level_camera_takes_the_stored_field_of_view_and_the_gun_keeps_it()
    {
        using var level = LevelHost.Start(1, setup: s => s.SetInt(DesktopSettings.FieldOfView, 90));
        var camera = level.Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        Assert.Equal(90f, camera.FieldOfView);
        level.Begin();
        // Three seconds of play give the gun's scripts frames in which to change the view; the
        // second check allows a small rounding difference, the first none.
        level.Seconds(3f);
        Assert.Equal(90f, camera.FieldOfView, 1);
    }

    [Theory]
    // mode, shown before any touch, shown after a touch, shown after a key, takes touches
    [InlineData(DesktopSettings.TouchAuto, false, true, false, true)]
    [InlineData(DesktopSettings.TouchAlways, true, true, true, true)]
    [InlineData(DesktopSettings.TouchNever, false, false, false, false)]
    public void Touch_controls_follow_the_choice_and_the_last_input(int mode, bool before, bool afterTouch, bool afterKey, bool pressable)
    {
        using var level = LevelHost.Start(1, setup: s => s.SetInt(DesktopSettings.TouchControls, mode));
        level.Begin();
        var jump = level.Scene.Find("Jump")!;
        // The button object stays in the scene in all modes, so its visibility is read from the
        // image.
        bool Shown() => jump.GetComponent<Image>()!.Enabled;

        var seen = new List<bool> { Shown() };
        level.Host.Input.Pointers.QueueTap(new System.Numerics.Vector2(640f, 200f));
        level.Step(3);
        seen.Add(Shown());
        level.Host.Input.SetKey(Key.R, true);
        level.Step(2);
        seen.Add(Shown());

        Assert.Equal([before, afterTouch, afterKey], seen);
        // Read after the key press. In auto mode the image is hidden by then, yet the button must
        // still take touches.
        Assert.Equal(pressable, jump.GetComponent<TouchButton>()!.RaycastTarget);
    }

    [Fact]
    public void Every_name_the_game_reads_is_a_name_of_the_layer_once_the_game_is_registered()
    {
        using var host = new HeadlessHost(Content.GameScenes.Register);
        // Aim, Fire1 and CycleWeapons stand in both lists, so each must be known as an axis and as
        // a button.
        foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Aim", "Fire1", "CycleWeapons" })
            Assert.True(host.Input.IsAxis(axis), axis);
        foreach (var button in new[] { "Jump", "Aim", "Fire1", "Reload", "ThrowGrenade", "Melee", "CycleWeapons", "Crouch", "Heal", "Zoom" })
            Assert.True(host.Input.IsButton(button), button);
    }
}
