using System.Numerics;
using Ridgeback.Content.Ads;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>
/// The settings dialog over the main menu: tabs for its pages (the game's four choices, then the desktop's
/// controls, display and sound) and Back.
/// </summary>
internal sealed class SettingsPanelBuilder(UiFactory ui, Scene scene)
{
    private static readonly string[] OnOff = ["On", "Off"];
    private static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];

    private static readonly Vector2 CardSize = new(1040f, 620f);
    private readonly SettingRows _rows = new(ui, scene);

    public SettingPanel Build(SceneObject canvas, SceneObject mainMenu)
    {
        var (panel, card) = ui.Modal("Settings Panel", canvas, CardSize);
        ui.Label("Title", card, UiRect.Anchored(new Vector2(0f, 0f), new Vector2(40f, 26f), new Vector2(400f, 52f)), "SETTINGS",
            HudStyle.Title, HudStyle.Amber, TextAlignment.Left, bold: true);
        var pages = ui.Group("Pages", card, UiRect.Stretch(40f, 120f, 40f, 100f));
        var general = ui.Group("General Page", pages, UiRect.Stretch());
        var sound = _rows.Dropdown(general, "Sound", "Sound", OnOff, SettingRows.At(0, 0));
        var music = _rows.Dropdown(general, "Music", "Music", OnOff, SettingRows.At(0, 1));
        var quality = _rows.Dropdown(general, "Quality", "Graphics quality", QualityLevels.Names, SettingRows.At(0, 2));
        var difficulty = _rows.Dropdown(general, "Difficulty", "Difficulty", Difficulties, SettingRows.At(0, 3));
        var settings = panel.Add(new SettingPanel
        {
            GenralPanel = general, mainPanel = mainMenu,
            SoundOnoffDropDown = sound, MusicOnOffDropDown = music, QualityDropDown = quality, DifficultyDropDown = difficulty,
        });
        sound.OnValueChanged.Add(settings.SoundIndex);
        music.OnValueChanged.Add(settings.MusicIndex);
        quality.OnValueChanged.Add(settings.QualityIndex);
        difficulty.OnValueChanged.Add(settings.DifficultyIndex);
        // A desktop setting, kept beside the quality it works within: the 3D view drawn smaller while frames are late.
        general.Add(new DesktopSettingsPage()).Bind(
            _rows.Dropdown(general, "Dynamic Resolution", "Dynamic resolution", ControlsPageBuilder.OffOn, SettingRows.At(0, 4)), DesktopSettings.DynamicResolution);
        ui.Label("Quality Note", general, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 5f * (SettingRows.RowHeight + 12f) + 8f),
            new Vector2(620f, 30f)), "Graphics quality applies from the next mission or menu.", HudStyle.Small, HudStyle.Sand.WithAlpha(0.7f));

        var controls = ui.Group("Controls Page", pages, UiRect.Stretch(), active: false);
        new ControlsPageBuilder(_rows).Build(controls);
        var keys = ui.Group("Keys Page", pages, UiRect.Stretch(), active: false);
        new KeysPageBuilder(ui, scene).Build(keys);

        (string Name, string Caption, SceneObject Page)[] tabs = [("General", "GAME", general), ("Controls", "DESKTOP", controls), ("Keys", "KEYS", keys)];
        var faces = new Image[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var shown = tabs[i].Page;
            var place = UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-40f - (tabs.Length - 1 - i) * 168f, 30f), new Vector2(156f, 50f));
            faces[i] = ui.Button(tabs[i].Name, card, place, tabs[i].Caption, () => ShowPage(shown, tabs, faces), face: HudStyle.Glass,
                size: HudStyle.Body).Owner.GetComponent<Image>()!;
        }
        ShowPage(general, tabs, faces);
        var back = ui.Button("Back", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(240f, 60f), new Vector2(0.5f, 1f)),
            "BACK", settings.BackBtn);
        panel.Add(new PanelKeys { DefaultButton = back });
        AdTestPanel.AddTo(ui, scene, canvas, card);
        panel.SetActive(false);
        return settings;
    }

    /// <summary>Shows one page and marks its tab.</summary>
    private static void ShowPage(SceneObject page, (string Name, string Caption, SceneObject Page)[] tabs, Image[] faces)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Page.SetActive(tabs[i].Page == page);
            faces[i].Color = tabs[i].Page == page ? HudStyle.CardEdge.WithAlpha(0.35f) : HudStyle.Glass;
        }
    }
}
