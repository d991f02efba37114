using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit.Ads;

/// <summary>
/// The canvas the stand-in networks draw on, above every other canvas and kept across scene loads: the
/// banners first, then the full-screen ad over them.
/// </summary>
public sealed class AdScreen : Behaviour
{
    public const string ObjectName = "Ad Canvas";

    /// <summary>Reference units of the canvas to one device-independent unit of the ad networks.</summary>
    public const float UnitsPerDp = 1.25f;

    private SceneObject _banners = null!;

    public FullScreenAd FullScreen { get; private set; } = null!;

    public static AdScreen Create(Scene scene, StandInAdServer server)
    {
        var root = scene.CreateObject(ObjectName);
        root.Add(new Canvas { SortOrder = int.MaxValue });
        root.Add(UiRect.Stretch());
        var screen = root.Add(new AdScreen());
        screen._banners = scene.CreateObject("Banners", root);
        screen._banners.Add(UiRect.Stretch());
        screen.FullScreen = FullScreenAd.Build(root, server);
        scene.KeepAcrossLoads(root);
        return screen;
    }

    public AdBanner AddBanner(string name, BannerFrame frame, HouseAd ad, Action? clicked) =>
        AdBanner.Build(_banners, name, frame, ad, clicked);
}
