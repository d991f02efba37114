/*
 * Opens the settings once before the difficulty is changed in the level selection, so a drop-down
 * that reads the store only on its first opening would show a stale entry.
 */
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Menus;

public class SettingsAfterLevelSelectionTests
{
    [Fact]
    public void A_difficulty_chosen_in_the_level_selection_shows_in_the_settings_and_can_be_chosen_back_there()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        Assert.True(menu.Press("Settings"));
        Assert.True(menu.Press("Back"));
        Assert.True(menu.Press("Play"));
        Assert.True(menu.Press("Hard"));
        Assert.True(menu.Press("Back"));

        Assert.True(menu.Press("Settings"));
        var shown = menu.Scene.Find("Difficulty")!.GetComponent<Dropdown>()!;
        // Hard is entry 2; choosing entry 0 must then overwrite the stored 2.
        Assert.Equal(2, shown.Value);
        Assert.True(menu.Select("Difficulty", 0));
        Assert.Equal(0, menu.Store.GetInt(ProgressKeys.Difficulty));
    }
}
