using System.Numerics;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Content.Menus;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Stores;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// Build index 1: the menu over the ridge camp: the main menu, the level selection, the settings, the two
/// stores, the exit dialog and the loading panel that opens the chosen level.
/// </summary>
public sealed class MenuScene : ISceneBuilder
{
    public string Name => "Menu";

    public IEnumerable<float> Build(Scene scene)
    {
        RidgeBackdrop.Build(scene);
        MenuCamp.Build(scene);
        yield return 0.4f;

        var systems = scene.CreateObject("Menu Systems");
        var connection = systems.Add(new ConnectionavailabiltyModified());
        var menu = systems.Add(new MainManueController
        {
            MoreGamesURL = MenuLinks.MoreGames, RateUSURL = MenuLinks.RateUs, PrivacyPolicyURL = MenuLinks.PrivacyPolicy,
            ShareURL = MenuLinks.Share,
        });
        SceneSettings.Build(scene, GameSounds.MenuMusic, levelMusic: null);
        // The level's music is long to make: it is made while the player chooses.
        Task.Run(() => GameSounds.LevelMusic);
        yield return 0.7f;

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Menu Canvas");
        StoreScreens? stores = null;
        var mainMenu = MainMenuPanel.Build(ui, canvas, menu, () => stores?.Weapons.Owner.SetActive(true));
        PromotionTile.Build(ui, mainMenu);
        var names = LevelHeading.NamesOf(LevelLayout.LoadAll());
        var levels = LevelSelectionPanel.Build(ui, canvas, mainMenu, names);
        var settings = new SettingsPanelBuilder(ui, scene).Build(canvas, mainMenu);
        menu.SetPanels(mainMenu, levels.Owner, settings.Owner);
        stores = StoreScreens.Build(scene, canvas, mainMenu, levels.Owner);
        menu.StorePanel = stores.Supplies.Owner;
        menu.Exitpanel = ExitDialog.Build(ui, canvas, menu);
        levels.nextPanel = LoadingPanel.Build(ui, canvas, "Loading Panel", SceneManager.LevelScene, "DEPLOYING");
        // The chosen mission by number and name; it is stored before the panel shows.
        var heading = ui.Label("Level Heading", levels.nextPanel, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(800f, 36f)),
            "", HudStyle.Heading, HudStyle.Sand);
        heading.Owner.Add(new LevelHeading { Label = heading, Names = names });
        NoNetworkPanel.Build(ui, canvas, connection);
        yield return 1f;
    }
}
