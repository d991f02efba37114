/*
 * Checks the input layer from raw device state to the named axes and buttons a game reads. Each
 * test builds its own headless host with the desk bindings, sets keys, mouse, pointers or virtual
 * controls, and calls Step. The step turns that state into values for one frame, so what is set
 * shows up only after it, and presses, mouse motion and wheel turns last a single frame. Mouse
 * input also depends on whether the cursor is locked.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.Tests.Input;

public class InputLayerTests
{
    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    public void Movement_keys_drive_the_movement_axes(Key key, string axis, float expected)
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        host.Input.SetKey(key, true);
        host.Step();
        Assert.Equal(expected, host.Input.GetAxis(axis));
        // Letting go must bring the axis back to exactly zero in the next frame, with no easing
        // out.
        host.Input.SetKey(key, false);
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis(axis));
    }

    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.R, "Reload")]
    [InlineData(Key.G, "ThrowGrenade")]
    [InlineData(Key.V, "Melee")]
    [InlineData(Key.C, "Crouch")]
    [InlineData(Key.Q, "CycleWeapons")]
    public void A_bound_key_holds_its_button_with_down_and_up_on_the_first_and_last_frames(Key key, string button)
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        var seen = new List<string>();
        // Records down, held and up as one text per frame, so the whole life of a press can be
        // compared at once.
        void Look() => seen.Add($"{host.Input.GetButtonDown(button)}/{host.Input.GetButton(button)}/{host.Input.GetButtonUp(button)}");

        host.Input.SetKey(key, true);
        host.Step(); Look();
        host.Step(); Look();
        // Two steps follow the release: the first shows the up edge, with held already false, and
        // the second shows that the edge is gone.
        host.Input.SetKey(key, false);
        host.Step(); Look();
        host.Step(); Look();
        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void Sensitivity_scales_mouse_look_and_inverting_turns_the_vertical_round()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        host.Input.CursorLocked = true;
        host.Input.LookSensitivity = 2f;
        host.Input.InvertLook = true;
        host.Input.AddMouseMotion(new Vector2(10, -4));
        host.Step();
        // Ten pixels in a frame of 1/60 s are 600 a second, doubled by the sensitivity to 1200,
        // then times the look scale. Compared to three decimals, as these are floats.
        Assert.Equal(2 * 10 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse X"), 3);
        // A motion of -4 is upward and would give a positive value; inverting makes it -480 times
        // the look scale.
        Assert.Equal(-2 * 4 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse Y"), 3);
    }

    [Fact]
    public void New_bindings_replace_the_keys_and_bring_their_new_names_with_them()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // The new set replaces the old one whole, so Space no longer means Jump.
        host.Input.SetBindings(new InputBindings([], [ButtonBinding.OnKey("Jump", Key.J)]));
        host.Input.SetKey(Key.Space, true);
        host.Input.SetKey(Key.J, true);
        host.Step();
        Assert.Equal(Key.J, host.Input.FirstKeyDown()); // the first by key order of those that went down
        Assert.True(host.Input.GetButton("Jump"));
        // Space stays down here. Jump turning false therefore shows that its old binding is gone,
        // and FirstKeyDown gives None because a key held since an earlier frame does not count.
        host.Input.SetKey(Key.J, false);
        host.Step();
        Assert.False(host.Input.GetButton("Jump"));
        Assert.Equal(Key.None, host.Input.FirstKeyDown());

        // Dance was in neither set before, so the names known to the layer have to be renewed with
        // the keys. Jump now has no binding and reads as false.
        host.Input.SetBindings(new InputBindings([], [ButtonBinding.OnKey("Dance", Key.D)]));
        host.Input.SetKey(Key.D, true);
        host.Step();
        Assert.True(host.Input.IsButton("Dance"));
        Assert.True(host.Input.GetButtonDown("Dance"));
        Assert.False(host.Input.GetButton("Jump"));
    }

    [Fact]
    public void The_last_input_says_touch_after_a_tap_and_not_after_a_key()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        Assert.False(host.Input.LastInputWasTouch);
        // A queued tap is taken up by the next step, like the other input.
        host.Input.Pointers.QueueTap(new Vector2(100, 100));
        host.Step();
        Assert.True(host.Input.LastInputWasTouch);
        // No tap comes in this frame, so the key press is the latest input and clears the flag.
        host.Input.SetKey(Key.W, true);
        host.Step();
        Assert.False(host.Input.LastInputWasTouch);
    }

    [Fact]
    public void Mouse_motion_looks_only_while_the_cursor_is_captured()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // The cursor is free here, so this motion is dropped. It must not be saved up either: the
        // value after locking counts only the second motion.
        host.Input.AddMouseMotion(new Vector2(10, -4));
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));

        host.Input.CursorLocked = true;
        host.Input.AddMouseMotion(new Vector2(10, -4));
        host.Step();
        // Pixels per real second times the look scale; moving the mouse up looks up.
        Assert.Equal(10 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(4 * 60 * InputBindings.MouseLookScale, host.Input.GetAxis("Mouse Y"), 3);
        // No motion was added for this frame. The axis falls to zero, since it is a speed for the
        // frame and not a position.
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Mouse_buttons_fire_and_aim_only_for_presses_that_begin_while_the_cursor_is_captured()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // Pressed while the cursor is free, and held until after it is locked.
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        Assert.False(host.Input.GetButton("Fire1"));

        // The click that captures the cursor is still held: it does not fire.
        host.Input.CursorLocked = true;
        host.Step();
        Assert.False(host.Input.GetButton("Fire1"));

        // The release gets a frame of its own, so that the press after it counts as a new one,
        // begun with the cursor locked.
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Input.SetMouseButton(MouseButton.Right, true);
        host.Step();
        Assert.True(host.Input.GetButtonDown("Fire1"));
        // A button bound to the mouse can also be read as an axis, which gives 1 while it is held.
        Assert.Equal(1f, host.Input.GetAxis("Fire1"));
        Assert.True(host.Input.GetButton("Aim"));
        Assert.Equal(1f, host.Input.GetAxis("Aim"));
    }

    [Fact]
    public void The_wheel_cycles_weapons_for_one_frame()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        host.Input.CursorLocked = true;
        host.Input.AddMouseWheel(-1f);
        host.Step();
        Assert.Equal(-1f, host.Input.GetAxis("CycleWeapons"));
        // A turn that lasted longer than one frame would change weapon again and again.
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("CycleWeapons"));
    }

    [Fact]
    public void Escape_frees_the_cursor_and_is_read_as_a_held_key()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // Starts as in play, locked and hidden, so that both changes below can only come from the
        // step that sees Escape.
        host.Input.CursorLocked = true;
        host.Input.CursorVisible = false;
        host.Input.SetKey(Key.Escape, true);
        host.Step();
        Assert.True(host.Input.GetKeyDown(Key.Escape));
        Assert.False(host.Input.CursorLocked);
        Assert.True(host.Input.CursorVisible);
        // The key is still down: held stays true, while the down edge has passed.
        host.Step();
        Assert.True(host.Input.GetKey(Key.Escape));
        Assert.False(host.Input.GetKeyDown(Key.Escape));
    }

    /// <summary>
    /// The value furthest from zero wins and keeps its sign. For 1 and -0.6 the result is 1, where
    /// a sum would give 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]      // keyboard alone
    [InlineData(0f, -0.6f, -0.6f)] // on-screen stick alone
    [InlineData(1f, -0.6f, 1f)]    // the stronger source wins
    [InlineData(-1f, 0.6f, -1f)]
    public void Sources_of_one_axis_give_the_strongest_value(float keyboard, float stick, float expected)
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // A keyboard value of 0 leaves both keys up, so the stick is the only source in that case.
        if (keyboard > 0) host.Input.SetKey(Key.W, true);
        if (keyboard < 0) host.Input.SetKey(Key.S, true);
        host.Input.SetVirtualAxis("Vertical", stick);
        host.Step();
        Assert.Equal(expected, host.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Virtual_button_holds_are_counted_so_two_controls_can_hold_one_button()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // Two holds need two releases. After the first release one hold is left and the button
        // stays down; the second ends it and gives the up edge.
        host.Input.HoldVirtualButton("Fire1");
        host.Input.HoldVirtualButton("Fire1");
        host.Step();
        host.Input.ReleaseVirtualButton("Fire1");
        host.Step();
        Assert.True(host.Input.GetButton("Fire1"));
        host.Input.ReleaseVirtualButton("Fire1");
        host.Step();
        Assert.True(host.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void An_unknown_name_reads_as_nothing_and_is_logged_once()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        // The name is asked for once as an axis and once as a button, yet one line is logged: the
        // layer remembers unknown names across both kinds of read. It answers zero and false
        // instead of throwing.
        Assert.Equal(0f, host.Input.GetAxis("Fire2"));
        Assert.False(host.Input.GetButton("Fire2"));
        Assert.Equal(1, host.LogLines.Count("Input: \"Fire2\" is not an axis or button of the input layer."));
    }
}
