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
}
