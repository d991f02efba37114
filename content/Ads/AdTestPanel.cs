using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Kit.Ads;

namespace Ridgeback.Content.Ads;

/// <summary>The ad test buttons, on a dialog reached from the settings in a developer build or with --ad-test.</summary>
public static class AdTestPanel
{
    public const string PanelName = "Ad Test Panel";

    private static readonly Vector2 ButtonSize = new(250f, 58f);

    public static bool IsOffered(Scene scene)
    {
#if DEBUG
        return true;
#else
        return StandInAdServer.For(scene.Runtime).Settings.ShowTestPanel;
#endif
    }

    /// <summary>Adds the dialog to the canvas and the button that opens it to the settings card, when the tests are offered.</summary>
    public static void AddTo(UiFactory ui, Scene scene, SceneObject canvas, SceneObject settingsCard)
    {
        if (!IsOffered(scene)) return;
        var (panel, card) = ui.Modal(PanelName, canvas, new Vector2(900f, 560f));
        var tests = panel.Add(new Adtesting());
        ui.Label("Title", card, UiRect.Anchored(Vector2.Zero, new Vector2(40f, 26f), new Vector2(500f, 52f)), "AD TEST",
            HudStyle.Title, HudStyle.Amber, TextAlignment.Left, bold: true);
        (string Name, string Caption, Action Run)[] buttons =
        [
            ("Test Mobile Interstitial", "MOBILE INTERSTITIAL", tests.Admob),
            ("Test Video Interstitial", "VIDEO INTERSTITIAL", tests.Vela),
            ("Test Social Interstitial", "SOCIAL INTERSTITIAL", tests.ShowFacebookInit),
            ("Test Social Reward", "SOCIAL REWARDED", tests.ShowFacebookReward),
            ("Test Video Reward", "VIDEO REWARDED", tests.ShowVelaReward),
            ("Test Mobile Reward", "MOBILE REWARDED", tests.ShowAdmonReward),
            ("Test Banner 1", "BANNER 1", tests.ShowBanner_01),
            ("Test Banner 2", "BANNER 2", tests.ShowBanner_02),
            ("Test Rectangle", "RECTANGLE", tests.ShowBanner_Rect),
            ("Hide Banner 1", "HIDE BANNER 1", tests.HideBanner),
            ("Test Social Banner", "SOCIAL BANNER", tests.ShowFacebookBanner),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, run) = buttons[i];
            var at = new Vector2((i % 3 - 1) * (ButtonSize.X + 20f), 110f + i / 3 * (ButtonSize.Y + 16f));
            ui.Button(name, card, UiRect.Anchored(new Vector2(0.5f, 0f), at, ButtonSize, new Vector2(0.5f, 0f)), caption, run,
                face: HudStyle.Glass, size: HudStyle.Small);
        }
        ui.Label("Note", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 28f)),
            "Banner 1 shows only when the game is set to carry one.", HudStyle.Small, HudStyle.Sand.WithAlpha(0.7f));
        var close = ui.Button("Close Ad Test", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(240f, 60f),
            new Vector2(0.5f, 1f)), "CLOSE", () => panel.SetActive(false));
        panel.Add(new PanelKeys { DefaultButton = close, CancelButton = close });
        ui.Button("Ad Test", settingsCard, UiRect.Anchored(new Vector2(0f, 1f), new Vector2(40f, -26f), new Vector2(200f, 60f), new Vector2(0f, 1f)),
            "AD TEST", () => panel.SetActive(true), face: HudStyle.Glass);
    }
}
