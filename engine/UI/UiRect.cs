using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. Anchors are fractions (0 to 1) of the parent's
/// rectangle, (0, 0) its top-left corner and (1, 1) its bottom-right; y grows downwards. The size is added to
/// the span between the two anchors (so it is the whole size when both anchors are one point, and a margin
/// when they are spread); the pivot is the point of this rectangle, in fractions of its size, that lands on
/// the anchor point moved by <see cref="AnchoredPosition"/>. Units are those of the 1280×720 reference canvas.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 Size = new(100f, 100f);

    /// <summary>Children outside this rectangle are cut off: they are neither drawn nor touched there.</summary>
    public bool ClipChildren;

    /// <summary>The rectangle of the last layout, in reference units of the canvas.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>The rectangle of the last layout, in window pixels.</summary>
    public ScreenRect PixelRect => Rect.Scaled(Scale);

    /// <summary>Pixels per reference unit at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>A fixed-size rectangle placed at an anchor point of the parent; the pivot defaults to the anchor.</summary>
    public static UiRect Anchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = pivot ?? anchor,
        AnchoredPosition = position,
        Size = size,
    };

    /// <summary>Fills the parent, less the given margins.</summary>
    public static UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = new Vector2(0.5f, 0.5f),
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f),
        Size = new Vector2(-(left + right), -(top + bottom)),
    };

    /// <summary>This rectangle inside a parent rectangle.</summary>
    public ScreenRect Place(ScreenRect parent)
    {
        var anchorMin = parent.Min + parent.Size * AnchorMin;
        var anchorMax = parent.Min + parent.Size * AnchorMax;
        var size = anchorMax - anchorMin + Size;
        var pivotAt = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }
}
