using Ridgeback.Engine.Input;

namespace Ridgeback.Content.Controls;

/// <summary>
/// This game's keys: WASD or the arrows move, Space jumps, C crouches, R reloads, G throws a grenade, V strikes,
/// H heals, Q cycles weapons, Z zooms; the captured mouse looks, its left button fires, the right aims and the
/// wheel cycles weapons. Escape is read as a key: it frees the cursor and panels take it as their cancel.
/// </summary>
public static class GameBindings
{
    public static BindingTable Table { get; } = new(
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
    ],
    [
        AxisBinding.Mouse("Mouse X", AxisSource.MouseMotionX, InputBindings.MouseLookScale),
        // Screen y grows downwards; looking up is positive.
        AxisBinding.Mouse("Mouse Y", AxisSource.MouseMotionY, -InputBindings.MouseLookScale),
        AxisBinding.MouseHeld("Aim", MouseButton.Right),
        AxisBinding.MouseHeld("Fire1", MouseButton.Left),
        AxisBinding.Mouse("CycleWeapons", AxisSource.MouseWheel, 1f),
    ],
    [
        ButtonBinding.OnMouse("Aim", MouseButton.Right),
        ButtonBinding.OnMouse("Fire1", MouseButton.Left),
    ]);
}
