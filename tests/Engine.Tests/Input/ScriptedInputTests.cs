/*
 * Checks the text scripts that play input back by time: when their lines run, how long values
 * hold, and how bad lines are reported. ScriptedInput.Parse turns the text into a script or throws
 * with a line number; the script is then set on host.Input and advances as the host steps. Tests
 * that click, press or select build a UI scene through UiFixture, while the parsing tests need
 * only a plain host with the Desk bindings.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Tests.UI;

namespace Ridgeback.Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// Gives a host with two named buttons and the script already attached. Both buttons write to
    /// the same list when one is passed, so a test can check the order of clicks as well as their
    /// number.
    /// </summary>
    private static HeadlessHost HostWithScript(string script, List<string>? clicks = null)
    {
        var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "OkButton", 100, 100, clicks ?? new List<string>());
            UiFixture.CountingButton(s, canvas, "Level Three", 400, 100, clicks ?? new List<string>());
        });
        host.Input.Script = ScriptedInput.Parse(script, host.Input);
        return host;
    }

    [Fact]
    public void Values_apply_at_their_time_and_hold_until_the_next_line_for_the_name()
    {
        using var host = HostWithScript("""
            # walk forward, fire a burst, turn
            0.5 Vertical 1
            1.0 Fire1 1
            1.5 Fire1 0
            1.5 "Mouse X" 20
            2.0 Vertical 0
            """);
        var seen = new List<string>();
        // The sample times lie at least 0.1 s from the script's own, several frames at 1/60 s, so
        // rounding of the clock cannot move a sample across a change.
        foreach (var t in new[] { 0.4f, 0.6f, 1.2f, 1.6f, 2.1f })
        {
            host.StepUntil(() => host.Runtime.Clock.UnscaledTime >= t, 5f);
            seen.Add($"{host.Input.GetAxis("Vertical")} {host.Input.GetButton("Fire1")} {host.Input.GetAxis("Fire1")} {host.Input.GetAxis("Mouse X")}");
        }
        // Each entry reads Vertical, Fire1 as a button, Fire1 as an axis, then Mouse X. Mouse X
        // still reads 20 at 2.1 because no later line names it.
        Assert.Equal(["0 False 0 0", "1 False 0 0", "1 True 1 0", "1 False 0 20", "0 False 0 20"], seen);
    }

    [Fact]
    public void A_line_runs_in_the_first_frame_that_reaches_its_time()
    {
        using var host = HostWithScript("1.0 Jump 1");
        // The host has run one frame of 1/60 s already: 58 more reach 59/60 s.
        host.Step(58);
        Assert.False(host.Input.GetButton("Jump"));
        // This step brings the clock to 60/60 s, which is the line's time, so the press must show
        // here as new.
        host.Step();
        Assert.True(host.Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void The_script_runs_by_real_time_while_the_game_clock_is_paused()
    {
        using var host = HostWithScript("2.0 Horizontal -1\n3.0 quit");
        // A scale of 0 freezes Clock.Time but not the script. 2.05 s passes the line at 2.0 only,
        // and one more second passes the quit at 3.0.
        host.Runtime.Clock.Scale = 0f;
        var gameTime = host.Runtime.Clock.Time;
        host.StepSeconds(2.05f);
        Assert.Equal(-1f, host.Input.GetAxis("Horizontal"));
        Assert.Equal(gameTime, host.Runtime.Clock.Time);
        Assert.False(host.Input.Script!.QuitRequested);
        host.StepSeconds(1f);
        Assert.True(host.Input.Script.QuitRequested);
        Assert.True(host.Input.Script.IsFinished);
    }

    [Fact]
    public void Click_taps_the_reference_canvas_and_press_clicks_a_button_by_name()
    {
        var clicks = new List<string>();
        // The click at 150, 130 is meant for OkButton, placed at 100, 100. Pressing a name that no
        // button has leaves the list alone and logs a message instead of throwing.
        using var host = HostWithScript("""
            0.1 click 150 130
            0.2 press "Level Three"
            0.3 press Missing
            """, clicks);
        host.Input.Pointers.ScreenSize = new Vector2(1920, 1080);
        host.StepSeconds(0.5f);
        Assert.Equal(["OkButton", "Level Three"], clicks);
        Assert.Contains("UI: no shown button is named \"Missing\".", host.LogLines.Lines);
    }

    [Fact]
    public void Select_sets_a_shown_drop_down_or_slider_by_name_as_a_pick_would()
    {
        var picks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            // Entries count from 0, so "select Quality 2" picks Low. For the slider below, the
            // same command carries the value itself.
            var quality = UiFixture.Box(s, canvas, "Quality", 100, 100, 200, 40).Add(new Ridgeback.Engine.UI.Dropdown { Options = ["High", "Medium", "Low"] });
            quality.OnValueChanged.Add(v => picks.Add($"Quality {v}"));
            var volume = UiFixture.Box(s, canvas, "Music Volume", 100, 200, 200, 20).Add(new Ridgeback.Engine.UI.Slider());
            volume.OnValueChanged.Add(v => picks.Add($"Music Volume {v}"));
            // The name exists but its object is inactive, so select must treat it as not found and
            // report no pick.
            UiFixture.Box(s, canvas, "Hidden", 100, 300, 200, 40).Add(new Ridgeback.Engine.UI.Dropdown { Options = ["A", "B"] }).Owner.SetActive(false);
        });
        host.Input.Script = ScriptedInput.Parse("""
            0.1 select Quality 2
            0.2 select "Music Volume" 0.25
            0.3 select Hidden 1
            """, host.Input);
        host.StepSeconds(0.5f);
        Assert.Equal(["Quality 2", "Music Volume 0.25"], picks);
        Assert.Contains("UI: no shown drop-down or slider is named \"Hidden\".", host.LogLines.Lines);
    }

    [Fact]
    public void A_key_line_presses_the_key_for_one_frame()
    {
        using var host = HostWithScript("0.5 key Escape");
        // The cursor starts captured so that the last assertion can show Escape setting it free.
        host.Input.CursorLocked = true;
        var downs = 0;
        // 60 frames make one second, which covers the line at 0.5 and leaves time to see a second
        // press if the key were held or repeated.
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            if (host.Input.GetKeyDown(Key.Escape)) downs++;
        }
        Assert.Equal(1, downs);
        Assert.False(host.Input.GetKey(Key.Escape));
        Assert.False(host.Input.CursorLocked);
    }

    [Fact]
    public void A_press_with_no_UI_running_is_logged_and_dropped()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        host.Input.Script = ScriptedInput.Parse("0 press Play", host.Input);
        host.Step(2);
        // Two frames have run, so a count of 1 shows that the press is dropped after its first try
        // and not retried.
        Assert.Equal(1, host.LogLines.Count("Input: no UI is running to press \"Play\"."));
    }

    [Theory]
    [InlineData("1.0 Vertical", 1, "expected \"TIME Vertical VALUE\"")]
    [InlineData("soon Vertical 1", 1, "expected a time in seconds, found \"soon\"")]
    [InlineData("\n# comment\n-1 quit", 3, "is negative")]
    [InlineData("2 quit\n1 quit", 2, "earlier than the line before it")]
    [InlineData("1 Fire2 1", 1, "\"Fire2\" is not a command")]
    [InlineData("1 Mouse X 3", 1, "a name with a space is written in double quotes: \"Mouse X\"")]
    [InlineData("1 \"Mouse X 3", 1, "a quoted name is not closed")]
    [InlineData("1 Vertical fast", 1, "expected a value for Vertical, found \"fast\"")]
    [InlineData("1 click 10", 1, "expected \"TIME click X Y\"")]
    [InlineData("1 key Esc", 1, "\"Esc\" is not a key name")]
    [InlineData("1 key 5", 1, "\"5\" is not a key name")]
    [InlineData("1 quit now", 1, "expected \"TIME quit\"")]
    [InlineData("1 select Quality", 1, "expected \"TIME select NAME N\"")]
    [InlineData("1 select Quality high", 1, "expected an entry or value, found \"high\"")]
    [InlineData("1.5", 1, "a command is missing after the time")]
    public void A_line_that_cannot_be_understood_is_reported_with_its_number(string script, int line, string problem)
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        var error = Assert.Throws<ScriptedInputException>(() => ScriptedInput.Parse(script, host.Input));
        Assert.Equal(line, error.LineNumber);
        Assert.StartsWith($"Scripted input, line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Quoted_names_comments_blank_lines_and_windows_line_ends_are_read()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // Comments and the blank line add no command, which leaves three. "KEY enter" and "Quit"
        // show that commands and key names are read without regard to case.
        var script = ScriptedInput.Parse("# look\r\n\r\n0.5 \"Mouse Y\" -2.5   # down\r\n1 KEY enter\r\n2 Quit\r\n", host.Input);
        Assert.Equal(3, script.CommandCount);
    }
}
