namespace Ridgeback.Engine.Input;

/// <summary>
/// A control a prompt names: an input of the layer, named by the key or pad button bound to it now, else a fixed
/// <see cref="Key"/> and <see cref="Pad"/> (a panel's Enter and A). <see cref="TouchName"/> is what the prompt says
/// after a touch; null leaves the prompt out then.
/// </summary>
public sealed record PromptControl(string? Input, Key Key = Key.None, PadButton Pad = PadButton.None, string? TouchName = null);
