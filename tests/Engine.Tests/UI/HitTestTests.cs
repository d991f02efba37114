/*
 * Checks which UI element receives a press when rectangles overlap, nest, hide or clip one
 * another. The tests build a small scene in the callback given to UiFixture.Host, which also runs
 * one frame, and then tap at pixel positions. Buttons made by CountingButton are 200 by 80 and add
 * their name to a shared list when clicked, so the list shows both who took the presses and in
 * what order.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void Of_two_overlapping_buttons_the_later_one_draws_on_top_and_takes_the_press()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Under", 100, 100, clicks);
            UiFixture.CountingButton(s, canvas, "Over", 150, 120, clicks);
        });
        // Under spans x 100..300, y 100..180 and Over spans x 150..350, y 120..200. The first tap
        // lies in both, the second only in Under, which shows that Under can still be pressed
        // where it is uncovered.
        host.TapAt(new Vector2(200, 150));
        host.TapAt(new Vector2(120, 110));
        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void A_later_canvas_or_a_higher_sort_order_is_on_top()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            // The HUD is created first but has order 5, against the menu's default 0. Both buttons
            // fill the same rectangle, so the result shows that sort order outranks creation
            // order.
            var hud = UiFixture.Canvas(s, "Hud", sortOrder: 5);
            UiFixture.CountingButton(s, hud, "HudButton", 100, 100, clicks);
            var menu = UiFixture.Canvas(s, "Menu");
            UiFixture.CountingButton(s, menu, "MenuButton", 100, 100, clicks);
        });
        host.TapAt(new Vector2(150, 130));
        Assert.Equal(["HudButton"], clicks);
    }

    [Fact]
    public void A_shown_panel_covers_the_buttons_under_it_and_a_hidden_one_does_not()
    {
        var clicks = new List<string>();
        SceneObject panel = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Fire", 100, 100, clicks);
            panel = UiFixture.Panel(s, canvas, "Pause", 0, 0, 1280, 720);
            UiFixture.CountingButton(s, panel, "Resume", 500, 300, clicks);
        });
        // The panel's image fills the canvas and swallows this press, although no button of the
        // panel lies there. The second tap lands on Resume, which spans x 500..700, y 300..380.
        host.TapAt(new Vector2(150, 130));
        host.TapAt(new Vector2(550, 330));
        Assert.Equal(["Resume"], clicks);

        panel.SetActive(false);
        host.TapAt(new Vector2(150, 130));
        // Resume is hidden along with its parent panel, so this tap adds nothing and the list ends
        // at two entries.
        host.TapAt(new Vector2(550, 330));
        Assert.Equal(["Resume", "Fire"], clicks);
    }

    [Fact]
    public void Labels_and_images_marked_not_to_stop_pointers_let_presses_through()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.CountingButton(s, canvas, "Button", 100, 100, clicks);
            // The text needs no flag to let presses through, while the image below must set
            // RaycastTarget to false. Both cover the whole canvas and come after the button, so
            // either one could block it.
            UiFixture.Box(s, canvas, "Label", 0, 0, 1280, 720).Add(new Text { Value = "over everything" });
            UiFixture.Box(s, canvas, "Crosshair", 0, 0, 1280, 720).Add(new Image { Sprite = "crosshair", RaycastTarget = false });
        });
        host.TapAt(new Vector2(150, 130));
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_presses_the_button()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var button = UiFixture.CountingButton(s, canvas, "Play", 100, 100, clicks);
            // The icon stretches over the whole button and keeps the default RaycastTarget, so the
            // press meets the icon first and has to reach the button through its parent.
            s.CreateObject("Icon", button.Owner).Add(UiRect.Stretch()).Owner.Add(new Image { Sprite = "icon.play" });
        });
        host.TapAt(new Vector2(150, 130));
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Children_outside_a_clipping_parent_are_neither_hit_nor_shown()
    {
        var clicks = new List<string>();
        Button inside = null!, outside = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var view = UiFixture.Box(s, canvas, "View", 100, 100, 300, 200);
            view.GetComponent<UiRect>()!.ClipChildren = true;
            inside = UiFixture.CountingButton(s, view, "Inside", 10, 10, clicks);
            outside = UiFixture.CountingButton(s, view, "Outside", 400, 10, clicks);
        });
        host.TapAt(new Vector2(150, 150));
        // The view ends at x 400, while Outside spans x 500..700. The point is within the button's
        // own rectangle, so only the clipping keeps the click away.
        host.TapAt(new Vector2(550, 150));
        Assert.Equal(["Inside"], clicks);
        Assert.True(inside.IsShown);
        Assert.False(outside.IsShown);
    }
}
