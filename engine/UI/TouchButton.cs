using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.UI;

/// <summary>
/// An on-screen control that holds a named button of the input layer (such as "Fire1" or "Jump") while a
/// pointer presses it, and optionally an axis at a value. Scripts read it as they read the keyboard.
/// </summary>
public sealed class TouchButton : Selectable
{
    public string ButtonName = "";

    /// <summary>An axis held at <see cref="AxisValue"/> while pressed; none when null.</summary>
    public string? AxisName;
    public float AxisValue = 1f;

    private int _pointers;
    private InputLayer? _heldOn;

    public bool IsHeld => _heldOn is not null;

    protected internal override void OnPointerDown(in UiPointerEvent e)
    {
        _pointers++;
        if (_heldOn is not null) return;
        _heldOn = Runtime.TryGetService<InputLayer>();
        if (_heldOn is null) return;
        if (ButtonName.Length > 0) _heldOn.HoldVirtualButton(ButtonName);
        if (AxisName is not null) _heldOn.SetVirtualAxis(AxisName, AxisValue);
    }

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over)
    {
        if (--_pointers <= 0) Release();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        _pointers = 0;
        if (_heldOn is null) return;
        if (ButtonName.Length > 0) _heldOn.ReleaseVirtualButton(ButtonName);
        if (AxisName is not null) _heldOn.SetVirtualAxis(AxisName, 0f);
        _heldOn = null;
    }
}
