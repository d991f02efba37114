namespace Ridgeback.Kit.Ads;

/// <summary>Where on the screen a banner sits; the values follow the mobile network's screen positions.</summary>
public enum BannerAnchor
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
