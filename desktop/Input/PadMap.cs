/*
 * Pairs the engine's pad buttons and axes with raylib's in tables that RaylibGamepadSource walks
 * each frame, writing a value for every entry even with no pad connected, so nothing stays held
 * after an unplug. Sticks and triggers are kept apart because only trigger readings go through
 * Pull.
 */
using Raylib_cs;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop.Input;

/// <summary>The engine's pad buttons and axes as raylib's (which names the face buttons by their place).</summary>
internal static class PadMap
{
    /// <summary>
    /// Raylib's Trigger1 buttons are the bumpers; the analog triggers are read as axes, from
    /// Triggers.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Device)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Readings are passed on as raylib gives them, with no dead zone or sign change.
    /// </summary>
    public static readonly (PadAxis Axis, GamepadAxis Device)[] Sticks =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
    ];

    /// <summary>
    /// Pull turns -1 into 0, 0 into 0.5 and 1 into 1, so a missing pad must be written as 0
    /// directly: Pull(0) would read as half pressed.
    /// </summary>
    public static readonly (PadAxis Axis, GamepadAxis Device)[] Triggers =
    [
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    /// <summary>Raylib's triggers rest at -1 and pull to 1; the engine's pull from 0 to 1.</summary>
    public static float Pull(float device) => Math.Clamp((device + 1f) * 0.5f, 0f, 1f);
}
