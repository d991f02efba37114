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

    /// <summary>No device bindings: a layer made with it knows no names until the game's table is set.</summary>
    public static InputBindings None { get; } = new([], []);
}
