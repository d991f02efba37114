namespace Ridgeback.Engine.Input;

/// <summary>One device source of a named button: a key or a mouse button.</summary>
public sealed record ButtonBinding(string Name, Key Key = Key.None, MouseButton? Mouse = null)
{
    public static ButtonBinding OnKey(string name, Key key) => new(name, key);

    public static ButtonBinding OnMouse(string name, MouseButton button) => new(name, Mouse: button);
}
