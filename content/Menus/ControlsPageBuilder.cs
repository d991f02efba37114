/*
 * Fills a settings page with two groups of six rows, each a slider or dropdown made by the shared
 * SettingRows and bound at once to one DesktopSettings entry through the page's
 * DesktopSettingsPage. That component is added first because every row is bound to it. The small
 * formatters at the end turn a slider's raw number into the text shown beside it.
 */
using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using S = Ridgeback.Game.menus.DesktopSettings;

namespace Ridgeback.Content.Menus;

/// <summary>The desktop page of the settings: mouse, view, sound volumes, the window, aim and crouch, focus, touch controls.</summary>
internal sealed class ControlsPageBuilder(SettingRows rows)
{
    public static readonly string[] OffOn = ["Off", "On"];
    private static readonly string[] HoldToggle = ["Hold", "Toggle"];
    private static readonly string[] FrameCaps = ["30", "60", "120", "144", "No cap"];
    /// <summary>
    /// Runs parallel to FrameCaps: entry 4, "No cap", stands for 0. Add, remove or reorder entries
    /// in both arrays together, or a label will select the wrong cap.
    /// </summary>
    private static readonly int[] FrameCapValues = [30, 60, 120, 144, 0];

    public void Build(SceneObject page)
    {
        var settings = page.Add(new DesktopSettingsPage());
        settings.Bind(rows.Slider(page, "Mouse Sensitivity", "Mouse speed", S.MinSensitivity, S.MaxSensitivity, false, Times, SettingRows.At(0, 0, 2)), S.MouseSensitivity);
        settings.Bind(rows.Dropdown(page, "Invert Y", "Invert mouse Y", OffOn, SettingRows.At(0, 1, 2)), S.InvertY);
        // The value text holds two angles, hence the explicit width.
        settings.Bind(rows.Slider(page, "Field Of View", "View (vertical)", S.MinFieldOfView, S.MaxFieldOfView, true, VerticalAndWide,
            SettingRows.At(0, 2, 2), valueWidth: 130f), S.FieldOfView);
        settings.Bind(rows.Slider(page, "Music Volume", "Music volume", 0f, 1f, false, Percent, SettingRows.At(0, 3, 2)), S.MusicVolume);
        settings.Bind(rows.Slider(page, "Sound Volume", "Sound volume", 0f, 1f, false, Percent, SettingRows.At(0, 4, 2)), S.SoundVolume);
        settings.Bind(rows.Dropdown(page, "Touch Controls", "Touch controls", ["Auto", "Always", "Never"], SettingRows.At(0, 5, 2)), S.TouchControls);

        settings.Bind(rows.Dropdown(page, "Display", "Display", ["Window", "Fullscreen"], SettingRows.At(1, 0, 2)), S.Fullscreen);
        settings.Bind(rows.Dropdown(page, "Vsync", "Vsync", OffOn, SettingRows.At(1, 1, 2)), S.Vsync);
        // The only dropdown here bound with a value table, since its settings are frame rates
        // rather than positions in the list.
        settings.Bind(rows.Dropdown(page, "Frame Cap", "Frame cap", FrameCaps, SettingRows.At(1, 2, 2)), S.FrameCap, FrameCapValues);
        settings.Bind(rows.Dropdown(page, "Aim Mode", "Aim", HoldToggle, SettingRows.At(1, 3, 2)), S.AimMode);
        settings.Bind(rows.Dropdown(page, "Crouch Mode", "Crouch", HoldToggle, SettingRows.At(1, 4, 2)), S.CrouchMode);
        settings.Bind(rows.Dropdown(page, "Pause On Focus Loss", "Pause when away", OffOn, SettingRows.At(1, 5, 2)), S.PauseOnFocusLoss);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on every system, so 1.5 reads "1.50×".
    /// </summary>
    private static string Times(float v) => v.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    /// <summary>The vertical angle the setting holds, and the horizontal one it gives on a 16:9 screen.</summary>
    internal static string VerticalAndWide(float vertical)
    {
        // Multiplying by π/360 halves the angle and converts it to radians; the aspect ratio
        // scales the tangent of that half angle, not the angle itself. For 60°, tan 30° is 0.577,
        // times 16/9 is 1.026, whose arctangent is about 45.7°, so the text reads "60° · 91°
        // wide".
        var wide = 2f * MathF.Atan(MathF.Tan(vertical * MathF.PI / 360f) * 16f / 9f) * 180f / MathF.PI;
        return vertical.ToString("0", CultureInfo.InvariantCulture) + "° · " + wide.ToString("0", CultureInfo.InvariantCulture) + "° wide";
    }

    /// <summary>
    /// Expects a fraction from 0 to 1, as the volume sliders give: 0.35 becomes "35%".
    /// </summary>
    private static string Percent(float v) => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
