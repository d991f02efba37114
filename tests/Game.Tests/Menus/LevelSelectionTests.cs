/*
 * Checks which levels are open, locked and highlighted for the stored difficulty and unlock
 * counter, and how a chosen level reaches the level scene. The lock table and the unknown
 * difficulty use Selection, which builds a LevelController in a small scene; the other tests press
 * buttons in the full menu. The order of store writes matters throughout, because opening the
 * selection can itself raise the counters.
 */
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Menus;

public class LevelSelectionTests
{
    private const int Buttons = 10;

    /// <summary>A level selection of ten buttons, one page each, with its locks and highlights.</summary>
    private static (HeadlessHost Host, LevelController Levels) Selection(int maxLevel, Action<ProgressStore> setup)
    {
        // Filled by the scene's builder, so it is null until LoadScene has run below.
        LevelController levels = null!;
        var host = new HeadlessHost(r => r.Scenes.Register(1, new DelegateScene("Levels", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Add(new Canvas());
            var panel = s.CreateObject("Level Selection Panel", canvas);
            var view = s.CreateObject("Pages", panel);
            var snap = view.Add(new HorizontalScrollSnap());
            var content = s.CreateObject("Content", view);
            // The three arrays share one index: entry i belongs to level i + 1 on page i.
            levels = panel.Add(new LevelController
            {
                CurrentPanel = panel, MaxLevel = maxLevel, _HorizontalScrollSnap = snap,
                LevelButtons = new SceneObject?[Buttons], LockImages = new SceneObject?[Buttons], AllSelectors = new SceneObject?[Buttons],
            });
            for (var i = 0; i < Buttons; i++)
            {
                var page = s.CreateObject($"Page {i + 1}", content);
                var button = s.CreateObject($"Level {i + 1}", page);
                button.Add(new Button());
                levels.LevelButtons[i] = button;
                levels.LockImages[i] = s.CreateObject("Lock", button);
                levels.AllSelectors[i] = s.CreateObject("Selector", button);
            }
        })), bindings: GameBindings.Table.Defaults);
        // The store is filled before the load, because the controller acts on the stored values as
        // it opens.
        setup(host.Store);
        host.LoadScene(1);
        host.Step();
        return (host, levels);
    }

    /// <summary>
    /// In the fourth row, opening raises the counter to 10 and moves the view to page 9. Storing 3
    /// afterwards closes levels 4 to 10 and highlights level 3 on the next frame, but the page
    /// stays 9.
    /// </summary>
    public static TheoryData<string, int, int, int?, int, int, int> Locks => new()
    {
        // case, difficulty, MaxLevel, counter stored after opening, open buttons, highlighted level, page
        { "first visit: the opening raises, the first run lowers to 1, and the view follows to level 1", 0, 10, null, 1, 1, 0 },
        { "a returning player's every opening raises the counters to MaxLevel", 1, 10, null, 10, 10, 9 },
        { "a counter above MaxLevel opens all and highlights MaxLevel", 2, 10, 11, 10, 10, 9 },
        { "a lower counter closes the rest within a frame; the view is not moved", 1, 10, 3, 3, 3, 9 },
        { "a smaller MaxLevel opens as many", 0, 5, null, 5, 5, 4 },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void The_counter_of_the_difficulty_opens_the_buttons_and_places_the_highlight(
        string @case, int difficulty, int maxLevel, int? counter, int open, int highlighted, int page)
    {
        // The wording of the case matters: a row is a first visit only if its text starts with
        // these words.
        var returning = !@case.StartsWith("first visit", StringComparison.Ordinal);
        var (host, levels) = Selection(maxLevel, s =>
        {
            s.SetInt(ProgressKeys.Difficulty, difficulty);
            if (returning) s.SetInt(ProgressKeys.DontRepeate, 1);
        });
        using (host)
        {
            // Written after the opening, which would otherwise raise a lower counter back to
            // MaxLevel.
            if (counter is { } value) host.Store.SetInt(ProgressKeys.UnlockCounter(difficulty)!, value);
            host.Step();

            for (var i = 0; i < Buttons; i++)
            {
                Assert.Equal(i < open, levels.LevelButtons[i]!.GetComponent<Button>()!.Interactable);
                Assert.Equal(i >= open, levels.LockImages[i]!.ActiveSelf);
                // highlighted counts levels from 1, while i counts from 0.
                Assert.Equal(i == highlighted - 1, levels.AllSelectors[i]!.ActiveSelf);
            }
            Assert.Equal(page, levels._HorizontalScrollSnap!.CurrentPage);
            // This log line marks the first-run path, which must run once on a first visit and not
            // at all for a returning player.
            Assert.Equal(returning ? 0 : 1, host.LogLines.Count("Code lin Start"));
        }
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Equip")]   // the armoury's Equip leads to the selection too
    public void The_first_visit_shows_the_page_that_holds_the_highlighted_mission_and_dims_the_arrow_that_leads_nowhere(string way)
    {
        using var menu = MenuHost.Open();
        if (way == "Equip") Assert.True(menu.Press("Weapons"));
        Assert.True(menu.Press(way));
        // Gives the view time to settle on its page before it is read.
        menu.Host.Step(30);

        var levels = menu.Scene.FindObjectOfType<LevelController>()!;
        Assert.Equal(1, levels.levelID);
        Assert.Equal(0, levels._HorizontalScrollSnap!.CurrentPage);
        Assert.Equal("1 / 2", menu.Scene.Find("Page Label")!.GetComponent<Text>()!.Value);
        var previous = menu.Scene.Find("Previous Page")!;
        var next = menu.Scene.Find("Next Page")!;
        Assert.False(previous.GetComponent<Button>()!.Interactable);
        Assert.Equal(Content.Menus.PageIndicator.DimmedAlpha, previous.FindChild("Icon")!.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, next.FindChild("Icon")!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_difficulty_outside_the_three_reads_no_counter_and_changes_no_button()
    {
        var (host, levels) = Selection(10, s => s.SetInt(ProgressKeys.Difficulty, 5));
        using (host)
        {
            host.Step();
            // Buttons are built interactable, selectors active and the view on page 0, so finding
            // them like this shows that the controller left them alone.
            Assert.All(levels.LevelButtons, b => Assert.True(b!.GetComponent<Button>()!.Interactable));
            Assert.All(levels.AllSelectors, s => Assert.True(s!.ActiveSelf));
            Assert.Equal(0, levels._HorizontalScrollSnap!.CurrentPage);
            Assert.DoesNotContain("case==1", host.LogLines.Lines);
        }
    }

    [Fact]
    public void Choosing_a_level_stores_it_before_its_loading_panel_shows_and_the_level_scene_opens_on_it()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        var loading = menu.Scene.FindObjectOfType<LevelController>(); // the panel is hidden until Play
        Assert.Null(loading);
        menu.Press("Play");
        var levels = menu.Scene.FindObjectOfType<LevelController>()!;
        var seen = new List<int>();
        // The probe sits on the panel shown next and notes the store as that panel is enabled. A
        // level stored too late would leave another number in the list, and a panel enabled twice
        // would leave two.
        levels.nextPanel!.Add(new StoredLevelProbe { Seen = seen });

        // A returning player starts on the page with levels 6 to 10, so level 2 is one page back.
        // The press is retried for up to two seconds while the page moves.
        menu.Press("Previous Page");
        Assert.True(menu.Host.StepUntil(() => menu.Ui.Press("Level 2"), 2f));

        Assert.Equal([2], seen);
        Assert.False(menu.IsShown("Level Selection Panel"));
        Assert.True(menu.Host.StepUntil(() => menu.Scene.BuildIndex == SceneManager.LevelScene, 60f));
        Assert.Equal(2, menu.Store.GetInt(ProgressKeys.LevelNumber));
    }

    [Fact]
    public void A_difficulty_chosen_on_the_selection_is_stored_and_its_counter_opens_the_levels_within_a_frame()
    {
        using var menu = MenuHost.Open(MenuHost.Returning);
        menu.Press("Play");
        // Lowered only after Play, since a returning player's opening raises the counters to
        // MaxLevel.
        menu.Store.SetInt(ProgressKeys.HardLevelUnlock, 3);

        Assert.True(menu.Press("Hard"));

        Assert.Equal(2, menu.Store.GetInt(ProgressKeys.Difficulty));
        var levels = menu.Scene.FindObjectOfType<LevelController>()!;
        Assert.Equal(3, levels.levelID);
        // Four buttons are enough to show the edge: a counter of 3 opens the third and keeps the
        // fourth closed.
        Assert.Equal([true, true, true, false], levels.LevelButtons.Take(4).Select(b => b!.GetComponent<Button>()!.Interactable));
    }

    /// <summary>Notes the stored level at the moment its panel is shown.</summary>
    private sealed class StoredLevelProbe : Behaviour
    {
        public List<int> Seen = new();

        protected override void OnEnable() => Seen.Add(Runtime.Store.GetInt(ProgressKeys.LevelNumber));
    }
}
