namespace Ridgeback.Engine.UI;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlignment : byte
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
