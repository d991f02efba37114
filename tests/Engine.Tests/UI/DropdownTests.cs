/*
 * Checks a drop-down from opening its list to picking an option, closing it and notifying
 * listeners. Build makes the same canvas for each test: a drop-down with three options and,
 * beneath the area of its open list, a button. Both write to one list of changes, the drop-down
 * its new value and the button -1, so an unwanted notification and a press that falls through the
 * list both show up there.
 */
using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class DropdownTests
{
    // The drop-down sits at x 100..400, y 100..150; its open list has rows of 50 below it.
    private static readonly Vector2 Header = new(200, 125);
    /// <summary>
    /// The middle of row i: the rows start at y 150, so row 0 is hit at 175 and row 2 at 275.
    /// </summary>
    private static Vector2 Row(int i) => new(200, 175 + 50 * i);

    private static Dropdown Build(Ridgeback.Engine.Scenes.Scene s, List<int> changes)
    {
        var canvas = UiFixture.Canvas(s);
        var obj = UiFixture.Box(s, canvas, "Quality", 100, 100, 300, 50);
        obj.Add(new Image());
        s.CreateObject("Caption", obj).Add(UiRect.Stretch()).Owner.Add(new Text());
        var dropdown = obj.Add(new Dropdown { Options = ["Low", "Medium", "High"] });
        dropdown.OnValueChanged.Add(changes.Add);
        // Something under the list, which a press on the open list must not reach.
        UiFixture.Button(s, canvas, "Under", 100, 200, 300, 100).OnClick.Add(() => changes.Add(-1));
        return dropdown;
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_option_picks_it()
    {
        var changes = new List<int>();
        Dropdown dropdown = null!;
        using var host = UiFixture.Host(s => dropdown = Build(s, changes));
        Assert.Equal("Low", dropdown.CaptionText!.Value);

        host.TapAt(Header);
        Assert.True(dropdown.IsExpanded);
        host.TapAt(Row(2));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        // The tap at y 275 is also over "Under", so the missing -1 shows that the open list kept
        // the press to itself.
        Assert.Equal([2], changes);
        Assert.Equal("High", dropdown.CaptionText.Value);
    }

    [Fact]
    public void A_click_outside_the_open_list_or_Escape_closes_it_without_a_change()
    {
        var changes = new List<int>();
        Dropdown dropdown = null!;
        using var host = UiFixture.Host(s => dropdown = Build(s, changes));
        host.TapAt(Header);
        // Far from both the header and the rows, so it can only count as a click outside.
        host.TapAt(new Vector2(900, 600));
        Assert.False(dropdown.IsExpanded);

        host.TapAt(Header);
        host.TapKey(Key.Escape);
        Assert.False(dropdown.IsExpanded);

        // Clicking the header again closes it too.
        host.TapAt(Header);
        host.TapAt(Header);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void The_open_list_is_drawn_over_everything_else()
    {
        using var host = UiFixture.Host(s => Build(s, new List<int>()));
        host.TapAt(Header);
        var list = host.Ui().BuildDrawList(new Vector2(1280, 720));
        var texts = new List<string>();
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == UiDrawKind.Text) texts.Add(list[i].Text!);
        // The first "Low" is the caption and the other three are the rows; they come last, and
        // later items are drawn over earlier ones.
        Assert.Equal(["Low", "Low", "Medium", "High"], texts);
    }

    [Fact]
    public void Picking_the_selected_option_again_or_setting_without_notify_calls_no_listener()
    {
        var changes = new List<int>();
        Dropdown dropdown = null!;
        using var host = UiFixture.Host(s => dropdown = Build(s, changes));
        host.TapAt(Header);
        host.TapAt(Row(0));
        // Changes the value from 0 to 1 silently, so the assignment below starts from 1 and is a
        // real change.
        dropdown.SetValueWithoutNotify(1);
        // Past the last index, so it is limited to 2; the listener receives that limited value and
        // not 7.
        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], changes);
    }
}
