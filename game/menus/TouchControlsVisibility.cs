using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// Shows or hides the on-screen touch controls by the player's choice: always, never, or after a touch
/// until the next mouse or keyboard input. A hidden control keeps its place and its keyboard shortcut; its
/// face, caption and the count on it go (the play screen shows the counts elsewhere too). Hidden for good, it
/// no longer takes touches; hidden until the next touch, it does, so that first touch is not lost.
/// </summary>
public class TouchControlsVisibility : Behaviour
{
    public List<SceneObject> Controls = new();

    private bool? _shown;
    private bool _pressable = true;
    private readonly List<Image> _images = new();
    private readonly List<Text> _texts = new();

    protected override void OnFrame()
    {
        var mode = DesktopSettings.GetInt(Runtime.Store, DesktopSettings.TouchControls);
        var shown = mode == DesktopSettings.TouchAlways || (mode == DesktopSettings.TouchAuto && Input.LastInputWasTouch);
        var pressable = mode != DesktopSettings.TouchNever;
        if (shown == _shown && pressable == _pressable) return;
        (_shown, _pressable) = (shown, pressable);
        foreach (var control in Controls)
        {
            // reuse: the lists are filled only when the choice changes.
            _images.Clear();
            _texts.Clear();
            control.GetComponentsInChildren(_images, includeInactive: true);
            control.GetComponentsInChildren(_texts, includeInactive: true);
            foreach (var image in _images) image.Enabled = shown;
            foreach (var text in _texts) text.Enabled = shown;
            if (control.GetComponent<Selectable>() is { } selectable) selectable.RaycastTarget = pressable;
            if (control.GetComponent<FixedJoystick>() is { } stick) stick.RaycastTarget = pressable;
        }
    }
}
