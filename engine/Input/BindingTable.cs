namespace Ridgeback.Engine.Input;

/// <summary>
/// A game's device table: the actions a player can put on keys, each with its default keys, and the
/// bindings no one rebinds (such as mouse look). The game hands it to the runtime as a service.
/// </summary>
public sealed class BindingTable
{
    private readonly IReadOnlyList<AxisBinding> _fixedAxes;
    private readonly IReadOnlyList<ButtonBinding> _fixedButtons;

    public BindingTable(IReadOnlyList<KeyAction> actions, IReadOnlyList<AxisBinding> fixedAxes, IReadOnlyList<ButtonBinding> fixedButtons)
    {
        Actions = actions;
        _fixedAxes = fixedAxes;
        _fixedButtons = fixedButtons;
        Defaults = Build(static (action, slot) => action.Default(slot), static action => action.Pad);
    }

    public IReadOnlyList<KeyAction> Actions { get; }

    /// <summary>The bindings with every action on its default keys.</summary>
    public InputBindings Defaults { get; }

    /// <summary>
    /// The bindings for the keys <paramref name="keyOf"/> gives each action's slot and the pad buttons
    /// <paramref name="padOf"/> gives it, with the fixed ones.
    /// </summary>
    public InputBindings Build(Func<KeyAction, int, Key> keyOf, Func<KeyAction, PadButton> padOf)
    {
        var axes = new List<AxisBinding>();
        var buttons = new List<ButtonBinding>();
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < KeyAction.Slots; slot++)
            {
                var key = keyOf(action, slot);
                if (key == Key.None) continue;
                if (action.Direction == 0)
                {
                    buttons.Add(ButtonBinding.OnKey(action.Name, key));
                    if (action.AlsoAxis) axes.Add(AxisBinding.Keys(action.Name, Key.None, key));
                }
                else axes.Add(action.Direction > 0 ? AxisBinding.Keys(action.Name, Key.None, key) : AxisBinding.Keys(action.Name, key, Key.None));
            }
            var pad = padOf(action);
            if (pad == PadButton.None) continue;
            if (action.Direction != 0) axes.Add(AxisBinding.PadHeld(action.Name, pad, action.Direction));
            else
            {
                buttons.Add(ButtonBinding.OnPad(action.Name, pad));
                if (action.AlsoAxis) axes.Add(AxisBinding.PadHeld(action.Name, pad));
            }
        }
        axes.AddRange(_fixedAxes);
        buttons.AddRange(_fixedButtons);
        return new InputBindings(axes, buttons);
    }

    /// <summary>Makes the table the runtime's service and puts its defaults on the input layer, which learns its names.</summary>
    public void Install(Hosting.EngineRuntime runtime)
    {
        runtime.SetService(this);
        runtime.TryGetService<InputLayer>()?.SetBindings(Defaults);
    }
}
