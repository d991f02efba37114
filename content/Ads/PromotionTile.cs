/*
 * Builds the promotion tile on the main menu from one table of games. Build lays out the panel,
 * heading, picture, name and button, then hands the table to a GameAds component, whose
 * DownloadBtnClick the button calls. A DateTImeCheck on the menu object receives the finished tile
 * and the release day, so it has to be added after the tile exists.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;

namespace Ridgeback.Content.Ads;

/// <summary>The main menu's tile for our other games, turning every few seconds; shown from the ads' release date on.</summary>
public static class PromotionTile
{
    public const string PanelName = "Promotion Panel";

    /// <summary>Our other games: the picture of each, its name and its page.</summary>
    public static readonly (string Picture, string Name, string Link)[] Games =
    [
        ("icon.star", "SANDSTORM RALLY", "https://ridgeback.example/games/sandstorm-rally"),
        ("icon.aim", "KESTREL RIDGE", "https://ridgeback.example/games/kestrel-ridge"),
        ("icon.bomb", "DEMOLITION CREW", "https://ridgeback.example/games/demolition-crew"),
    ];

    public static void Build(UiFactory ui, SceneObject mainMenu)
    {
        // Anchors run from 0 at the top left to 1 at the bottom right, so the negative offsets
        // move the tile 36 units in from the bottom right corner.
        var tile = ui.Panel(PanelName, mainMenu, UiRect.Anchored(Vector2.One, new Vector2(-36f, -36f), new Vector2(260f, 210f)),
            HudStyle.Card, outline: HudStyle.CardEdge);
        ui.Label("Heading", tile, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(240f, 26f)),
            "MORE FROM OUR STUDIO", HudStyle.Small, HudStyle.Amber, bold: true);
        var picture = ui.Group("Promotion Picture", tile, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, -26f), new Vector2(70f, 70f)));
        // The first game fills the picture and the name label at the start, so Games must hold at
        // least one entry or indexing throws here.
        picture.Add(new Image { Sprite = Games[0].Picture, Color = HudStyle.Sand, RaycastTarget = false });
        // The three arrays are projected from Games in the same order, so one index picks a
        // matching set: index 1 gives icon.aim, KESTREL RIDGE and that game's link.
        var promotion = picture.Add(new GameAds
        {
            AllAdsTextures = [.. Games.Select(g => g.Picture)],
            AllGamesURL = [.. Games.Select(g => g.Link)],
            AllGamesNames = [.. Games.Select(g => g.Name)],
            GameName = ui.Label("Promoted Game Name", tile, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(240f, 28f)),
                Games[0].Name, HudStyle.Body, HudStyle.Sand, bold: true),
        });
        ui.Button("Get Promoted Game", tile, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(200f, 46f)),
            "GET IT", promotion.DownloadBtnClick, size: HudStyle.Body);
        var release = AdConfiguration.ReleaseDay;
        mainMenu.Add(new DateTImeCheck { Day = release.Day, Month = release.Month, Year = release.Year, AdsPanel = tile });
    }
}
