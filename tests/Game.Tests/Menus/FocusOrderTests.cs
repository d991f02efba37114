using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.Tests.Menus;

/// <summary>Each panel's focus: the control it starts on and the screen order Tab walks.</summary>
public class FocusOrderTests
{
    public static TheoryData<string, string, string> Panels => new()
    {
        // buttons pressed to open the panel, the control focused first, the order (|)
        { "", "Play", "Quit|Play|Settings|Store|Weapons|More Games|Rate|Privacy|Share|Get Promoted Game" },
        { "Quit", "No", "Yes|No" },
        { "Settings", "Back", "General|Controls|Keys|Pad|Sound|Music|Quality|Difficulty|Dynamic Resolution|Show FPS|Ad Test|Back" },
        // a returning player's selection opens on the page of the highest open mission, its card the default
        { "Play", "Level 10", "Easy|Medium|Hard|Previous Page|Level 6|Level 7|Level 8|Level 9|Level 10|Back" },
        // the arrow pressed hides on the first page: the highest open card is on the other page, so the nearest the middle
        { "Play|Previous Page", "Level 3", "Easy|Medium|Hard|Level 1|Level 2|Level 3|Level 4|Level 5|Next Page|Back" },
        // no default: the control nearest the middle, never a purchase
        { "Store", "Close", "Buy Grenade|Buy Health|Close" },
        { "Weapons", "Next Weapon", "Previous Weapon|Next Weapon|Equip|Back" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_starts_on_its_default_and_Tab_walks_it_in_screen_order(string pressed, string first, string order)
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        foreach (var button in pressed.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.True(menu.Press(button), button);
            menu.Host.StepSeconds(1f); // the pages snap into place
        }
        var focus = menu.Ui.Focus;
        var names = string.Join("|", focus.Controls.Select(c => c.Owner.Name));
        Assert.Equal(order, names);
        Assert.Equal(first, focus.Focused?.Owner.Name);
    }

    public static TheoryData<string, string> Steps => new()
    {
        // the input, one name a step (|), the control focused after
        { "Down", "Settings" },
        { "Down|Down|Down", "Weapons" },
        { "Down|Down|Down|Down", "Rate" }, // the nearest below, sideways counted double
        { "Up", "Quit" },
        { "Tab|Tab", "Store" },
        { "DpadDown|DpadDown", "Store" },
        { "StickDown", "Settings" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Arrows_the_d_pad_the_stick_and_Tab_move_the_focus_on_the_main_menu(string steps, string focused)
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        var input = menu.Host.Input;
        input.SetPadConnected(true);
        foreach (var step in steps.Split('|'))
        {
            if (step == "StickDown") input.SetPadAxis(PadAxis.LeftY, 0.9f);
            else if (Enum.TryParse<PadButton>(step, out var button)) input.SetPadButton(button, true);
            else input.SetKey(Enum.Parse<Key>(step), true);
            menu.Host.Step();
            input.SetPadAxis(PadAxis.LeftY, 0f);
            if (Enum.TryParse<PadButton>(step, out var up)) input.SetPadButton(up, false);
            else if (step != "StickDown") input.SetKey(Enum.Parse<Key>(step), false);
            menu.Host.Step();
        }
        Assert.Equal(focused, menu.Ui.Focus.Focused?.Owner.Name);
    }

    [Fact]
    public void A_on_the_focus_presses_it_and_left_and_right_step_a_focused_drop_down()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        var input = menu.Host.Input;
        input.SetPadConnected(true);
        void Tap(PadButton button)
        {
            input.SetPadButton(button, true);
            menu.Host.Step();
            input.SetPadButton(button, false);
            menu.Host.Step();
        }
        Tap(PadButton.DpadDown);
        Tap(PadButton.A);
        Assert.True(menu.IsShown("Settings Panel"));
        // From Back up past the frame rate and the dynamic resolution to the difficulty.
        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp);
        var difficulty = menu.Scene.Find("Difficulty")!.GetComponent<Dropdown>()!;
        Assert.Same(difficulty, menu.Ui.Focus.Focused);
        var before = difficulty.Value;
        Tap(PadButton.DpadRight);
        Assert.Equal(Math.Min(before + 1, 2), difficulty.Value);
        Tap(PadButton.DpadLeft);
        Assert.Equal(Math.Max(Math.Min(before + 1, 2) - 1, 0), difficulty.Value);
    }
}
