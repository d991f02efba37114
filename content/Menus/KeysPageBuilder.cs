using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>The key page of the settings: two keys for every action; click a key, then press the new one.</summary>
internal sealed class KeysPageBuilder(UiFactory ui, Scene scene)
{
    public void Build(SceneObject page)
    {
        var actions = GameBindings.Table.Actions;
        var perColumn = (actions.Count + 1) / 2;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var row = scene.CreateObject(action.Id + " Row", page);
            row.Add(SettingRows.At(i / perColumn, i % perColumn, 2));
            ui.Label("Label", row, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(150f, 40f)), action.Caption,
                HudStyle.Body, HudStyle.Sand, TextAlignment.Left);
            for (var slot = 0; slot < KeyAction.Slots; slot++)
            {
                var place = UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(slot == 0 ? -140f : 0f, 0f), new Vector2(132f, 46f));
                var binding = row.Add(new KeyBindingButton { Action = action, Slot = slot });
                var button = ui.Button(action.Id + " Key " + (slot + 1), row, place, "", binding.Click, face: HudStyle.Glass, size: HudStyle.Small);
                binding.Caption = button.Owner.GetComponentInChildren<Text>(includeInactive: true);
            }
        }
        var note = scene.CreateObject("Keys Note", page);
        note.Add(SettingRows.At(1, actions.Count - perColumn, 2));
        ui.Label("Label", note, UiRect.Stretch(), "Mouse: look, left button fires, right aims, the wheel changes weapon. Escape pauses.",
            HudStyle.Small, HudStyle.Sand.WithAlpha(0.7f), TextAlignment.Left);
    }
}
