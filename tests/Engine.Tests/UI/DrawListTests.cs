/*
 * Checks the flat list of items that the UI hands over for drawing. Each test builds a small
 * canvas, asks for the list at a given screen size and compares order, rectangles and styles. At
 * 1280 x 720 canvas units equal pixels, while 1920 x 1080 scales them by 1.5, which is where the
 * expected numbers come from.
 */
using System.Numerics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Items_come_in_hierarchy_order_in_pixels_with_scaled_corners_and_font_sizes()
    {
        SceneObject hidden = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var panel = UiFixture.Box(s, canvas, "Panel", 100, 100, 400, 200);
            panel.Add(new Image { Color = UiColor.FromHex("#10141AC0"), CornerRadius = 16, OutlineWidth = 2, OutlineColor = UiColor.White });
            s.CreateObject("Title", panel).Add(UiRect.Stretch(0, 0, 0, 150)).Owner
                .Add(new Text { Value = "PAUSED", FontSize = 40, Bold = true, Alignment = TextAlignment.Top, Shadow = true });
            // A child of the panel, so if inactive objects were drawn it would shift the items
            // after it.
            hidden = UiFixture.Box(s, panel, "Hidden", 0, 0, 10, 10);
            hidden.Add(new Image());
            hidden.SetActive(false);
            UiFixture.Box(s, canvas, "Health", 20, 20, 300, 24).Add(new Image { FillMethod = ImageFillMethod.Horizontal, FillAmount = 0.4f });
        });
        var list = host.Ui().BuildDrawList(new Vector2(1920, 1080));

        // The panel, its title and the health bar; the title comes before the bar because children
        // follow their parent directly.
        Assert.Equal(3, list.Count);
        var panel = list[0];
        Assert.Equal(UiDrawKind.Box, panel.Kind);
        // Position and size are both scaled: 100 becomes 150, 400 becomes 600 and 200 becomes 300.
        Assert.Equal(new ScreenRect(150, 150, 600, 300), panel.Rect);
        // Lengths scale with the canvas too: the corner 16 gives 24, the outline 2 gives 3 and,
        // further down, the font size 40 gives 60.
        Assert.Equal(24f, panel.CornerRadius);
        Assert.Equal(3f, panel.OutlineWidth);
        Assert.Equal(1f, panel.FillAmount);
        var title = list[1];
        Assert.Equal(UiDrawKind.Text, title.Kind);
        Assert.Equal("PAUSED", title.Text);
        Assert.Equal(60f, title.FontSize);
        Assert.True(title.Bold && title.Shadow && title.Wrap);
        Assert.Equal(TextAlignment.Top, title.Alignment);
        var bar = list[2];
        Assert.Equal(ImageFillMethod.Horizontal, bar.FillMethod);
        // A fill is a share of the width and not a length, so the scale leaves it at 0.4.
        Assert.Equal(0.4f, bar.FillAmount);
        Assert.False(bar.Clipped);
    }

    [Fact]
    public void Items_inside_a_scroll_view_carry_its_clip_and_pages_out_of_view_give_none()
    {
        using var host = UiFixture.Host(s =>
        {
            var view = UiFixture.Box(s, UiFixture.Canvas(s), "View", 100, 100, 500, 300);
            view.Add(new HorizontalScrollSnap());
            var content = s.CreateObject("Content", view);
            content.Add(UiRect.Stretch());
            // The pages have identical rectangles of their own; the scroll snap on the view is
            // what sets them apart.
            for (var i = 0; i < 3; i++)
                s.CreateObject($"Page{i}", content).Add(UiRect.Stretch(10, 10, 10, 10)).Owner.Add(new Image());
        });
        var list = host.Ui().BuildDrawList(new Vector2(1280, 720));
        // Only the first page is in view; the other two lie outside the clip and are left out
        // instead of being listed as clipped.
        Assert.Equal(1, list.Count);
        Assert.True(list[0].Clipped);
        Assert.Equal(new ScreenRect(100, 100, 500, 300), list[0].Clip);
        // The page is inset by 10 on every side of the 500 x 300 view, which gives 480 x 280
        // starting at (110, 110).
        Assert.Equal(new ScreenRect(110, 110, 480, 280), list[0].Rect);
    }

    [Fact]
    public void Fully_transparent_images_and_empty_labels_draw_nothing()
    {
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            UiFixture.Box(s, canvas, "Blocker", 0, 0, 1280, 720).Add(new Image { Color = UiColor.Clear });
            UiFixture.Box(s, canvas, "Label", 0, 0, 100, 20).Add(new Text { Value = "" });
        });
        // Both objects are active and have a size, so it is the clear colour and the empty text
        // alone that keep them out.
        Assert.Equal(0, host.Ui().BuildDrawList(new Vector2(1280, 720)).Count);
    }
}
