/*
 * Checks a horizontally paged view: its page layout, jumps and glides, drags that snap on release,
 * and page-change events. Build makes the view, a content object and pages with one button apiece,
 * and HostWith wraps it in a host that has run one frame. CurrentPage is the page aimed at and
 * changes at once, while Position is the fractional scroll offset in pages and catches up over
 * later frames. Tests therefore step the host before they check where a movement ends.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class ScrollSnapTests
{
    // The view spans x 140..1140 (1000 wide), y 100..600; page i has a button "Level{i}" in its middle.
    private static readonly Vector2 ViewCentre = new(640, 350);

    private static HorizontalScrollSnap Build(Scene s, List<string> clicks, int startingScreen = 0, int pages = 5)
    {
        var view = UiFixture.Box(s, UiFixture.Canvas(s), "Levels", 140, 100, 1000, 500);
        // The component is added before its content and pages exist, so it cannot count them at
        // this point. The children must be in place before it is used.
        var snap = view.Add(new HorizontalScrollSnap { StartingScreen = startingScreen });
        var content = s.CreateObject("Content", view);
        content.Add(UiRect.Stretch());
        for (var i = 0; i < pages; i++)
        {
            var page = s.CreateObject($"Page{i}", content);
            // Each page gets the same full-size rectangle here. Setting them side by side is left
            // to the scroll component.
            page.Add(UiRect.Stretch());
            var button = s.CreateObject($"Level{i}", page);
            button.Add(UiRect.Anchored(new(0.5f, 0.5f), Vector2.Zero, new(200, 80)));
            button.Add(new Image());
            // A for loop shares one variable among its iterations, so listeners that captured i
            // would all read its final value. The copy gives each listener its own number.
            var level = i;
            button.Add(new Button()).OnClick.Add(() => clicks.Add($"Level{level}"));
        }
        return snap;
    }

    private static HeadlessHost HostWith(List<string> clicks, out HorizontalScrollSnap snap, int startingScreen = 0)
    {
        // A lambda cannot capture an out parameter, so the callback fills a local that is copied
        // once the host has been built.
        HorizontalScrollSnap built = null!;
        var host = UiFixture.Host(s => built = Build(s, clicks, startingScreen));
        snap = built;
        return host;
    }

    [Fact]
    public void Pages_lie_side_by_side_one_view_wide_and_only_the_shown_page_can_be_pressed()
    {
        var clicks = new List<string>();
        using var host = HostWith(clicks, out var snap, startingScreen: 2);
        Assert.Equal(5, snap.PageCount);
        Assert.Equal(2, snap.CurrentPage);
        host.TapAt(ViewCentre);
        Assert.Equal(["Level2"], clicks);

        var shown = new List<Button>();
        host.Ui().VisibleButtons(shown);
        Assert.Equal(["Level2"], shown.ConvertAll(b => b.Owner.Name));
        // Level3 exists but lies one page outside the view, so pressing it by name is refused as
        // well.
        Assert.False(host.Ui().Press("Level3"));
    }

    [Fact]
    public void GoToScreen_jumps_before_the_view_is_first_shown_and_glides_after()
    {
        var clicks = new List<string>();
        HorizontalScrollSnap snap = null!;
        using var host = UiFixture.Host(s =>
        {
            snap = Build(s, clicks);
            // As a panel's opening step does, before the view has ever been laid out.
            snap.StartingScreen = 3;
            snap.GoToScreen(3);
        });
        // The position is exactly 3 after the first frame, so the early call left no glide
        // running.
        Assert.Equal(3f, snap.Position);

        snap.GoToScreen(1);
        Assert.Equal(1, snap.CurrentPage);
        host.Step();
        // One frame later the view has left page 3 but not reached page 1. A further second is
        // enough to land on exactly 1.
        Assert.InRange(snap.Position, 1.01f, 2.99f);
        host.StepSeconds(1f);
        Assert.Equal(1f, snap.Position);
        host.TapAt(ViewCentre);
        Assert.Equal(["Level1"], clicks);
    }

    [Theory]
    [InlineData(0, 9, 1)]    // clamped to the last of two pages
    [InlineData(1, -2, 0)]   // and to the first
    public void GoToScreen_keeps_to_the_pages_there_are(int start, int asked, int expected)
    {
        HorizontalScrollSnap snap = null!;
        using var host = UiFixture.Host(s => snap = Build(s, new List<string>(), start, pages: 2));
        snap.GoToScreen(asked);
        // No step is needed, since the clamped target is stored during the call.
        Assert.Equal(expected, snap.CurrentPage);
    }

    /// <summary>
    /// A page is 1000 pixels wide. The slow drag covers 550, or 0.55 of a page, and passes the
    /// halfway point, while the short one covers only 0.1. Both end with the pointer at rest for
    /// several frames, so speed has no say in the result. The swipes cover just 0.2 of a page but
    /// are released while moving 80 pixels a frame, which is enough to turn it.
    /// </summary>
    public static TheoryData<string, float[], int> Drags => new()
    {
        // name, pointer x positions one frame apart, page it settles on (from page 1)
        { "slow drag past half a page turns it", [900, 850, 800, 750, 700, 650, 600, 550, 500, 450, 400, 350, 350, 350, 350], 2 },
        { "slow short drag springs back", [900, 880, 860, 840, 820, 800, 800, 800, 800], 1 },
        { "quick short swipe turns it", [900, 860, 780, 700], 2 },
        { "quick swipe the other way", [400, 440, 520, 600], 0 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_the_pages_and_the_release_snaps_to_a_page(string name, float[] xs, int expected)
    {
        var clicks = new List<string>();
        using var host = HostWith(clicks, out var snap, startingScreen: 1);
        foreach (var x in xs) host.DragTo(new Vector2(x, 350));
        // Releasing at the last reported point adds no movement of its own, so the listed
        // positions alone decide the page.
        host.ReleaseAt(new Vector2(xs[^1], 350));
        host.StepSeconds(1f);
        Assert.True(expected == snap.CurrentPage, $"{name}: settled on {snap.CurrentPage}");
        Assert.Equal(expected, snap.Position);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_pages_follow_the_pointer_while_dragging()
    {
        using var host = HostWith(new List<string>(), out var snap, startingScreen: 1);
        host.PressAt(new Vector2(900, 350));
        host.DragTo(new Vector2(650, 350));
        host.DragTo(new Vector2(400, 350));
        // The pointer moved 500 pixels left, half a page, so the position goes from 1 to 1.5. The
        // pointer has not been released, so no snapping interferes.
        Assert.Equal(1.5f, snap.Position, 3);
        Assert.True(snap.IsDragging);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click_while_a_tap_clicks()
    {
        var clicks = new List<string>();
        using var host = HostWith(clicks, out var snap);
        // The press lands on Level0. Moving 600 pixels left is 0.6 of a page, so the release
        // settles on page 1 and the press no longer counts as a click.
        host.PressAt(ViewCentre);
        host.DragTo(ViewCentre - new Vector2(300, 0));
        host.DragTo(ViewCentre - new Vector2(600, 0));
        host.ReleaseAt(ViewCentre - new Vector2(600, 0));
        host.StepSeconds(1f);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Empty(clicks);

        host.TapAt(ViewCentre);
        Assert.Equal(["Level1"], clicks);
    }

    [Fact]
    public void The_page_changed_event_reports_each_new_page()
    {
        var pages = new List<int>();
        using var host = HostWith(new List<string>(), out var snap);
        // The listener joins after the first frame, so the starting page is not in the list. The
        // events arrive during the calls, without a step in between.
        snap.OnPageChanged.Add(pages.Add);
        snap.NextScreen();
        snap.NextScreen();
        snap.PreviousScreen();
        Assert.Equal([1, 2, 1], pages);
    }
}
