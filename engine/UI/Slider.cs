using System.Numerics;

namespace Ridgeback.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider from left to right.
/// The fill (stretched from the left) and the handle (placed along the width) follow the value.
/// </summary>
public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;

    /// <summary>A child stretched from the left edge to the value.</summary>
    public UiRect? FillRect;

    /// <summary>A child moved along the width to the value.</summary>
    public UiRect? HandleRect;

    private float _value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(in UiPointerEvent e) => SetFromPointer(e.Position);

    protected internal override void OnPointerDrag(in UiPointerEvent e) => SetFromPointer(e.Position);

    protected internal override void BeforeLayout(ScreenRect rect)
    {
        var n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }

    protected override void OnCloned() => OnValueChanged = OnValueChanged.Copy();

    private void SetFromPointer(Vector2 point)
    {
        var rect = Rect.Rect;
        if (rect.Width <= 0f) return;
        NormalizedValue = (point.X - rect.X) / rect.Width;
    }

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        value = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        if (value == _value) return;
        _value = value;
        if (notify) OnValueChanged.Invoke(value, Log, Owner.Name);
    }
}
