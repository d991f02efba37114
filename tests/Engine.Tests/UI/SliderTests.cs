/*
 * Checks how a slider turns pointer positions into values, and how it clamps, rounds and reports
 * them. Build makes a slider 400 pixels wide from x 100, with a fill and a handle as children, and
 * the tests press, drag or assign Value. Listeners collect the reported changes, so the tests can
 * also tell when no event was raised.
 */
using System.Numerics;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.UI;

public class SliderTests
{
    // The slider spans x 100..500 at y 100..140.
    private static Slider Build(Ridgeback.Engine.Scenes.Scene s, float min = 0f, float max = 1f, bool whole = false)
    {
        var obj = UiFixture.Box(s, UiFixture.Canvas(s), "Zoom", 100, 100, 400, 40);
        obj.Add(new Image());
        // The fill starts with no width at the left edge and spans the full height. The handle's
        // pivot is its centre, so its middle, not its edge, marks the value.
        var fill = s.CreateObject("Fill", obj).Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new(0f, 1f), Pivot = Vector2.Zero, Size = Vector2.Zero });
        var handle = s.CreateObject("Handle", obj).Add(UiRect.Anchored(new(0f, 0.5f), Vector2.Zero, new(30, 30), new(0.5f, 0.5f)));
        return obj.Add(new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, FillRect = fill, HandleRect = handle });
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_along_the_width_and_the_fill_and_handle_follow()
    {
        var changes = new List<float>();
        Slider slider = null!;
        using var host = UiFixture.Host(s =>
        {
            slider = Build(s);
            slider.OnValueChanged.Add(changes.Add);
        });
        // The value is min + (x - 100) / 400 * (max - min), so x 200 gives 0.25 and x 400 gives
        // 0.75.
        host.PressAt(new Vector2(200, 120));
        Assert.Equal(0.25f, slider.Value, 4);
        host.DragTo(new Vector2(400, 125));
        Assert.Equal(0.75f, slider.Value, 4);
        // Past the end the value stays at the maximum.
        host.DragTo(new Vector2(900, 125));
        host.ReleaseAt(new Vector2(900, 125));
        Assert.Equal(1f, slider.Value);
        // The release repeats the maximum and adds no fourth entry, since only a changed value is
        // reported.
        Assert.Equal([0.25f, 0.75f, 1f], changes);

        slider.Value = 0.5f;
        // The rectangles are updated in a frame, not by the assignment. At 0.5 the fill is 200 of
        // 400 pixels wide and the handle's centre is at 100 + 200 = 300.
        host.Step();
        Assert.Equal(new ScreenRect(100, 100, 200, 40), slider.FillRect!.Rect);
        Assert.Equal(300f, slider.HandleRect!.Rect.Center.X, 3);
    }

    /// <summary>
    /// In the first case (236 - 100) / 400 * 10 = 3.4, which rounds to 3. In the last, half of the
    /// range of 2 added to -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 236f, 3f)]   // whole numbers round to the nearest step
    [InlineData(1f, 5f, false, 100f, 1f)]   // the left edge is the minimum
    [InlineData(-1f, 1f, false, 300f, 0f)]  // the middle of a symmetric range
    public void The_value_maps_the_range_onto_the_width(float min, float max, bool whole, float x, float expected)
    {
        Slider slider = null!;
        using var host = UiFixture.Host(s => slider = Build(s, min, max, whole));
        host.TapAt(new Vector2(x, 120));
        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void Setting_the_value_clamps_it_and_without_notify_calls_no_listener()
    {
        var changes = new List<float>();
        Slider slider = null!;
        using var host = UiFixture.Host(s =>
        {
            slider = Build(s);
            slider.OnValueChanged.Add(changes.Add);
        });
        // The 3 is clamped to 1 and reported as 1. Assigning 1 again changes nothing, and the last
        // call stores 0.2 silently, so the listener hears one value.
        slider.Value = 3f;
        slider.Value = 1f;
        slider.SetValueWithoutNotify(0.2f);
        Assert.Equal(0.2f, slider.Value);
        Assert.Equal([1f], changes);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        Slider slider = null!;
        using var host = UiFixture.Host(s =>
        {
            slider = Build(s);
            slider.Interactable = false;
        });
        // This point would give 0.75 on an enabled slider, so the 0 shows that the press was
        // ignored.
        host.TapAt(new Vector2(400, 120));
        Assert.Equal(0f, slider.Value);
    }
}
