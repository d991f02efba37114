/*
 * Checks how UI rectangles are computed, from a single placement up to a canvas scaled to the
 * window. The first theory calls UiRect.Place directly and needs no host. The others build a
 * scene, change the window size or a position, and step the host again before reading the
 * resulting rectangles. Coordinates grow rightwards and downwards from the top-left corner.
 */
using System.Numerics;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class LayoutTests
{
    private static readonly ScreenRect Parent = new(0f, 0f, 1280f, 720f);

    /// <summary>
    /// The left edge is parent width * anchor + position - pivot * size, and the top edge follows
    /// the same pattern. Without a pivot argument, Anchored uses the anchor as pivot: bottom-right
    /// gives 1280 - 20 - 100 = 1160 and 720 - 20 - 50 = 650. With a centred pivot, top-right gives
    /// 1280 - 60 - 40 = 1180. Where the anchors differ, Size is added to the span between them, so
    /// the bar is 1280 + 0 wide and 0 + 64 high.
    /// </summary>
    public static TheoryData<string, UiRect, ScreenRect> Placements => new()
    {
        // name, rect, expected rectangle in the 1280×720 parent
        { "centred", UiRect.Anchored(new(0.5f, 0.5f), Vector2.Zero, new(200, 100)), new(540, 310, 200, 100) },
        { "top-left corner, 20 in", UiRect.Anchored(new(0f, 0f), new(20, 20), new(100, 50)), new(20, 20, 100, 50) },
        { "bottom-right corner, 20 in", UiRect.Anchored(new(1f, 1f), new(-20, -20), new(100, 50)), new(1160, 650, 100, 50) },
        { "top-right, pivot at its centre", UiRect.Anchored(new(1f, 0f), new(-60, 40), new(80, 80), new(0.5f, 0.5f)), new(1180, 0, 80, 80) },
        { "stretched with margins", UiRect.Stretch(10, 20, 30, 40), new(10, 20, 1240, 660) },
        { "bar across the top, 64 high", new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), Size = new(0, 64) }, new(0, 0, 1280, 64) },
        { "left half", new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0.5f, 1), Size = Vector2.Zero }, new(0, 0, 640, 720) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_a_rectangle_in_its_parent(string name, UiRect rect, ScreenRect expected)
    {
        var placed = rect.Place(Parent);
        Assert.True(Near(expected, placed), $"{name}: expected {expected}, got {placed}");
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas size is the window
    /// divided by it. For 1024×768 the ratios are 0.8 and about 1.067, so the scale is 0.8 and the
    /// canvas 1280 by 960.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window, scale, canvas size in reference units
        { 1280, 720, 1f, 1280f, 720f },
        { 1920, 1080, 1.5f, 1280f, 720f },
        { 1024, 768, 0.8f, 1280f, 960f },
        { 2560, 1080, 1.5f, 1706.667f, 720f },
        { 640, 360, 0.5f, 1280f, 720f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_scales_by_the_smaller_ratio_and_edge_anchored_elements_follow_the_window(int width, int height, float scale, float canvasW, float canvasH)
    {
        UiRect corner = null!, centre = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            corner = s.CreateObject("Corner", canvas).Add(UiRect.Anchored(new(1f, 1f), new(-20, -20), new(100, 50)));
            centre = s.CreateObject("Centre", canvas).Add(UiRect.Anchored(new(0.5f, 0.5f), Vector2.Zero, new(200, 100)));
        });
        // UiFixture.Host has already run one frame at the initial window size, so the new size
        // needs another step before scale and rectangles are read.
        host.Input.Pointers.ScreenSize = new Vector2(width, height);
        host.Step();

        Assert.Equal(scale, host.Ui().Scale, 3);
        Assert.Equal(canvasW, host.Ui().CanvasSize.X, 2);
        Assert.Equal(canvasH, host.Ui().CanvasSize.Y, 2);
        // The corner box keeps its reference size and margin, scaled, at the window's own corner.
        var px = corner.PixelRect;
        // PixelRect is in window pixels, unlike the reference units of Rect. At 1024×768 the
        // 20-unit margin becomes 16 pixels, which puts the right edge at 1008.
        Assert.Equal(width - 20 * scale, px.Right, 1);
        Assert.Equal(height - 20 * scale, px.Bottom, 1);
        Assert.Equal(100 * scale, px.Width, 1);
        Assert.Equal(width / 2f, centre.PixelRect.Center.X, 1);
        Assert.Equal(height / 2f, centre.PixelRect.Center.Y, 1);
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_and_moves_with_it()
    {
        UiRect panel = null!, child = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var p = UiFixture.Box(s, canvas, "Panel", 100, 50, 400, 300);
            panel = p.GetComponent<UiRect>()!;
            child = s.CreateObject("Child", p).Add(UiRect.Stretch(10, 10, 10, 10));
        });
        // The margins of 10 turn the 400 by 300 panel at (100, 50) into 380 by 280 at (110, 60).
        // Rect holds canvas coordinates, not an offset from the parent.
        Assert.Equal(new ScreenRect(110, 60, 380, 280), child.Rect);

        panel.AnchoredPosition = new Vector2(300, 50);
        host.Step();
        Assert.Equal(new ScreenRect(310, 60, 380, 280), child.Rect);
    }

    /// <summary>
    /// Compares within 0.01 on each component, because anchor fractions are multiplied in floating
    /// point and exact equality would be brittle.
    /// </summary>
    private static bool Near(ScreenRect a, ScreenRect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
