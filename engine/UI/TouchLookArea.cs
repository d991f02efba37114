using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.UI;

/// <summary>
/// The part of the play screen that looks around: a finger dragged over it turns the view through the input
/// layer's "Mouse X" and "Mouse Y" axes; a mouse click on it captures the cursor for mouse look. While the
/// cursor is captured the UI keeps it so only as long as a look area lies under the centre of the screen:
/// hiding the play screen or opening a panel over it frees the cursor.
/// </summary>
public sealed class TouchLookArea : UiElement
{
    /// <summary>Look rate per reference unit per second of finger motion; 0.05 turns about 190° across the canvas.</summary>
    public float Sensitivity = InputBindings.MouseLookScale;

    public string HorizontalAxisName = "Mouse X";
    public string VerticalAxisName = "Mouse Y";

    /// <summary>A mouse click captures the cursor.</summary>
    public bool CaptureMouse = true;

    public TouchLookArea() => RaycastTarget = true;

    protected internal override bool HandlesPress => true;
    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(in UiPointerEvent e)
    {
        if (e.Kind != PointerKind.Mouse || !CaptureMouse) return;
        var input = Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        input.CursorLocked = true;
        input.CursorVisible = false;
    }

    protected internal override void OnPointerDrag(in UiPointerEvent e)
    {
        if (e.Kind == PointerKind.Mouse || e.RealDeltaTime <= 0f) return;
        var rate = e.Delta / e.RealDeltaTime * Sensitivity;
        // Dragging up looks up.
        Feed(rate.X, -rate.Y);
    }

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over) => Feed(0f, 0f);

    protected override void OnDisable() => Feed(0f, 0f);

    private void Feed(float x, float y)
    {
        var input = Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        input.SetVirtualAxis(HorizontalAxisName, x);
        input.SetVirtualAxis(VerticalAxisName, y);
    }
}
