namespace Ridgeback.Engine.Input;

/// <summary>
/// The table from devices to the input layer's named axes and buttons. Every name that appears here is a
/// name of the layer; touch controls and scripted input feed the same names.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Mouse motion to look rate: 1 pixel a frame at 60 frames a second reads as 3.</summary>
    public const float MouseLookScale = 0.05f;

    public InputBindings(IReadOnlyList<AxisBinding> axes, IReadOnlyList<ButtonBinding> buttons)
    {
        Axes = axes;
        Buttons = buttons;
    }

    public IReadOnlyList<AxisBinding> Axes { get; }
    public IReadOnlyList<ButtonBinding> Buttons { get; }

    /// <summary>
    /// Keyboard and mouse: WASD or the arrows move, the captured mouse looks, left button fires, right button aims,
    /// R reloads, G throws a grenade, V strikes, Space jumps, C crouches, H heals, Q or the wheel cycles weapons.
    /// Escape is read as a key: it releases the cursor (and panels may bind it to their cancel button).
    /// </summary>
    public static InputBindings Desktop { get; } = KeyActions.Bindings(static (action, slot) => action.Default(slot));
}
