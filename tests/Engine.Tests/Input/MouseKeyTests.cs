/*
 * Checks that mouse buttons and wheel turns, bound in the places where keys go, drive actions
 * through a headless host. Each test builds its host on the shared OnMouse bindings, feeds raw
 * mouse input and reads the result only after a step. Capture decides the outcome for actions:
 * with the cursor free they stay idle, while FirstKeyDown hears a side button without capture
 * being asked for.
 */
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.Tests.Input;

/// <summary>The mouse's buttons, side buttons and wheel put on actions as keys.</summary>
public class MouseKeyTests
{
    /// <summary>
    /// No row uses Key.MouseForward, so the key slot test shows that FirstKeyDown needs no binding.
    /// AlsoAxis on Fire is what lets Fire1 be read as an axis too.
    /// </summary>
    private static readonly InputBindings OnMouse = new BindingTable(
    [
        new("Fire", "Fire", "Fire1", 0, Key.MouseLeft, Key.None, AlsoAxis: true),
        new("Melee", "Melee", "Melee", 0, Key.MouseBack, Key.None),
        new("Zoom", "Zoom", "Zoom", 0, Key.WheelUp, Key.None),
        new("Heal", "Heal", "Heal", 0, Key.WheelDown, Key.None),
    ], [], []).Defaults;

    /// <summary>
    /// A null button means that only the wheel moves, and its sign picks WheelUp or WheelDown. The
    /// last two rows repeat earlier input with the cursor free.
    /// </summary>
    public static TheoryData<string, MouseButton?, float, bool, string, bool> Cases => new()
    {
        // case, button held, wheel, captured, input button, held
        { "the left button fires", MouseButton.Left, 0f, true, "Fire1", true },
        { "the thumb's back button strikes", MouseButton.Back, 0f, true, "Melee", true },
        { "the wheel up zooms", null, 1f, true, "Zoom", true },
        { "the wheel down heals", null, -1f, true, "Heal", true },
        { "in the menus the mouse plays nothing", MouseButton.Back, 0f, false, "Melee", false },
        { "nor does the wheel", null, 1f, false, "Zoom", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Mouse_keys_hold_their_actions_only_while_the_cursor_is_captured(string name, MouseButton? button, float wheel, bool captured,
        string action, bool held)
    {
        using var host = new HeadlessHost(bindings: OnMouse);
        host.Input.CursorLocked = captured;
        host.Step();
        if (button is { } b) host.Input.SetMouseButton(b, true);
        host.Input.AddMouseWheel(wheel);
        host.Step();
        Assert.True(held == host.Input.GetButton(action), name);
    }

    [Fact]
    public void A_key_slot_waiting_in_the_menu_hears_a_side_button_as_its_new_key()
    {
        using var host = new HeadlessHost(bindings: OnMouse);
        host.Input.SetMouseButton(MouseButton.Forward, true);
        host.Step();
        Assert.Equal(Key.MouseForward, host.Input.FirstKeyDown());
    }

    [Fact]
    public void A_captured_left_button_holds_fire_as_a_button_and_as_an_axis()
    {
        using var host = new HeadlessHost(bindings: OnMouse);
        host.Input.CursorLocked = true;
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        Assert.True(host.Input.GetButton("Fire1"));
        Assert.Equal(1f, host.Input.GetAxis("Fire1"));
    }
}
