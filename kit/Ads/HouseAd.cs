using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// One advertisement the stand-in networks can show: the game's own missions or a made-up product.
/// <see cref="Sprite"/> is a sprite key of the renderer's, drawn large on the picture.
/// </summary>
public sealed record HouseAd(string Headline, string Body, string Action, string Sprite, UiColor Accent, UiColor Backdrop)
{
    /// <summary>Shown when no catalogue was given.</summary>
    public static readonly HouseAd Plain = new("YOUR AD HERE", "A stand-in advertisement.", "OK", "icon.star",
        new UiColor(0.98f, 0.72f, 0.2f), new UiColor(0.1f, 0.12f, 0.1f));
}
