namespace Ridgeback.Engine.Input;

/// <summary>
/// A game pad's buttons by their place on the common layout (A below, B right, X left, Y above). The triggers
/// are buttons too, held while pulled past half way.
/// </summary>
public enum PadButton
{
    None = 0,
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftTrigger, RightTrigger,
}
