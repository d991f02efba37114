namespace Ridgeback.Engine.Input;

/// <summary>One device source of a named button: a key, a mouse button or a pad button.</summary>
public sealed record ButtonBinding(string Name, Key Key = Key.None, MouseButton? Mouse = null, PadButton Pad = PadButton.None)
{
    public static ButtonBinding OnKey(string name, Key key) => new(name, key);

    public static ButtonBinding OnMouse(string name, MouseButton button) => new(name, Mouse: button);

    public static ButtonBinding OnPad(string name, PadButton button) => new(name, Pad: button);
}
