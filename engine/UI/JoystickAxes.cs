/*
 * Restricts which pointer offsets move a stick.
 */
namespace Ridgeback.Engine.UI;

/// <summary>
/// The excluded axis is zeroed before clamping and the dead-zone test.
/// </summary>
public enum JoystickAxes : byte { Both, HorizontalOnly, VerticalOnly }
