namespace Ridgeback.Engine.Input;

/// <summary>The actions on the keyboard, with their default keys, and the bindings built from chosen keys.</summary>
public static class KeyActions
{
    public static IReadOnlyList<KeyAction> All { get; } =
    [
        new("MoveForward", "Forward", "Vertical", 1, Key.W, Key.Up),
        new("MoveBack", "Back", "Vertical", -1, Key.S, Key.Down),
        new("MoveLeft", "Left", "Horizontal", -1, Key.A, Key.Left),
        new("MoveRight", "Right", "Horizontal", 1, Key.D, Key.Right),
        new("Jump", "Jump", "Jump", 0, Key.Space, Key.None),
        new("Crouch", "Crouch", "Crouch", 0, Key.C, Key.None),
        new("Reload", "Reload", "Reload", 0, Key.R, Key.None),
        new("ThrowGrenade", "Grenade", "ThrowGrenade", 0, Key.G, Key.None),
        new("Melee", "Melee", "Melee", 0, Key.V, Key.None),
        new("Heal", "Heal", "Heal", 0, Key.H, Key.None),
        new("CycleWeapons", "Next weapon", "CycleWeapons", 0, Key.Q, Key.None),
        new("Zoom", "Zoom", "Zoom", 0, Key.Z, Key.None),
    ];

    /// <summary>
    /// The keyboard bindings for the keys <paramref name="keyOf"/> gives each action's slot, with the mouse's
    /// fixed ones: look, fire on the left button, aim on the right, the wheel cycling weapons.
    /// </summary>
    public static InputBindings Bindings(Func<KeyAction, int, Key> keyOf)
    {
        var axes = new List<AxisBinding>();
        var buttons = new List<ButtonBinding>();
        foreach (var action in All)
        {
            for (var slot = 0; slot < KeyAction.Slots; slot++)
            {
                var key = keyOf(action, slot);
                if (key == Key.None) continue;
                if (action.Direction == 0) buttons.Add(ButtonBinding.OnKey(action.Name, key));
                else axes.Add(action.Direction > 0 ? AxisBinding.Keys(action.Name, Key.None, key) : AxisBinding.Keys(action.Name, key, Key.None));
            }
        }
        axes.Add(AxisBinding.Mouse("Mouse X", AxisSource.MouseMotionX, InputBindings.MouseLookScale));
        // Screen y grows downwards; looking up is positive.
        axes.Add(AxisBinding.Mouse("Mouse Y", AxisSource.MouseMotionY, -InputBindings.MouseLookScale));
        axes.Add(AxisBinding.MouseHeld("Aim", MouseButton.Right));
        axes.Add(AxisBinding.MouseHeld("Fire1", MouseButton.Left));
        axes.Add(AxisBinding.Mouse("CycleWeapons", AxisSource.MouseWheel, 1f));
        buttons.Add(ButtonBinding.OnMouse("Aim", MouseButton.Right));
        buttons.Add(ButtonBinding.OnMouse("Fire1", MouseButton.Left));
        return new InputBindings(axes, buttons);
    }
}
