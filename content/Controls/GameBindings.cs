using Ridgeback.Engine.Input;

namespace Ridgeback.Content.Controls;

/// <summary>
/// This game's keys: WASD or the arrows move, Space jumps, C crouches, R reloads, G throws a grenade, V strikes,
/// H heals, Q cycles weapons, Z zooms; the captured mouse looks, its left button fires, the right aims and the
/// wheel cycles weapons. Escape is read as a key: it frees the cursor and panels take it as their cancel.
/// The number keys 1 to 9 pick the guns carried, in the inventory's order. On a pad the left stick moves, the right stick looks, the right trigger fires and the left aims; A jumps,
/// B crouches, X reloads, Y changes weapon, the right bumper throws, the left heals, the right stick's click
/// strikes, the left's zooms and Start pauses.
/// </summary>
public static class GameBindings
{
    /// <summary>A stick leant all the way turns as fast as the mouse moved 1,200 pixels a second: about 180° a second.</summary>
    public const float PadLookScale = 60f;

    /// <summary>The input button Start holds; the pause and resume buttons take it as their shortcut.</summary>
    public const string Pause = "Pause";

    /// <summary>What pauses and resumes, for prompts: Start on a pad, Escape (the panels' cancel) on the keyboard.</summary>
    public static readonly PromptControl PauseControl = new(Pause, Key.Escape);

    /// <summary>The input button the desktop saves a screenshot on.</summary>
    public const string Screenshot = "Screenshot";

    public static BindingTable Table { get; } = new(
    [
        new("MoveForward", "Forward", "Vertical", 1, Key.W, Key.Up),
        new("MoveBack", "Back", "Vertical", -1, Key.S, Key.Down),
        new("MoveLeft", "Left", "Horizontal", -1, Key.A, Key.Left),
        new("MoveRight", "Right", "Horizontal", 1, Key.D, Key.Right),
        new("Fire", "Fire", "Fire1", 0, Key.MouseLeft, Key.None, PadButton.RightTrigger, AlsoAxis: true),
        new("Aim", "Aim", "Aim", 0, Key.MouseRight, Key.None, PadButton.LeftTrigger, AlsoAxis: true),
        new("Jump", "Jump", "Jump", 0, Key.Space, Key.None, PadButton.A),
        new("Crouch", "Crouch", "Crouch", 0, Key.C, Key.None, PadButton.B),
        new("Reload", "Reload", "Reload", 0, Key.R, Key.None, PadButton.X),
        new("ThrowGrenade", "Grenade", "ThrowGrenade", 0, Key.G, Key.None, PadButton.RightBumper),
        new("Melee", "Melee", "Melee", 0, Key.V, Key.None, PadButton.RightStick),
        new("Heal", "Heal", "Heal", 0, Key.H, Key.None, PadButton.LeftBumper),
        new("CycleWeapons", "Next weapon", "CycleWeapons", 0, Key.Q, Key.None, PadButton.Y),
        new("Zoom", "Zoom", "Zoom", 0, Key.Z, Key.None, PadButton.LeftStick),
        new("Screenshot", "Screenshot", Screenshot, 0, Key.F12, Key.None),
    ],
    [
        AxisBinding.Mouse("Mouse X", AxisSource.MouseMotionX, InputBindings.MouseLookScale),
        // Screen y grows downwards; looking up is positive.
        AxisBinding.Mouse("Mouse Y", AxisSource.MouseMotionY, -InputBindings.MouseLookScale),
        AxisBinding.Mouse("CycleWeapons", AxisSource.MouseWheel, 1f),
        AxisBinding.PadStick("Horizontal", PadAxis.LeftX, 1f),
        // A stick's up is -1; forward and looking up are positive.
        AxisBinding.PadStick("Vertical", PadAxis.LeftY, -1f),
        AxisBinding.PadLook("Mouse X", PadAxis.RightX, PadLookScale),
        AxisBinding.PadLook("Mouse Y", PadAxis.RightY, -PadLookScale),
    ],
    [
        ButtonBinding.OnPad(Pause, PadButton.Start),
        .. GunKeys(),
    ]);

    private static IEnumerable<ButtonBinding> GunKeys() => Game.weapons.GunKeys.Names.Select((name, i) => ButtonBinding.OnKey(name, Key.Digit1 + i));
}
