namespace Ridgeback.Engine.Input;

/// <summary>Where a bound axis takes its value from.</summary>
public enum AxisSource
{
    /// <summary>-1 while the negative key is held, +1 while the positive key is held.</summary>
    Keys,

    /// <summary>Horizontal mouse motion in pixels per real second, times the scale.</summary>
    MouseMotionX,

    /// <summary>Vertical mouse motion in pixels per real second (down is positive), times the scale.</summary>
    MouseMotionY,

    /// <summary>Wheel notches turned this frame, times the scale.</summary>
    MouseWheel,

    /// <summary>1 while the mouse button is held.</summary>
    MouseButton,

    /// <summary>One side of a pad stick, shaped by the dead zone and response curve, times the scale.</summary>
    PadStick,

    /// <summary>As <see cref="PadStick"/>, also times the pad's look speed (and inverted for a vertical axis when asked).</summary>
    PadLook,

    /// <summary>The scale while the pad button is held.</summary>
    PadButton,
}
