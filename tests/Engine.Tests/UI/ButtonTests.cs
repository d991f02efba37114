/*
 * Checks when a button counts as clicked, by pointer, by name, by canvas point or by shortcut, and
 * how its state is drawn. Each test builds a canvas through UiFixture, drives the host with
 * presses, releases or key changes, and then reads a list that the listeners filled. A pointer
 * click needs a press and a release over the same button, so most tests vary what happens between
 * the two. Refused presses by name and failing listeners are checked through the host's log.
 */
using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Lies 50 right of and 30 below the corner (100, 100) at which the tests place their main
    /// button.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 130);
    /// <summary>
    /// Falls outside the buttons of these tests, so a press here must hit none of them.
    /// </summary>
    private static readonly Vector2 OffButton = new(600, 500);

    [Fact]
    public void A_button_clicks_when_the_press_is_released_over_it_and_not_before()
    {
        var journal = new List<string>();
        Button button = null!;
        using var host = UiFixture.Host(s =>
        {
            button = UiFixture.Button(s, UiFixture.Canvas(s), "Ok", 100, 100);
            button.OnDown.Add(() => journal.Add("down"));
            button.OnUp.Add(() => journal.Add("up"));
            button.OnClick.Add(() => journal.Add("click"));
        });
        host.PressAt(OnButton);
        Assert.Equal(["down"], journal);
        Assert.True(button.IsPressed);

        host.ReleaseAt(OnButton);
        // The release is reported before the click, so a listener on OnUp runs ahead of one on
        // OnClick.
        Assert.Equal(["down", "up", "click"], journal);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_release_does_not_click()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s => UiFixture.CountingButton(s, UiFixture.Canvas(s), "Ok", 100, 100, clicks));
        host.PressAt(OnButton);
        host.DragTo(OffButton);
        host.ReleaseAt(OffButton);
        // A press that starts elsewhere and ends on the button does not click it either.
        host.PressAt(OffButton);
        // Both halves are needed: the first gesture has only the press on the button and this one
        // only the release.
        host.ReleaseAt(OnButton);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses_but_still_covers_what_is_below()
    {
        var clicks = new List<string>();
        Button top = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Below", 100, 100, clicks);
            // Placed on the same spot after "Below", so it lies on top and takes the tap even
            // while it is locked.
            top = UiFixture.CountingButton(s, canvas, "Locked", 100, 100, clicks);
            top.Interactable = false;
        });
        host.TapAt(OnButton);
        Assert.Empty(clicks);
        Assert.False(host.Ui().Press("Locked"));
        Assert.Contains("UI: the button \"Locked\" is shown but not interactable.", host.LogLines.Lines);

        top.Interactable = true;
        host.TapAt(OnButton);
        // "Below" is still missing from the list, so one tap reaches only the topmost button.
        Assert.Equal(["Locked"], clicks);
    }

    [Fact]
    public void A_button_made_non_interactable_while_pressed_does_not_click_on_release()
    {
        var clicks = new List<string>();
        Button button = null!;
        using var host = UiFixture.Host(s => button = UiFixture.CountingButton(s, UiFixture.Canvas(s), "Ok", 100, 100, clicks));
        host.PressAt(OnButton);
        // The press began on a usable button, so checking the flag at press time alone would let
        // this click through.
        button.Interactable = false;
        host.ReleaseAt(OnButton);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Mouse_and_touch_press_the_same_buttons_and_two_fingers_press_two_buttons()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Left", 100, 100, clicks);
            UiFixture.CountingButton(s, canvas, "Right", 900, 100, clicks);
        });
        host.PressAt(OnButton, id: 0, kind: PointerKind.Mouse);
        host.ReleaseAt(OnButton, id: 0, kind: PointerKind.Mouse);

        // Both fingers go down in the same frame under different ids, so each press is tracked on
        // its own.
        host.Input.Pointers.Report(1, OnButton, true);
        host.Input.Pointers.Report(2, new Vector2(950, 130), true);
        host.Step();
        // The second finger lifts first.
        host.Input.Pointers.Report(1, OnButton, true);
        // Finger 1 is reported again as held in this frame, because leaving it out would already
        // count as its release.
        host.Input.Pointers.Report(2, new Vector2(950, 130), false);
        host.Step();
        // The first is no longer reported: it counts as released where it was.
        host.Step();
        // The mouse gives the first "Left", finger 2 lifts first and gives "Right", and finger 1
        // ends last with the second "Left".
        Assert.Equal(["Left", "Right", "Left"], clicks);
    }

    [Fact]
    public void Press_by_name_clicks_the_shown_interactable_button_and_logs_a_missing_one()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Play", 100, 100, clicks);
            var hidden = UiFixture.Panel(s, canvas, "Settings", 0, 0, 400, 400);
            UiFixture.CountingButton(s, hidden, "Back", 10, 10, clicks);
            // Only the panel is switched off, not "Back" itself, so the lookup by name has to take
            // the parents' state into account.
            hidden.SetActive(false);
        });
        Assert.True(host.Ui().Press("Play"));
        Assert.False(host.Ui().Press("Back"));
        Assert.False(host.Ui().Press("Nothing"));
        Assert.Equal(["Play"], clicks);
        Assert.Contains("UI: no shown button is named \"Back\".", host.LogLines.Lines);
        Assert.Contains("UI: no shown button is named \"Nothing\".", host.LogLines.Lines);
    }

    [Fact]
    public void ClickAt_taps_a_point_of_the_reference_canvas_whatever_the_window_size()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s => UiFixture.CountingButton(s, UiFixture.Canvas(s), "Ok", 100, 100, clicks));
        // At this size the canvas is drawn 1.5 times larger, so canvas point (150, 130) lies at
        // pixel (225, 195); ClickAt still takes the canvas point.
        host.Input.Pointers.ScreenSize = new Vector2(1920, 1080);
        host.Step();
        Assert.True(host.Ui().ClickAt(OnButton));
        Assert.False(host.Ui().ClickAt(OffButton));
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void Every_click_is_reported_to_the_UI_for_the_click_sound()
    {
        var sounds = new List<string>();
        using var host = UiFixture.Host(s => UiFixture.Button(s, UiFixture.Canvas(s), "Ok", 100, 100));
        host.Ui().ButtonClicked += b => sounds.Add(b.Owner.Name);
        host.TapAt(OnButton);
        host.Ui().Press("Ok");
        // One entry comes from the pointer tap and one from the press by name, so both ways raise
        // the event once.
        Assert.Equal(["Ok", "Ok"], sounds);
    }

    [Fact]
    public void A_shortcut_clicks_the_shown_button_when_its_input_button_goes_down()
    {
        var clicks = new List<string>();
        Button sit = null!, stand = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            sit = UiFixture.CountingButton(s, canvas, "Sit", 100, 100, clicks);
            stand = UiFixture.CountingButton(s, canvas, "Stand", 100, 100, clicks);
            // Both buttons share a shortcut, as two buttons that take turns would; only the one
            // shown may react.
            sit.Shortcut = stand.Shortcut = "Crouch";
            stand.Owner.SetActive(false);
        });
        host.Input.SetKey(Key.C, true);
        // The key is held for three frames, yet one click is expected, so the shortcut reacts to
        // the key going down and not to its being held.
        host.Step(3);
        host.Input.SetKey(Key.C, false);
        host.Step();
        Assert.Equal(["Sit"], clicks);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var button = UiFixture.Button(s, UiFixture.Canvas(s), "Ok", 100, 100);
            // Added first, so "second" can only appear if the exception is caught for each
            // listener separately.
            button.OnClick.Add(() => throw new InvalidOperationException("broken handler"));
            button.OnClick.Add(() => clicks.Add("second"));
        });
        host.TapAt(OnButton);
        Assert.Equal(["second"], clicks);
        Assert.Contains(host.LogLines.Lines, l => l.StartsWith("Ok: a UI listener failed") && l.Contains("broken handler"));
    }

    [Fact]
    public void The_state_tints_the_button_image_in_the_draw_list()
    {
        Button button = null!;
        using var host = UiFixture.Host(s =>
        {
            button = UiFixture.Button(s, UiFixture.Canvas(s), "Ok", 100, 100);
            // The tint works on the image named here, so the button has to be told which one it
            // is.
            button.TargetImage = button.Owner.GetComponent<Image>();
            button.TargetImage!.Color = new UiColor(0.5f, 0.5f, 0.5f);
        });
        // Builds the list anew on each call, so it shows the state at that moment; the button's
        // image is the first item.
        UiColor Drawn() => host.Ui().BuildDrawList(new Vector2(1280, 720))[0].Color;

        Assert.Equal(new UiColor(0.5f, 0.5f, 0.5f), Drawn());
        host.PressAt(OnButton);
        // The tint multiplies the image's own colour: its red of 0.5 times the red of PressedTint,
        // compared to four decimals.
        Assert.Equal(0.5f * button.PressedTint.R, Drawn().R, 4);
        host.ReleaseAt(OnButton);
        button.Interactable = false;
        Assert.Equal(button.DisabledTint.A, Drawn().A, 4);
        // A mouse hovering brightens it.
        button.Interactable = true;
        // Reports the mouse over the button without being down, which is hovering and not a press.
        host.Input.Pointers.Report(0, OnButton, false, PointerKind.Mouse);
        host.Step();
        Assert.True(button.IsHovered);
        Assert.Equal(0.5f * button.HoverTint.R, Drawn().R, 4);
    }
}
