/*
 * Lays out one row per action of the bindings table and gives each slot its own KeyBindingButton,
 * which takes the click and holds the text to rewrite. Build keeps no reference to the rows, so
 * those components carry on alone. At places the rows, and the note is placed from the longer
 * column.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>
/// The key page of the settings: two keys and a pad button for every action, in two columns with a note under
/// them that stays clear of Back; click a slot, then press the new key or button.
/// </summary>
internal sealed class KeysPageBuilder(UiFactory ui, Scene scene)
{
    private const float RowHeight = 40f;
    private const float RowPitch = 46f;
    private const float ColumnWidth = 468f;
    private const float SlotWidth = 106f;
    private const float SlotGap = 4f;

    public void Build(SceneObject page)
    {
        var actions = GameBindings.Table.Actions;
        // Rounds up, so an odd count puts its extra row on the left: 15 actions give 8, with
        // indexes 0 to 7 left and 8 to 14 right. No actions give 0, but then the loop that divides
        // by it does not run.
        var perColumn = (actions.Count + 1) / 2;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var row = scene.CreateObject(action.Id + " Row", page);
            row.Add(At(i / perColumn, i % perColumn));
            ui.Label("Label", row, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(130f, 40f)), action.Caption,
                HudStyle.Body, HudStyle.Sand, TextAlignment.Left);
            // Runs one pass beyond the key slots; that last pass makes the pad button.
            for (var slot = 0; slot <= KeyAction.Slots; slot++)
            {
                var pad = slot == KeyAction.Slots;
                // Offsets count back from the right: with two key slots they are -220, -110 and 0,
                // the pad having the 0.
                var place = UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(-(KeyAction.Slots - slot) * (SlotWidth + SlotGap), 0f), new Vector2(SlotWidth, RowHeight));
                var binding = row.Add(new KeyBindingButton { Action = action, Slot = pad ? 0 : slot, Pad = pad });
                var name = pad ? action.Id + " Pad" : action.Id + " Key " + (slot + 1);
                var button = ui.Button(name, row, place, "", binding.Click, face: pad ? HudStyle.Card : HudStyle.Glass, size: HudStyle.Small);
                // The text exists only once the button does, so it is set afterwards; the settings
                // panel builds this page while it is inactive, hence includeInactive.
                binding.Caption = button.Owner.GetComponentInChildren<Text>(includeInactive: true);
            }
        }
        var note = scene.CreateObject("Keys Note", page);
        note.Add(UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, perColumn * RowPitch + 4f), new Vector2(2f * ColumnWidth, 28f), new Vector2(0.5f, 0f)));
        ui.Prompt("Label", note, UiRect.Stretch(),
            "Key, key, pad button; mouse buttons and the wheel count as keys. 1 to 9 pick guns. Sticks move and look; {0} pauses.",
            GameBindings.PauseControl with { TouchName = "Start" }, TextAlignment.Left);
    }

    /// <summary>
    /// Centres at -240 and 240 leave a gap of 12 between columns 468 wide.
    /// </summary>
    private static UiRect At(int column, int index) =>
        UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(column == 0 ? -ColumnWidth / 2f - 6f : ColumnWidth / 2f + 6f, index * RowPitch),
            new Vector2(ColumnWidth, RowHeight), new Vector2(0.5f, 0f));
}
