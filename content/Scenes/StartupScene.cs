/*
 * Lays out a title canvas, then plants two objects that hand control on: a sound maker that runs
 * once the scene is live, and a dormant loader it wakes when finished.
 */
using System.Numerics;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Scenes;

/// <summary>Build index 0: the title over the ridge while the sounds are made; its loader then opens the menu.</summary>
public sealed class StartupScene : ISceneBuilder
{
    public string Name => "Startup";

    /// <summary>
    /// An iterator: nothing is built until the caller enumerates, and stopping at the first yield
    /// would leave no loader.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        RidgeBackdrop.Build(scene);
        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Splash Canvas");
        ui.Label("Title", canvas, UiRect.Anchored(new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(1000f, 140f), new Vector2(0.5f, 0.5f)),
            "RIDGEBACK", 120f, HudStyle.Sand, bold: true, shadow: true);
        ui.Label("Loading", canvas, UiRect.Anchored(new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(600f, 40f), new Vector2(0.5f, 0.5f)),
            "LOADING...", HudStyle.Body, HudStyle.Sand, shadow: true);
        yield return 0.5f;
        AdConfiguration.Build(scene);
        var loader = scene.CreateObject("Loader");
        // Switched off before LoadNextScene is added, so it waits until StartupSoundMaker has the
        // effects and menu music ready.
        loader.SetActive(false);
        loader.Add(new LoadNextScene());
        // Without Loader set, the null-conditional SetActive would silently leave the title up.
        scene.CreateObject("Sound Maker").Add(new StartupSoundMaker { Loader = loader });
        yield return 1f;
    }
}
