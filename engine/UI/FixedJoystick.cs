using System.Numerics;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.UI;

/// <summary>
/// An on-screen stick whose base stays where it is placed. While pressed, the handle follows the pointer
/// within <see cref="HandleRange"/> of the base's radius; the output, -1 to 1 on each axis (up and right
/// positive), is zero inside the dead zone and feeds the input layer's axes (by default "Horizontal" and
/// "Vertical"). Letting go centres it.
/// </summary>
public sealed class FixedJoystick : UiElement
{
    /// <summary>The knob, a child anchored at the base's centre.</summary>
    public UiRect? Handle;

    /// <summary>How far the knob travels, in base radii.</summary>
    public float HandleRange = 1f;

    /// <summary>Deflections below this fraction read as zero.</summary>
    public float DeadZone;

    public JoystickAxes Axes = JoystickAxes.Both;
    public string? HorizontalAxisName = "Horizontal";
    public string? VerticalAxisName = "Vertical";

    private Vector2 _input;

    public FixedJoystick() => RaycastTarget = true;

    public float Horizontal => _input.X;
    public float Vertical => _input.Y;
    public Vector2 Direction => _input;

    protected internal override bool HandlesPress => true;
    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(in UiPointerEvent e) => Follow(e.Position);

    protected internal override void OnPointerDrag(in UiPointerEvent e) => Follow(e.Position);

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over) => Apply(Vector2.Zero, Vector2.Zero);

    protected override void OnDisable() => Apply(Vector2.Zero, Vector2.Zero);

    private void Follow(Vector2 point)
    {
        var rect = Rect.Rect;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (radius <= 0f) return;
        // Screen y grows downwards; the stick's up is positive.
        var offset = (point - rect.Center) / radius;
        offset.Y = -offset.Y;
        if (Axes == JoystickAxes.HorizontalOnly) offset.Y = 0f;
        if (Axes == JoystickAxes.VerticalOnly) offset.X = 0f;
        var length = offset.Length();
        if (length > 1f) offset /= length;
        var output = length > DeadZone ? offset : Vector2.Zero;
        Apply(output, offset * radius * HandleRange);
    }

    private void Apply(Vector2 output, Vector2 knob)
    {
        _input = output;
        if (Handle is not null) Handle.AnchoredPosition = new Vector2(knob.X, -knob.Y);
        var input = Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        if (HorizontalAxisName is not null) input.SetVirtualAxis(HorizontalAxisName, output.X);
        if (VerticalAxisName is not null) input.SetVirtualAxis(VerticalAxisName, output.Y);
    }
}
