/*
 * Makes the labelled rows that the settings pages are composed of. Dropdown and Slider both start
 * from Row, which creates the holder and its label, then add the visual parts and finally the
 * control that refers to them. They return the bare control without a stored value or a listener,
 * which the caller attaches. At supplies the usual placement, though a caller may pass any
 * rectangle.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>
/// Rows of the settings pages: a label on the left and its control on the right. Each control's object is
/// named after its setting, so a script can select it by that name.
/// </summary>
internal sealed class SettingRows(UiFactory ui, Scene scene)
{
    /// <summary>
    /// Rows repeat every 68, this height plus a gap of 12. SettingsPanelBuilder repeats that sum to
    /// place its note, so a change of the gap in At has to be made there too.
    /// </summary>
    public const float RowHeight = 56f;
    private static readonly UiColor Field = new(0.16f, 0.19f, 0.14f, 0.95f);

    public Dropdown Dropdown(SceneObject page, string name, string caption, IReadOnlyList<string> options, UiRect place)
    {
        var row = Row(page, name, caption, place);
        var obj = ui.Group(name, row, Control());
        // This image is the part that takes the pointer; the arrow drawn over it is set to ignore
        // it.
        obj.Add(new Image { Color = Field, CornerRadius = 10f, OutlineWidth = 1.5f, OutlineColor = HudStyle.CardEdge.WithAlpha(0.6f) });
        var shown = ui.Label("Caption", obj, UiRect.Stretch(16f, 0f, 44f, 0f), "", HudStyle.Body, HudStyle.Sand, TextAlignment.Left, bold: true);
        var arrow = ui.Group("Arrow", obj, UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(20f, 20f)));
        arrow.Add(new Image { Sprite = "arrow.down", Color = HudStyle.Amber, RaycastTarget = false });
        // The spread copies the options, so later changes to the caller's list do not reach the
        // dropdown. The caption starts empty and is handed over for the dropdown to write.
        return obj.Add(new Dropdown { Options = [.. options], CaptionText = shown, SelectedColor = HudStyle.Amber });
    }

    /// <summary>A slider with its value shown beside it by <paramref name="format"/>.</summary>
    public Slider Slider(SceneObject page, string name, string caption, float min, float max, bool whole, Func<float, string> format, UiRect place,
        float valueWidth = 70f)
    {
        var row = Row(page, name, caption, place);
        // The value's width is taken from the track: at 70 the track is 196 long, at 100 it is
        // 166, and its offset shifts by the same amount.
        var track = ui.Group(name, row, UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(-valueWidth - 14f, 0f), new Vector2(266f - valueWidth, 14f)));
        track.Add(new Image { Color = HudStyle.BarBack, CornerRadius = 7f });
        var fill = ui.Panel("Fill", track, UiRect.Stretch(), HudStyle.Amber, radius: 7f);
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = ui.Panel("Handle", track, UiRect.Anchored(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28f, 28f), new Vector2(0.5f, 0.5f)),
            HudStyle.Sand, radius: 14f);
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var value = ui.Label("Value", row, UiRect.Anchored(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(valueWidth, 40f)), "", HudStyle.Body,
            HudStyle.Sand, TextAlignment.Right, bold: true);
        // Fill and handle are made first because the slider holds their rectangles. Both ignore
        // the pointer, leaving the track to receive it.
        var slider = track.Add(new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, FillRect = fill.GetComponent<UiRect>(), HandleRect = handle.GetComponent<UiRect>() });
        value.Owner.Add(new SliderValueLabel { Slider = slider, Label = value, Format = format });
        return slider;
    }

    /// <summary>Place of row <paramref name="index"/> in a column of a page.</summary>
    public static UiRect At(int column, int index, int columns = 1)
    {
        // Meant for one or two columns: with one, the column number is ignored; otherwise 0 goes
        // left and any other number goes right. Two columns of 430 at -240 and 240 leave 50
        // between them, and index 3 starts at 3 * 68 = 204.
        var width = columns == 1 ? 620f : 430f;
        var x = columns == 1 ? 0f : (column == 0 ? -240f : 240f);
        return UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(x, index * (RowHeight + 12f)), new Vector2(width, RowHeight), new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// The suffix on the holder's name leaves the plain setting name to the control alone.
    /// </summary>
    private SceneObject Row(SceneObject page, string name, string caption, UiRect place)
    {
        var row = scene.CreateObject(name + " Row", page);
        row.Add(place);
        ui.Label("Label", row, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(210f, 40f)), caption, HudStyle.Body,
            HudStyle.Sand, TextAlignment.Left);
        return row;
    }

    private static UiRect Control() => UiRect.Anchored(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(210f, 46f));
}
