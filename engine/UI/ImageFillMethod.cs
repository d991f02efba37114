namespace Ridgeback.Engine.UI;

/// <summary>How an image shows a fill fraction below 1.</summary>
public enum ImageFillMethod : byte
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge (or the right, when filling from the end).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, when filling from the end).</summary>
    Vertical,

    /// <summary>A sweep clockwise from the top (anticlockwise when filling from the end).</summary>
    Radial,
}
