namespace Ridgeback.Engine.Input;

/// <summary>One device source of a named axis; an axis may have several, the strongest wins.</summary>
public sealed record AxisBinding(string Name, AxisSource Source, float Scale = 1f,
    Key Negative = Key.None, Key Positive = Key.None, MouseButton Button = MouseButton.Left,
    PadAxis Stick = PadAxis.LeftX, PadButton Pad = PadButton.None)
{
    public static AxisBinding Keys(string name, Key negative, Key positive) => new(name, AxisSource.Keys, 1f, negative, positive);

    public static AxisBinding Mouse(string name, AxisSource motion, float scale) => new(name, motion, scale);

    public static AxisBinding MouseHeld(string name, MouseButton button) => new(name, AxisSource.MouseButton, 1f, Button: button);

    public static AxisBinding PadStick(string name, PadAxis stick, float scale) => new(name, AxisSource.PadStick, scale, Stick: stick);

    public static AxisBinding PadLook(string name, PadAxis stick, float scale) => new(name, AxisSource.PadLook, scale, Stick: stick);

    public static AxisBinding PadHeld(string name, PadButton button, float scale = 1f) => new(name, AxisSource.PadButton, scale, Pad: button);

    /// <summary>Mouse sources count only while the cursor is captured, so pointing at menus neither looks nor fires.</summary>
    public bool UsesMouse => Source is AxisSource.MouseMotionX or AxisSource.MouseMotionY or AxisSource.MouseWheel or AxisSource.MouseButton;
}
