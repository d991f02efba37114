namespace Ridgeback.Engine.Input;

/// <summary>Mouse buttons; Back and Forward are the side buttons under the thumb.</summary>
public enum MouseButton { Left, Right, Middle, Back, Forward }
