/*
 * Checks that pointer presses on on-screen controls reach host.Input as named buttons, axes and
 * cursor state. Each test builds a small canvas through UiFixture.Host, moves pointers over it and
 * then reads the input. Frames matter as much as positions: the down and up flags and the mouse
 * axes last a single frame, so adding or dropping a step between a press and an assertion changes
 * what is read. Screen y grows downwards, while the vertical axes count up as positive.
 */
using System.Numerics;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.UI;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Tests.Input;

public class TouchControlTests
{
    /// <summary>
    /// Centre of a FireButton placed at y 550, which spans x 1100..1200 and y 550..650; OnFire2 is
    /// the centre of one placed at y 400.
    /// </summary>
    private static readonly Vector2 OnFire = new(1150, 600);
    private static readonly Vector2 OnFire2 = new(1150, 450);

    private static TouchButton FireButton(Scene s, SceneObject canvas, string name, float y) =>
        UiFixture.Box(s, canvas, name, 1100, y, 100, 100).Add(new TouchButton { ButtonName = "Fire1", AxisName = "Fire1" });

    [Fact]
    public void A_touch_button_holds_its_input_button_while_pressed_with_one_down_and_one_up_frame()
    {
        using var host = UiFixture.Host(s => FireButton(s, UiFixture.Canvas(s), "Fire", 550));
        // Each entry is down/held/axis/up as read after one frame, so an edge flag that lasts two
        // frames or never appears shows up as a different list.
        var seen = new List<string>();
        void Look() => seen.Add($"{host.Input.GetButtonDown("Fire1")}/{host.Input.GetButton("Fire1")}/{host.Input.GetAxis("Fire1")}/{host.Input.GetButtonUp("Fire1")}");

        host.PressAt(OnFire);
        host.DragTo(OnFire); Look();
        host.DragTo(OnFire); Look();
        host.ReleaseAt(OnFire);
        host.Step(); Look();
        Assert.Equal(["True/True/1/False", "False/True/1/False", "False/False/0/True"], seen);
    }

    [Fact]
    public void Two_fire_buttons_hold_Fire1_until_both_are_let_go_and_hiding_one_lets_go_of_it()
    {
        TouchButton left = null!;
        using var host = UiFixture.Host(s =>
        {
            var canvas = UiFixture.Canvas(s);
            FireButton(s, canvas, "FireRight", 550);
            left = FireButton(s, canvas, "FireLeft", 400);
        });
        host.Input.Pointers.Report(1, OnFire, true);
        host.Input.Pointers.Report(2, OnFire2, true);
        host.Step();
        // Pointer 1 is not reported again, so from here Fire1 has to stay held through pointer 2
        // alone. The last assertion also relies on pointer 1's press lapsing without a release
        // report.
        host.Input.Pointers.Report(2, OnFire2, true);
        host.Step();
        Assert.True(host.Input.GetButton("Fire1"));

        // Pointer 2 goes on being reported as down at the same place, so it is the hiding, not a
        // lifted finger, that must end the hold.
        left.Owner.SetActive(false);
        host.Input.Pointers.Report(2, OnFire2, true);
        host.Step();
        host.Input.Pointers.Report(2, OnFire2, true);
        host.Step();
        Assert.False(left.IsHeld);
        Assert.False(host.Input.GetButton("Fire1"));
    }

    [Fact]
    public void A_tap_too_quick_for_a_frame_still_holds_the_button_for_one()
    {
        using var host = UiFixture.Host(s => UiFixture.Box(s, UiFixture.Canvas(s), "Jump", 100, 100, 100, 100).Add(new TouchButton { ButtonName = "Jump" }));
        host.Ui().ClickAt(new Vector2(150, 150));
        // The click is already over before this step, yet the frame must show the down edge; the
        // next one must have let go by itself.
        host.Step();
        Assert.True(host.Input.GetButtonDown("Jump"));
        host.Step();
        Assert.False(host.Input.GetButton("Jump"));
    }

    // The stick's base spans x 100..300, y 420..620 (centre 200, 520, radius 100).
    private static FixedJoystick Stick(Scene s, float deadZone = 0f)
    {
        var obj = UiFixture.Box(s, UiFixture.Canvas(s), "Joystick", 100, 420, 200, 200);
        obj.Add(new Image { Sprite = "round" });
        // Anchored to the middle of its parent, so an AnchoredPosition of zero is the centred
        // stick and other values are offsets from that centre.
        var handle = s.CreateObject("Handle", obj).Add(UiRect.Anchored(new(0.5f, 0.5f), Vector2.Zero, new(80, 80)));
        return obj.Add(new FixedJoystick { Handle = handle, DeadZone = deadZone });
    }

    /// <summary>
    /// Expected values are the pointer's offset from the centre divided by the radius, with y
    /// flipped: (150, 570) is (-50, 50) from (200, 520), which gives -0.5 and -0.5. Past the dead
    /// zone the value is not rescaled: 230 is 30 of 100 and reads 0.3, not (0.3 - 0.2) / 0.8.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> StickCases => new()
    {
        // name, dead zone, pointer x, y, expected Horizontal, Vertical
        { "full right", 0f, 300, 520, 1f, 0f },
        { "up is positive", 0f, 200, 420, 0f, 1f },
        { "half down-left", 0f, 150, 570, -0.5f, -0.5f },
        { "beyond the rim is clamped to 1", 0f, 600, 520, 1f, 0f },
        { "inside the dead zone", 0.2f, 210, 520, 0f, 0f },
        { "just outside the dead zone", 0.2f, 230, 520, 0.3f, 0f },
    };

    [Theory]
    [MemberData(nameof(StickCases))]
    public void The_joystick_feeds_the_movement_axes_from_the_handle_offset(string name, float deadZone, float x, float y, float h, float v)
    {
        FixedJoystick stick = null!;
        using var host = UiFixture.Host(s => stick = Stick(s, deadZone));
        // Pressing at the exact centre gives no offset, so the values read below come from the
        // drag.
        host.PressAt(new Vector2(200, 520));
        host.DragTo(new Vector2(x, y));
        Assert.True(MathF.Abs(h - host.Input.GetAxis("Horizontal")) < 1e-3f, $"{name}: horizontal {host.Input.GetAxis("Horizontal")}");
        Assert.True(MathF.Abs(v - host.Input.GetAxis("Vertical")) < 1e-3f, $"{name}: vertical {host.Input.GetAxis("Vertical")}");
        Assert.Equal(h, stick.Horizontal, 3);
    }

    [Fact]
    public void The_handle_follows_within_its_range_and_the_stick_centres_when_let_go()
    {
        FixedJoystick stick = null!;
        using var host = UiFixture.Host(s => stick = Stick(s));
        host.PressAt(new Vector2(200, 520));
        host.DragTo(new Vector2(500, 520));
        host.DragTo(new Vector2(500, 520));
        // The pointer is 300 right of the centre, but the handle stops at the radius of 100, which
        // puts its centre at x 200 + 100 = 300.
        Assert.Equal(new Vector2(100, 0), stick.Handle!.AnchoredPosition);
        Assert.Equal(300f, stick.Handle.Rect.Center.X, 3);

        host.ReleaseAt(new Vector2(500, 520));
        Assert.Equal(0f, host.Input.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    /// <summary>
    /// Builds a full-screen look area under a play object, plus a hidden panel spanning x 340..940
    /// and y 160..560. The tests press at (800, 400), which lies inside both, so showing the panel
    /// covers the pressed point. Must run inside the host's build callback, which is how the panel
    /// reaches the caller.
    /// </summary>
    private static SceneObject PlayScreen(Scene s, out SceneObject panel)
    {
        var canvas = UiFixture.Canvas(s);
        var play = UiFixture.Box(s, canvas, "GamePlay", 0, 0, 1280, 720);
        UiFixture.Box(s, play, "Look", 0, 0, 1280, 720).Add(new TouchLookArea());
        UiFixture.Box(s, play, "Crosshair", 620, 340, 40, 40).Add(new Image { Sprite = "crosshair", RaycastTarget = false });
        panel = UiFixture.Panel(s, canvas, "Shortfall", 340, 160, 600, 400);
        panel.SetActive(false);
        return play;
    }

    [Fact]
    public void A_finger_dragged_over_the_look_area_turns_the_view_through_the_mouse_axes()
    {
        using var host = UiFixture.Host(s => PlayScreen(s, out _));
        host.PressAt(new Vector2(800, 400));
        host.DragTo(new Vector2(812, 397));
        // One frame's movement times 60 times the look scale. The finger moved 12 right and 3 up
        // (400 to 397), and up counts as positive.
        Assert.Equal(12 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(3 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse Y"), 3);
        // A frame with the finger down but unmoved must read zero, or the view would keep turning.
        host.DragTo(new Vector2(812, 397));
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));
        Assert.False(host.Input.CursorLocked);
    }

    [Fact]
    public void A_mouse_click_on_the_look_area_captures_the_cursor_until_a_panel_covers_it()
    {
        SceneObject panel = null!, play = null!;
        using var host = UiFixture.Host(s => play = PlayScreen(s, out panel));
        host.PressAt(new Vector2(800, 400), id: 0, kind: PointerKind.Mouse);
        Assert.True(host.Input.CursorLocked);
        Assert.False(host.Input.CursorVisible);
        // No pointer is reported during these frames, so the capture has to outlast the click
        // itself.
        host.Step(5);
        Assert.True(host.Input.CursorLocked);

        panel.SetActive(true);
        host.Step();
        Assert.False(host.Input.CursorLocked);
        Assert.True(host.Input.CursorVisible);

        // Captures again, to show that hiding the look area's parent releases the cursor just as
        // covering it does.
        panel.SetActive(false);
        host.PressAt(new Vector2(800, 400), id: 0, kind: PointerKind.Mouse);
        Assert.True(host.Input.CursorLocked);
        play.SetActive(false);
        host.Step();
        Assert.False(host.Input.CursorLocked);
    }
}
