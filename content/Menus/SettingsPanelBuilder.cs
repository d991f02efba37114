/*
 * Builds the whole settings dialog and returns its SettingPanel, with the panel itself left
 * hidden. The game's own choices report to SettingPanel through value listeners, while desktop
 * choices are bound to DesktopSettings entries through a DesktopSettingsPage on their page. The
 * four pages lie in the same rectangle, and ShowPage keeps one of them active and tints its tab.
 * The controls and keys pages are filled by their own builders; the rows of this file's pages come
 * from the shared SettingRows.
 */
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
    /// <summary>
    /// On comes first here, whereas the desktop rows below list Off first. The position of a choice
    /// carries its meaning, so the two lists cannot be exchanged.
    /// </summary>
    private static readonly string[] OnOff = ["On", "Off"];
    /// <summary>
    /// Same order as the difficulty buttons of the level selection, where Easy is 0 and Hard is 2;
    /// keep the two in step.
    /// </summary>
    private static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];

    private static readonly Vector2 CardSize = new(1040f, 620f);
    private readonly SettingRows _rows = new(ui, scene);

    public SettingPanel Build(SceneObject canvas, SceneObject mainMenu)
    {
        var (panel, card) = ui.Modal("Settings Panel", canvas, CardSize);
        ui.Label("Title", card, UiRect.Anchored(new Vector2(0f, 0f), new Vector2(40f, 26f), new Vector2(400f, 52f)), "SETTINGS",
            HudStyle.Title, HudStyle.Amber, TextAlignment.Left, bold: true);
        // The insets leave 960 by 400 of the card: the title and tabs use the space above, Back
        // the space below.
        var pages = ui.Group("Pages", card, UiRect.Stretch(40f, 120f, 40f, 100f));
        var general = ui.Group("General Page", pages, UiRect.Stretch());
        var sound = _rows.Dropdown(general, "Sound", "Sound", OnOff, SettingRows.At(0, 0));
        var music = _rows.Dropdown(general, "Music", "Music", OnOff, SettingRows.At(0, 1));
        var quality = _rows.Dropdown(general, "Quality", "Graphics quality", QualityLevels.Names, SettingRows.At(0, 2));
        var difficulty = _rows.Dropdown(general, "Difficulty", "Difficulty", Difficulties, SettingRows.At(0, 3));
        // Added after the four dropdowns because it is given them on creation; the listeners below
        // in turn need this object.
        var settings = panel.Add(new SettingPanel
        {
            GenralPanel = general, mainPanel = mainMenu,
            SoundOnoffDropDown = sound, MusicOnOffDropDown = music, QualityDropDown = quality, DifficultyDropDown = difficulty,
        });
        sound.OnValueChanged.Add(settings.SoundIndex);
        music.OnValueChanged.Add(settings.MusicIndex);
        quality.OnValueChanged.Add(settings.QualityIndex);
        difficulty.OnValueChanged.Add(settings.DifficultyIndex);
        // These rows share the page with the game's choices but bypass SettingPanel: Bind ties
        // each control to its setting, so no listener is added for them here.
        var desk = general.Add(new DesktopSettingsPage());
        // A desktop setting, kept beside the quality it works within: the 3D view drawn smaller while frames are late.
        desk.Bind(_rows.Dropdown(general, "Dynamic Resolution", "Dynamic resolution", ControlsPageBuilder.OffOn, SettingRows.At(0, 4)), DesktopSettings.DynamicResolution);
        desk.Bind(_rows.Dropdown(general, "Show FPS", "Frame rate (F3)", ["Off", "On"], SettingRows.At(0, 5)), DesktopSettings.ShowFrameRate);
        ui.Label("Quality Note", general, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 6f * (SettingRows.RowHeight + 12f) + 4f),
            new Vector2(620f, 30f)), "Graphics quality applies from the next mission or menu.", HudStyle.Small, HudStyle.Sand.WithAlpha(0.7f));

        // The pages other than the first are created inactive and filled while hidden, so code
        // that searches them for components has to include inactive objects.
        var controls = ui.Group("Controls Page", pages, UiRect.Stretch(), active: false);
        new ControlsPageBuilder(_rows).Build(controls);
        var keys = ui.Group("Keys Page", pages, UiRect.Stretch(), active: false);
        new KeysPageBuilder(ui, scene).Build(keys);
        var pad = ui.Group("Pad Page", pages, UiRect.Stretch(), active: false);
        BuildPadPage(pad);

        (string Name, string Caption, SceneObject Page)[] tabs =
            [("General", "GAME", general), ("Controls", "DESKTOP", controls), ("Keys", "KEYS", keys), ("Pad", "PAD · HUD", pad)];
        // The click handlers capture this array before it is full. That works because they read it
        // only when clicked, after the loop has filled every entry.
        var faces = new Image[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Taken out of the loop variable for the handler: by the time of a click i equals the
            // number of tabs, and tabs[i] would be out of range.
            var shown = tabs[i].Page;
            // Places the tabs from the right so that the last stays 40 from the edge however many
            // there are. Four tabs give offsets of -490, -340, -190 and -40, with 10 between tabs
            // 140 wide.
            var place = UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-40f - (tabs.Length - 1 - i) * 150f, 30f), new Vector2(140f, 50f));
            faces[i] = ui.Button(tabs[i].Name, card, place, tabs[i].Caption, () => ShowPage(shown, tabs, faces), face: HudStyle.Glass,
                size: HudStyle.Body).Owner.GetComponent<Image>()!;
        }
        // Must follow the loop, as it colours every face. It also sets the starting state, with
        // the general page open and its tab marked.
        ShowPage(general, tabs, faces);
        var back = ui.Button("Back", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(240f, 60f), new Vector2(0.5f, 1f)),
            "BACK", settings.BackBtn);
        panel.Add(new PanelKeys { DefaultButton = back, CancelButton = back });
        AdTestPanel.AddTo(ui, scene, canvas, card);
        // The dialog is hidden as a whole here, apart from the pages' own active flags, so the
        // page chosen above is still the one selected when the panel is activated.
        panel.SetActive(false);
        return settings;
    }

    /// <summary>The pad's own look speed, invert and dead zone, the crosshair's colour and size, and the sound captions.</summary>
    private void BuildPadPage(SceneObject page)
    {
        // A separate DesktopSettingsPage from the one on the general page; each holds the bindings
        // of the page it sits on.
        var settings = page.Add(new DesktopSettingsPage());
        // The invariant culture keeps a point as the decimal mark in every locale, so 1.5 is shown
        // as 1.50×.
        settings.Bind(_rows.Slider(page, "Pad Look Speed", "Stick look speed", DesktopSettings.MinPadSpeed, DesktopSettings.MaxSensitivity, false,
            v => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "×", SettingRows.At(0, 0)), DesktopSettings.PadLookSpeed);
        settings.Bind(_rows.Dropdown(page, "Invert Pad Y", "Invert stick Y", ["Off", "On"], SettingRows.At(0, 1)), DesktopSettings.InvertPadY);
        // The choices rise in steps of ten, so the position times 10 is the percentage: position 2
        // is 20 %.
        settings.Bind(_rows.Dropdown(page, "Pad Dead Zone", "Stick dead zone", ["0 %", "10 %", "20 %", "30 %", "40 %", "50 %"], SettingRows.At(0, 2)),
            DesktopSettings.PadDeadZone);
        settings.Bind(_rows.Dropdown(page, "Crosshair Color", "Crosshair colour", CrosshairStyle.ColorNames, SettingRows.At(0, 3)), DesktopSettings.CrosshairColor);
        settings.Bind(_rows.Dropdown(page, "Crosshair Size", "Crosshair size", CrosshairStyle.SizeNames, SettingRows.At(0, 4)), DesktopSettings.CrosshairSize);
        settings.Bind(_rows.Dropdown(page, "Captions", "Sound captions", ["Off", "On"], SettingRows.At(0, 5)), DesktopSettings.Captions);
    }

    /// <summary>Shows one page and marks its tab.</summary>
    private static void ShowPage(SceneObject page, (string Name, string Caption, SceneObject Page)[] tabs, Image[] faces)
    {
        // Goes through all the tabs, so the page shown before is switched off without being
        // remembered. A page that is not in the list would leave every page hidden.
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Page.SetActive(tabs[i].Page == page);
            faces[i].Color = tabs[i].Page == page ? HudStyle.CardEdge.WithAlpha(0.35f) : HudStyle.Glass;
        }
    }
}
