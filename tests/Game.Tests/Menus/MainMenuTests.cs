/*
 * Drives the menu scene through MenuHost and checks which panel is up after button presses, keys,
 * stored values and the loss of the network. Each test opens its own host, and the setup passed to
 * Open writes the store before the scene loads, so values that decide how the menu opens must be
 * given there. Press and Tap run frames themselves, while a direct change to the input needs a
 * Step before its effect can be asserted. IsShown is true only when Scene.Find returns the object,
 * so hidden panels count as not found.
 */
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.menus;

namespace Ridgeback.Game.Tests.Menus;

public class MainMenuTests
{
    [Theory]
    // stored, main menu shown, level selection shown, stored after, log line
    [InlineData(0, true, false, 0, "ShowLevels==0")]
    [InlineData(1, false, true, 0, "ShowLevels==0")] // back from a won level: once, on the level selection
    [InlineData(2, true, false, 2, "ShowLevels==2")] // any other value changes neither panel
    public void ShowLevels_chooses_the_panel_the_menu_opens_on(int stored, bool main, bool levels, int after, string line)
    {
        // The value is stored before the scene loads because the panel is chosen as the menu
        // opens.
        using var menu = MenuHost.Open(s => s.SetInt(ProgressKeys.ShowLevels, stored));

        Assert.Equal(main, menu.IsShown("Main Menu Panel"));
        Assert.Equal(levels, menu.IsShown("Level Selection Panel"));
        Assert.Equal(after, menu.Store.GetInt(ProgressKeys.ShowLevels));
        // The logged value is the one left after the reset: a stored 1 opens the level selection,
        // is set to 0 and logs "ShowLevels==0".
        Assert.Contains(line, menu.Host.LogLines.Lines);
    }

    [Fact]
    public void The_main_menu_shows_the_version_the_program_was_built_with()
    {
        using var menu = MenuHost.Open();

        var version = menu.Scene.Find("Version")!.GetComponent<Text>()!.Value;
        // The first check ties the label to the build's version. The pattern then demands three
        // dotted numbers, so "ridgeback 1.2" would fail even if label and constant agreed.
        Assert.Equal(GameVersion.Line, version);
        Assert.Matches(@"^ridgeback \d+\.\d+\.\d+$", version);
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_from_the_main_menu_only()
    {
        using var menu = MenuHost.Open();
        menu.Press("Play");
        // The level selection is up here, so this Escape must not reach the exit dialog.
        menu.Tap(Key.Escape);
        Assert.False(menu.IsShown("Exit Panel"));

        menu.Press("Back");
        menu.Tap(Key.Escape);
        Assert.True(menu.IsShown("Exit Panel"));
        Assert.True(menu.Press("No"));
        Assert.False(menu.IsShown("Exit Panel"));
    }

    [Theory]
    // button, panel it opens, Escape held for frames (0: a tap)
    [InlineData("Store", "Store Panel", 0)]
    [InlineData("Weapons", "Weapon Store Panel", 0)]
    [InlineData("Store", "Store Panel", 10)] // a held key is still the one press that closed the store
    [InlineData("Weapons", "Weapon Store Panel", 10)]
    public void Escape_in_a_store_closes_it_and_does_not_open_the_exit_dialog(string button, string panel, int heldFrames)
    {
        using var menu = MenuHost.Open();
        Assert.True(menu.Press(button));

        // Tap schedules a short press and runs two frames, whereas SetKey leaves the key down
        // through all the stepped frames. That gives a handler polling a held key ten chances to
        // open the exit dialog too.
        if (heldFrames == 0) menu.Tap(Key.Escape);
        else
        {
            menu.Host.Input.SetKey(Key.Escape, true);
            menu.Host.Step(heldFrames);
        }
        Assert.False(menu.IsShown(panel));
        Assert.True(menu.IsShown("Main Menu Panel"));
        Assert.False(menu.IsShown("Exit Panel"));

        // The key has to be up for a frame before another Escape can count as a new press. The
        // second Escape then opens the dialog, proving that the first was used up by the store and
        // not that Escape had stopped working.
        menu.Host.Input.SetKey(Key.Escape, false);
        menu.Host.Step();
        menu.Tap(Key.Escape);
        Assert.True(menu.IsShown("Exit Panel"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // closing the window takes the same path
    public void Quitting_leaves_the_next_menu_on_the_main_menu(bool byYes)
    {
        using var menu = MenuHost.Open();
        menu.Press("Quit");
        // Stored after opening, since a 1 present at the start would open the level selection and
        // be reset to 0 there. The 0 asserted below can therefore only come from quitting.
        menu.Store.SetInt(ProgressKeys.ShowLevels, 1);

        if (byYes) Assert.True(menu.Press("Yes"));
        else menu.Host.Runtime.Device.CloseWindow();

        Assert.True(menu.Host.Runtime.Device.QuitRequested);
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.ShowLevels));
    }

    [Fact]
    public void Share_copies_the_games_link_with_a_note_online_and_shows_the_no_network_panel_offline()
    {
        using (var online = MenuHost.Open())
        {
            Assert.False(online.IsShown("Share Note"));
            Assert.True(online.Press("Share"));
            Assert.Equal(Content.Menus.MenuLinks.Share, Clipboard(online).Text);
            Assert.True(online.IsShown("Share Note"));
            // Sharing only copies the link, so no browser link may have been opened.
            Assert.Empty(online.Host.OpenedLinks);
            // Steps a tenth of a second past the note's display time, enough for it to have gone.
            online.Host.StepSeconds(MainManueController.ShareNoteSeconds + 0.1f);
            Assert.False(online.IsShown("Share Note"));
        }
        using var offline = MenuHost.Open(online: false);
        Assert.True(offline.Press("Share"));
        // The clipboard must still be empty: offline, the share stops before copying.
        Assert.Null(Clipboard(offline).Text);
        Assert.False(offline.IsShown("Share Note"));
        Assert.True(offline.IsShown("No Network Panel"));
    }

    [Fact]
    public void The_tagline_counts_the_missions_the_level_selection_offers()
    {
        using var menu = MenuHost.Open();
        // Read before Play is pressed, because Scene.Find no longer finds the label once the main
        // menu is hidden.
        var tagline = menu.Scene.Find("Tagline")!.GetComponent<Text>()!.Value;
        menu.Press("Play");
        var cards = menu.Scene.FindObjectOfType<LevelController>()!.LevelButtons.Length;

        // The index is the number itself, so 15 cards give words[15], "FIFTEEN". A sixteenth level
        // needs another word here, or the lookup throws.
        string[] words = ["ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN", "ELEVEN", "TWELVE",
            "THIRTEEN", "FOURTEEN", "FIFTEEN"];
        Assert.StartsWith(words[cards] + " MISSIONS.", tagline);
    }

    /// <summary>
    /// The cast relies on the headless host using an in-memory clipboard and throws with any other
    /// kind.
    /// </summary>
    private static MemoryClipboard Clipboard(MenuHost menu) => (MemoryClipboard)menu.Host.Runtime.Device.Clipboard;

    [Theory]
    [InlineData("More Games")]
    [InlineData("Rate")]
    [InlineData("Privacy")]
    public void A_link_opens_in_the_browser_online_and_shows_the_no_network_panel_offline(string button)
    {
        using (var online = MenuHost.Open())
        {
            online.Press(button);
            // Exactly one link also guards the index below and catches a press that opens the link
            // twice.
            Assert.Single(online.Host.OpenedLinks);
            Assert.StartsWith("https://", online.Host.OpenedLinks[0]);
            Assert.False(online.IsShown("No Network Panel"));
        }
        using var offline = MenuHost.Open(online: false);
        offline.Press(button);
        Assert.Empty(offline.Host.OpenedLinks);
        Assert.True(offline.IsShown("No Network Panel"));
    }

    [Theory]
    [InlineData("Settings", "Settings Panel")]
    [InlineData("Store", "Store Panel")]
    [InlineData("Weapons", "Weapon Store Panel")]
    public void The_menu_buttons_open_their_panels(string button, string panel)
    {
        using var menu = MenuHost.Open();
        Assert.True(menu.Press(button));
        Assert.True(menu.IsShown(panel));
    }
}
