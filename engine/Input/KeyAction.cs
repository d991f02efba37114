namespace Ridgeback.Engine.Input;

/// <summary>
/// One action a player can put on keys: a button of the input layer, or one side of an axis
/// (<see cref="Direction"/> -1 or +1). Each action has two key slots and one pad button. A button that is
/// <see cref="AlsoAxis"/> reads 1 on its axis of the same name while held ("Fire1" and "Aim" are both).
/// </summary>
public sealed record KeyAction(string Id, string Caption, string Name, int Direction, Key First, Key Second, PadButton Pad = PadButton.None,
    bool AlsoAxis = false)
{
    public const int Slots = 2;

    public Key Default(int slot) => slot == 0 ? First : Second;
}
