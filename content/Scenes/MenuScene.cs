using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Stores;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>Build index 1: the menu over the ridge. Play opens the stored level; the full menus come later.</summary>
public sealed class MenuScene : ISceneBuilder
{
    public string Name => "Menu";

    public IEnumerable<float> Build(Scene scene)
    {
        RidgeBackdrop.Build(scene);
        var loader = scene.CreateObject("Scene Loader").Add(new loadNextScene());
        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Menu Canvas");
        ui.Label("Title", canvas, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(900f, 120f)),
            "RIDGEBACK", 96f, HudStyle.Sand, bold: true, shadow: true);
        ui.Label("Tagline", canvas, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(900f, 40f)),
            "FIFTEEN MISSIONS. ONE COMMANDO.", HudStyle.Heading, HudStyle.Amber, shadow: true);
        var card = ui.Panel("Main Menu Panel", canvas, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(380f, 190f)),
            HudStyle.Card, outline: HudStyle.CardEdge);
        var play = ui.Button("Play", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(300f, 64f)),
            "PLAY", () =>
            {
                // Until the level selection comes, Play opens the stored level, the first on a fresh install.
                if (scene.Runtime.Store.GetInt(ProgressKeys.LevelNumber) < 1) scene.Runtime.Store.SetInt(ProgressKeys.LevelNumber, 1);
                loader.PlayBtnClick();
            });
        ui.Button("Quit", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(300f, 64f)),
            "QUIT", scene.Runtime.Device.RequestQuit, face: HudStyle.Glass);
        card.Add(new PanelKeys { DefaultButton = play });
        // Beside the card, so they hide with it while a store is open.
        var stores = StoreScreens.Build(scene, canvas, card, card);
        ui.Button("Store", card, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(-250f, 0f), new Vector2(220f, 64f), new Vector2(0f, 0.5f)),
            "STORE", () => Open(card, stores.Supplies.Owner), face: HudStyle.Glass);
        ui.Button("Weapons", card, UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(30f, 0f), new Vector2(220f, 64f), new Vector2(0f, 0.5f)),
            "WEAPONS", () => Open(card, stores.Weapons.Owner), face: HudStyle.Glass);
        yield return 1f;
    }

    private static void Open(SceneObject from, SceneObject panel)
    {
        from.SetActive(false);
        panel.SetActive(true);
    }
}
