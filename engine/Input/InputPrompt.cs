namespace Ridgeback.Engine.Input;

/// <summary>
/// What a prompt calls a control: the key bound to it when the keyboard or mouse was used last, its pad button
/// when the pad was, its touch name after a touch. Every prompt asks here, so none knows the device itself.
/// </summary>
public static class InputPrompt
{
    // reuse: one string a name, so a prompt that asks every frame allocates nothing.
    private static readonly string[] KeyNames = Enum.GetValues<Key>().Select(k => k.ToString()).ToArray();
    private static readonly string[] PadNames = Enum.GetValues<PadButton>().Select(Printed).ToArray();

    public static string KeyName(Key key) => KeyNames[(int)key];

    /// <summary>A pad button as printed on pads, short enough for a key slot.</summary>
    public static string PadName(PadButton button) => PadNames[(int)button];

    /// <summary>
    /// The control's name for the device used last. A device the control has nothing on gives way to the other
    /// one; with nothing bound at all the touch name stands.
    /// </summary>
    public static string? NameOf(InputLayer input, PromptControl control)
    {
        if (input.LastInputWasTouch) return control.TouchName;
        var key = BoundKey(input.Bindings, control);
        var pad = BoundPad(input.Bindings, control);
        return (input.LastInputWasPad ? pad ?? key : key ?? pad) ?? control.TouchName;
    }

    private static string? BoundKey(InputBindings bindings, PromptControl control)
    {
        for (var i = 0; i < bindings.Buttons.Count; i++)
        {
            var binding = bindings.Buttons[i];
            if (binding.Name != control.Input) continue;
            if (binding.Key != Key.None) return KeyName(binding.Key);
            if (binding.Mouse is { } mouse) return KeyName(Key.MouseLeft + (int)mouse);
        }
        return control.Key == Key.None ? null : KeyName(control.Key);
    }

    private static string? BoundPad(InputBindings bindings, PromptControl control)
    {
        for (var i = 0; i < bindings.Buttons.Count; i++)
            if (bindings.Buttons[i] is { Pad: not PadButton.None } binding && binding.Name == control.Input) return PadName(binding.Pad);
        return control.Pad == PadButton.None ? null : PadName(control.Pad);
    }

    private static string Printed(PadButton button) => button switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L-STICK",
        PadButton.RightStick => "R-STICK",
        PadButton.DpadUp => "D-UP",
        PadButton.DpadDown => "D-DOWN",
        PadButton.DpadLeft => "D-LEFT",
        PadButton.DpadRight => "D-RIGHT",
        _ => button.ToString().ToUpperInvariant(),
    };
}
