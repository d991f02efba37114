/*
 * Checks how Enter and Escape are routed to the default and cancel buttons of stacked panels, and
 * when a key press counts as taken. Build makes a full-screen menu with a smaller dialog above it,
 * both carrying PanelKeys, and the tests read the resulting clicks from a shared list. Hiding the
 * dialog or disabling its button shows how the key passes to the menu.
 */
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class PanelKeysTests
{
    /// <summary>
    /// The fields are filled by Build inside the host's build callback, so they may be read only
    /// after UiFixture.Host has returned.
    /// </summary>
    private sealed class Panels
    {
        public SceneObject Menu = null!, Dialog = null!;
        public Button DialogNo = null!;
    }

    private static Panels Build(Scene s, List<string> clicks)
    {
        var p = new Panels();
        var canvas = UiFixture.Canvas(s);
        p.Menu = UiFixture.Panel(s, canvas, "Menu", 0, 0, 1280, 720);
        // The initializer creates both buttons before Add runs, so the component joins the panel
        // with its two references already set.
        p.Menu.Add(new PanelKeys
        {
            DefaultButton = UiFixture.CountingButton(s, p.Menu, "Play", 100, 100, clicks),
            CancelButton = UiFixture.CountingButton(s, p.Menu, "Quit", 100, 300, clicks),
        });
        // The dialog is created after the menu under the same canvas, which puts it on top and
        // gives it the first claim on the keys.
        p.Dialog = UiFixture.Panel(s, canvas, "Dialog", 400, 200, 480, 320);
        p.DialogNo = UiFixture.CountingButton(s, p.Dialog, "No", 20, 200, clicks);
        p.Dialog.Add(new PanelKeys { DefaultButton = UiFixture.CountingButton(s, p.Dialog, "Yes", 260, 200, clicks), CancelButton = p.DialogNo });
        return p;
    }

    [Fact]
    public void Enter_and_Escape_click_the_topmost_shown_panel_s_default_and_cancel_buttons()
    {
        var clicks = new List<string>();
        Panels p = null!;
        using var host = UiFixture.Host(s => p = Build(s, clicks));
        host.TapKey(Key.Enter);
        host.TapKey(Key.Escape);
        // With the dialog hidden the menu is topmost, so Enter and the keypad's Enter both click
        // Play, and Escape clicks Quit.
        p.Dialog.SetActive(false);
        host.TapKey(Key.Enter);
        host.TapKey(Key.KeypadEnter);
        host.TapKey(Key.Escape);
        Assert.Equal(["Yes", "No", "Play", "Play", "Quit"], clicks);
    }

    [Fact]
    public void A_key_whose_button_is_not_interactable_goes_to_the_panel_below()
    {
        var clicks = new List<string>();
        Panels p = null!;
        using var host = UiFixture.Host(s => p = Build(s, clicks));
        // Only the button is disabled and the dialog stays shown, so the press passes a visible
        // panel to reach Quit.
        p.DialogNo.Interactable = false;
        host.TapKey(Key.Escape);
        Assert.Equal(["Quit"], clicks);
    }

    [Fact]
    public void A_key_held_down_clicks_once()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s => Build(s, clicks));
        host.Input.SetKey(Key.Enter, true);
        // The key stays down for ten frames with no release in between, so a check of the key's
        // state instead of its press would click ten times.
        host.Step(10);
        Assert.Equal(["Yes"], clicks);
    }

    [Theory]
    // dialog shown, the button the held key clicks
    [InlineData(true, "No")]
    [InlineData(false, "Quit")]
    public void The_Escape_press_that_clicked_a_cancel_button_stays_taken_until_it_is_let_go(bool dialog, string clicked)
    {
        var clicks = new List<string>();
        Panels p = null!;
        using var host = UiFixture.Host(s => p = Build(s, clicks));
        // The dialog's state is settled with a frame of its own before the key goes down.
        p.Dialog.SetActive(dialog);
        host.Step();
        host.Input.SetKey(Key.Escape, true);
        host.Step(3);
        Assert.Equal([clicked], clicks);
        Assert.True(host.Input.GetKey(Key.Escape));
        // The key still reads as down through GetKey, so a script that must not react to the same
        // press has to ask IsKeyTaken. The mark outlives the click by two frames here and is gone
        // in the step after release.
        Assert.True(host.Input.IsKeyTaken(Key.Escape));
        host.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.False(host.Input.IsKeyTaken(Key.Escape));
    }

    [Fact]
    public void An_Escape_press_no_panel_uses_is_left_to_the_scripts()
    {
        // The scene has a canvas but no PanelKeys, so nothing claims the press.
        using var host = UiFixture.Host(s => UiFixture.Canvas(s));
        host.Input.SetKey(Key.Escape, true);
        host.Step();
        Assert.False(host.Input.IsKeyTaken(Key.Escape));
    }
}
