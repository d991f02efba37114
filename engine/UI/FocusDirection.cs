namespace Ridgeback.Engine.UI;

/// <summary>A step of the focus: a way on the screen, or the next or previous control in screen order.</summary>
public enum FocusDirection { None, Up, Down, Left, Right, Next, Previous }
