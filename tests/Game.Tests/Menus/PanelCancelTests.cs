/*
 * Runs a table of menu states against the cancel inputs. Each row opens its panels by pressing
 * buttons in order, sends a single cancel through Cancel, and then compares the shown and hidden
 * panels and, for key slots, the caption.
 */
using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.Tests.Menus;

/// <summary>Escape, the pad's B and its Back call each panel's one cancel action.</summary>
public class PanelCancelTests
{
    /// <summary>
    /// An empty first column leaves the main menu up, where a cancel opens the exit dialog over it.
    /// The other rows list Exit Panel as hidden, so a press that closes one panel and also opens
    /// the dialog fails.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cancels => new()
    {
        // buttons pressed first, the cancel, shown after (|), hidden after (|), a settings caption after ("" none)
        { "", "Escape", "Main Menu Panel|Exit Panel", "", "" },
        { "", "B", "Exit Panel", "", "" },
        { "", "Back", "Exit Panel", "", "" },
        { "Quit", "Escape", "Main Menu Panel", "Exit Panel", "" },
        { "Quit", "B", "Main Menu Panel", "Exit Panel", "" },
        { "Settings", "Escape", "Main Menu Panel", "Settings Panel|Exit Panel", "" },
        { "Settings", "B", "Main Menu Panel", "Settings Panel|Exit Panel", "" },
        { "Settings|Keys", "Escape", "Main Menu Panel", "Settings Panel|Exit Panel", "" },
        // a key slot waiting for its key: the wait ends, the key stays and Settings stays open
        { "Settings|Keys|Jump Key 1", "Escape", "Settings Panel", "Exit Panel", "Space" },
        { "Settings|Keys|Jump Pad", "Back", "Settings Panel", "Exit Panel", "A" },
        { "Play", "Escape", "Main Menu Panel", "Level Selection Panel|Exit Panel", "" },
        { "Play", "B", "Main Menu Panel", "Level Selection Panel|Exit Panel", "" },
        { "Store", "Escape", "Main Menu Panel", "Store Panel|Exit Panel", "" },
        { "Weapons", "B", "Main Menu Panel", "Weapon Store Panel|Exit Panel", "" },
    };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void Each_panel_cancels_once_by_Escape_B_or_Back(string pressed, string cancel, string shown, string hidden, string caption)
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        foreach (var button in pressed.Split('|', StringSplitOptions.RemoveEmptyEntries)) Assert.True(menu.Press(button), button);
        // The last button pressed is the slot itself, "Jump Key 1" in "Settings|Keys|Jump Key 1".
        // Its text component is kept so that the caption can be compared before and after the
        // cancel.
        var slot = caption == "" ? null : menu.Scene.Find(pressed.Split('|')[^1])!.GetComponentInChildren<Text>(includeInactive: true)!;
        // Without this check a slot that never began waiting would pass, as its caption would be
        // unchanged anyway.
        if (slot is not null) Assert.StartsWith("PRESS A", slot.Value);

        Cancel(menu, cancel);

        foreach (var panel in shown.Split('|', StringSplitOptions.RemoveEmptyEntries)) Assert.True(menu.IsShown(panel), panel + " shown");
        foreach (var panel in hidden.Split('|', StringSplitOptions.RemoveEmptyEntries)) Assert.False(menu.IsShown(panel), panel + " hidden");
        if (slot is not null) Assert.Equal(caption, slot.Value);
    }

    internal static void Cancel(MenuHost menu, string cancel)
    {
        if (cancel == "Escape")
        {
            menu.Tap(Key.Escape);
            return;
        }
        var input = menu.Host.Input;
        // Names other than "Escape" must match a PadButton member, or Parse throws.
        var button = Enum.Parse<PadButton>(cancel);
        input.SetPadConnected(true);
        input.SetPadButton(button, true);
        menu.Host.Step();
        // The button is down for one frame and up for two more, so a second cancel triggered by
        // the release would show in the asserts.
        input.SetPadButton(button, false);
        menu.Host.Step(2);
    }
}
