/*
 * Checks the gamepad's way into the input layer, from the shaping of a raw stick to actions,
 * script lines and recordings. Most tests build a headless host on the shared Pad bindings,
 * connect the pad, set raw axes or buttons and step once before reading the layer's named axes and
 * buttons. Others look at which device counts as the last input, at what a disconnect releases,
 * and at pad lines passing through ScriptedInput and InputRecorder.
 */
using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.Tests.Input;

public class PadTests
{
    /// <summary>
    /// Pushing a stick up gives a negative raw Y, so both Y axes carry a negative scale: -1 × -1
    /// reads 1 on Vertical, and -1 × -10 reads 10 on Mouse Y. Vertical is fed by the stick, W and
    /// the D-pad alike, and Fire has no key, so only the trigger can hold it.
    /// </summary>
    private static readonly InputBindings Pad = new BindingTable(
    [
        new("Jump", "Jump", "Jump", 0, Key.Space, Key.None, PadButton.A),
        new("Fire", "Fire", "Fire1", 0, Key.None, Key.None, PadButton.RightTrigger, AlsoAxis: true),
        new("Forward", "Forward", "Vertical", 1, Key.W, Key.None, PadButton.DpadUp),
    ],
    [
        AxisBinding.PadStick("Horizontal", PadAxis.LeftX, 1f),
        AxisBinding.PadStick("Vertical", PadAxis.LeftY, -1f),
        AxisBinding.PadLook("Mouse X", PadAxis.RightX, 10f),
        AxisBinding.PadLook("Mouse Y", PadAxis.RightY, -10f),
    ],
    []).Defaults;

    /// <summary>
    /// The dead zone is taken off the stick's length and the rest is rescaled: (0.6 - 0.2) / (1 -
    /// 0.2) = 0.5. The response is a power, so 0.5 with response 2 gives 0.25. In the last row
    /// (0.6, 0.8) has length 1, a full lean, so x stays 0.6; a zone applied to x alone would give
    /// 0.5.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Sticks => new()
    {
        // case, dead zone, response, raw x, raw y, shaped x
        { "inside the dead zone is still", 0.2f, 1f, 0.15f, 0.1f, 0f },
        { "the travel past the dead zone is stretched to 0…1", 0.2f, 1f, 0.6f, 0f, 0.5f },
        { "a full lean reads 1", 0.2f, 2f, 1f, 0f, 1f },
        { "beyond the rim is held to 1", 0.2f, 1f, 1.3f, 0f, 1f },
        { "the curve makes half the travel a quarter", 0f, 2f, 0.5f, 0f, 0.25f },
        { "the zone is round: a diagonal keeps its direction", 0.2f, 1f, 0.6f, 0.8f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void A_stick_is_shaped_by_a_round_dead_zone_and_a_response_curve(string name, float deadZone, float response, float x, float y, float expected)
    {
        var shaped = PadStick.Shape(new Vector2(x, y), deadZone, response).X;
        Assert.True(MathF.Abs(expected - shaped) < 1e-3f, $"{name}: {shaped}");
    }

    /// <summary>
    /// The stick rows use full leans, which keep the dead zone out of the expected numbers.
    /// Inverting flips Mouse Y from 10 to -10 but leaves Mouse X at 10. The trigger acts as a
    /// switch on the Fire1 axis: a pull of 0.3 reads 0, not 0.3.
    /// </summary>
    public static TheoryData<string, PadAxis, float, bool, string, float> Axes => new()
    {
        // case, pad axis, value, invert look, layer axis, reads
        { "stick up walks forward", PadAxis.LeftY, -1f, false, "Vertical", 1f },
        { "stick right walks right", PadAxis.LeftX, 1f, false, "Horizontal", 1f },
        { "right stick right turns at the look scale", PadAxis.RightX, 1f, false, "Mouse X", 10f },
        { "right stick up looks up", PadAxis.RightY, -1f, false, "Mouse Y", 10f },
        { "inverted, right stick up looks down", PadAxis.RightY, -1f, true, "Mouse Y", -10f },
        { "invert leaves turning alone", PadAxis.RightX, 1f, true, "Mouse X", 10f },
        { "the right trigger fires", PadAxis.RightTrigger, 1f, false, "Fire1", 1f },
        { "a light pull does not", PadAxis.RightTrigger, 0.3f, false, "Fire1", 0f },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void Pad_axes_reach_the_layer_through_the_bindings(string name, PadAxis axis, float value, bool invert, string layerAxis, float expected)
    {
        using var host = new HeadlessHost(bindings: Pad);
        // A response of 1 is a straight line, so what is read depends on the binding's scale and
        // not on the curve.
        host.Input.PadResponse = 1f;
        host.Input.PadInvertLook = invert;
        host.Input.SetPadConnected(true);
        host.Input.SetPadAxis(axis, value);
        host.Step();
        Assert.True(MathF.Abs(expected - host.Input.GetAxis(layerAxis)) < 1e-3f, $"{name}: {host.Input.GetAxis(layerAxis)}");
    }

    [Fact]
    public void Pad_buttons_hold_their_actions_and_the_trigger_holds_fire_as_a_button_too()
    {
        using var host = new HeadlessHost(bindings: Pad);
        host.Input.SetPadConnected(true);
        host.Input.SetPadButton(PadButton.A, true);
        host.Input.SetPadButton(PadButton.DpadUp, true);
        // 0.8 is a part pull, yet enough to hold Fire1 as a button.
        host.Input.SetPadAxis(PadAxis.RightTrigger, 0.8f);
        host.Step();
        Assert.True(host.Input.GetButtonDown("Jump"));
        Assert.True(host.Input.GetButton("Fire1"));
        Assert.Equal(1f, host.Input.GetAxis("Vertical"));
        Assert.True(host.Input.LastInputWasPad);
        // The pad's buttons are still down here; a fresh key press is enough to take over as the
        // last input.
        host.Input.SetKey(Key.W, true);
        host.Step();
        Assert.False(host.Input.LastInputWasPad);
    }

    [Fact]
    public void A_mouse_click_with_the_cursor_free_ends_the_pad_as_the_last_input()
    {
        using var host = new HeadlessHost(bindings: Pad);
        host.Input.SetPadConnected(true);
        host.Input.SetPadButton(PadButton.A, true);
        host.Step();
        Assert.True(host.Input.LastInputWasPad);
        // The click comes in as a pointer report instead of SetMouseButton, the path used when the
        // cursor is free. Its kind is Mouse, so it must not count as a touch either.
        host.Input.Pointers.Report(0, new Vector2(300f, 200f), pressed: true, PointerKind.Mouse);
        host.Step();
        Assert.False(host.Input.LastInputWasPad);
        Assert.False(host.Input.LastInputWasTouch);
    }

    [Fact]
    public void A_pad_pulled_out_lets_go_of_everything_and_says_so_for_one_frame()
    {
        using var host = new HeadlessHost(bindings: Pad);
        host.Input.SetPadConnected(true);
        host.Input.SetPadButton(PadButton.A, true);
        host.Step();
        Assert.True(host.Input.GetButton("Jump"));
        // Button A is never let go by the test, so the release seen below comes from the
        // disconnect alone.
        host.Input.SetPadConnected(false);
        host.Step();
        Assert.True(host.Input.PadDisconnected);
        Assert.False(host.Input.GetButton("Jump"));
        host.Step();
        Assert.False(host.Input.PadDisconnected);
    }

    [Fact]
    public void A_pad_line_enters_through_the_pad_and_holds_until_the_next_line_for_its_name()
    {
        using var host = new HeadlessHost(bindings: Pad);
        // SetPadConnected is not called: the pad lines are enough by themselves. Both lines at
        // time 0 take effect in the first step.
        host.Input.Script = ScriptedInput.Parse("0 pad LeftY -1\n0 pad A 1\n0.1 pad A 0\n0.5 pad LeftY 0\n", host.Input);
        host.Step();
        Assert.Equal(1f, host.Input.GetAxis("Vertical"));
        Assert.True(host.Input.GetPadButtonDown(PadButton.A));
        Assert.True(host.Input.GetButton("Jump"));
        // 0.2 s passes the line at 0.1 but not the one at 0.5, so A is up while the stick still
        // leans. The further 0.4 s passes 0.5 and brings the stick back to 0.
        host.StepSeconds(0.2f);
        Assert.False(host.Input.GetButton("Jump"));
        Assert.Equal(1f, host.Input.GetAxis("Vertical"));
        host.StepSeconds(0.4f);
        Assert.Equal(0f, host.Input.GetAxis("Vertical"));
    }

    /// <summary>
    /// Sticks take -1 to 1, triggers 0 to 1 and buttons just 0 or 1. Parse itself throws, before a
    /// frame is run.
    /// </summary>
    [Theory]
    [InlineData("1 pad LeftX 1.5", "LeftX takes a value from -1 to 1")]
    [InlineData("1 pad RightTrigger -0.5", "RightTrigger takes a value from 0 to 1")]
    [InlineData("1 pad A 0.5", "the pad button A is 0 or 1")]
    [InlineData("1 pad Turbo 1", "\"Turbo\" is not a pad stick, trigger or button")]
    [InlineData("1 pad A", "expected \"TIME pad NAME VALUE\"")]
    public void A_pad_line_out_of_range_or_misnamed_is_refused(string script, string problem)
    {
        using var host = new HeadlessHost(bindings: Pad);
        var error = Assert.Throws<ScriptedInputException>(() => ScriptedInput.Parse(script, host.Input));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_recorder_writes_pad_input_as_pad_lines_that_play_back()
    {
        using var host = new HeadlessHost(bindings: Pad);
        var text = new StringWriter();
        host.Input.Recorder = new InputRecorder(text);
        host.Input.SetPadConnected(true);
        host.Input.SetPadAxis(PadAxis.LeftX, 0.75f);
        host.Input.SetPadButton(PadButton.B, true);
        host.Step();
        host.Input.Recorder.Dispose();
        Assert.Contains("pad LeftX 0.75", text.ToString());
        Assert.Contains("pad B 1", text.ToString());
        // Parse throws on a line it cannot read, so getting past this call shows that the
        // recorder's lines are valid script.
        ScriptedInput.Parse(text.ToString(), host.Input);
    }
}
