namespace Ridgeback.Engine.UI;

/// <summary>
/// A coloured box or a sprite of the renderer's, with rounded corners, an outline and a fill fraction
/// (health bars, loading bars, cool-down sweeps). It stops pointers unless told not to.
/// </summary>
public sealed class Image : UiElement
{
    public UiColor Color = UiColor.White;

    /// <summary>Key of a procedural sprite the renderer knows ("round", "crosshair", "icon.grenade"); null for a box.</summary>
    public string? Sprite;

    public float CornerRadius;
    public float OutlineWidth;
    public UiColor OutlineColor = UiColor.Clear;
    public ImageFillMethod FillMethod;
    public bool FillFromEnd;
    private float _fillAmount = 1f;

    public Image() => RaycastTarget = true;

    /// <summary>The shown fraction, 0 to 1; applies when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A control that tints this image by its state (hovered, pressed, disabled).</summary>
    internal Selectable? TintSource { get; set; }

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = TintSource is { } s && s.TargetImage == this ? Color * s.CurrentTint : Color;
        if (color.A <= 0f && (OutlineWidth <= 0f || OutlineColor.A <= 0f)) return;
        ref var item = ref list.Add(context, UiDrawKind.Box, context.Rect);
        item.Color = color;
        item.Sprite = Sprite;
        item.CornerRadius = CornerRadius * context.Scale;
        item.OutlineWidth = OutlineWidth * context.Scale;
        item.OutlineColor = OutlineColor;
        item.FillMethod = FillMethod;
        item.FillAmount = FillMethod == ImageFillMethod.None ? 1f : _fillAmount;
        item.FillFromEnd = FillFromEnd;
    }
}
