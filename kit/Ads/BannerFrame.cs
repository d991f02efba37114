using System.Numerics;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// A banner's size in device-independent units and its place on the screen. A width of 0 or less spans the
/// whole screen, as the full-width banners do.
/// </summary>
public readonly record struct BannerFrame(float WidthDp, float HeightDp, BannerAnchor Anchor)
{
    public bool FullWidth => WidthDp <= 0f;

    /// <summary>The rectangle on the ad canvas, whose units are <see cref="AdScreen.UnitsPerDp"/> to a dp.</summary>
    public UiRect ToRect()
    {
        var height = HeightDp * AdScreen.UnitsPerDp;
        var anchor = AnchorPoint(Anchor);
        if (!FullWidth) return UiRect.Anchored(anchor, Vector2.Zero, new Vector2(WidthDp * AdScreen.UnitsPerDp, height));
        return new UiRect
        {
            AnchorMin = new Vector2(0f, anchor.Y),
            AnchorMax = new Vector2(1f, anchor.Y),
            Pivot = anchor,
            Size = new Vector2(0f, height),
        };
    }

    private static Vector2 AnchorPoint(BannerAnchor anchor) => anchor switch
    {
        BannerAnchor.Top => new Vector2(0.5f, 0f),
        BannerAnchor.Bottom => new Vector2(0.5f, 1f),
        BannerAnchor.TopLeft => new Vector2(0f, 0f),
        BannerAnchor.TopRight => new Vector2(1f, 0f),
        BannerAnchor.BottomLeft => new Vector2(0f, 1f),
        BannerAnchor.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
