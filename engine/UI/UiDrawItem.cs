namespace Ridgeback.Engine.UI;

/// <summary>
/// One thing the UI asks the back end to draw, in window pixels: a box (colour, sprite, rounded corners,
/// outline, fill) or a text (font size, colour, alignment inside its rectangle, bold, wrap, shadow).
/// </summary>
public struct UiDrawItem
{
    public UiDrawKind Kind;
    public ScreenRect Rect;

    /// <summary>The visible part of the screen for this item when <see cref="Clipped"/> is set.</summary>
    public ScreenRect Clip;
    public bool Clipped;
    public UiColor Color;

    /// <summary>Key of a sprite the renderer knows ("round", "crosshair", "icon.grenade"); null for a plain box.</summary>
    public string? Sprite;
    public float CornerRadius;
    public float OutlineWidth;
    public UiColor OutlineColor;
    public ImageFillMethod FillMethod;
    public float FillAmount;
    public bool FillFromEnd;

    public string? Text;
    public float FontSize;
    public TextAlignment Alignment;
    public bool Bold;
    public bool Wrap;
    public bool Shadow;
}
