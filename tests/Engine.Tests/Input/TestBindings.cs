/*
 * Holds one set of default bindings that the script and overlay tests share. The table takes key
 * actions, then axes, then mouse buttons, and its Defaults are what a host is given.
 */
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.Tests.Input;

/// <summary>A desk's keys and mouse for the input tests: the names a shooter reads, on the keys players expect.</summary>
internal static class TestBindings
{
    /// <summary>
    /// Opposite keys share an axis with opposite signs, so W reads 1 on Vertical and S reads -1.
    /// Aim and Fire1 are listed both as axes and as buttons, because tests read Fire1 through
    /// GetAxis and GetButton. CycleWeapons answers to Q and to the wheel.
    /// </summary>
    public static InputBindings Desk { get; } = new BindingTable(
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
        new("CycleWeapons", "Next weapon", "CycleWeapons", 0, Key.Q, Key.None),
    ],
    [
        AxisBinding.Mouse("Mouse X", AxisSource.MouseMotionX, InputBindings.MouseLookScale),
        AxisBinding.Mouse("Mouse Y", AxisSource.MouseMotionY, -InputBindings.MouseLookScale),
        AxisBinding.MouseHeld("Aim", MouseButton.Right),
        AxisBinding.MouseHeld("Fire1", MouseButton.Left),
        AxisBinding.Mouse("CycleWeapons", AxisSource.MouseWheel, 1f),
    ],
    [
        ButtonBinding.OnMouse("Aim", MouseButton.Right),
        ButtonBinding.OnMouse("Fire1", MouseButton.Left),
    ]).Defaults;
}
