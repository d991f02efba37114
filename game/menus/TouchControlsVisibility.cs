using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// Shows or hides the on-screen touch controls by the player's choice: always, never, or after a touch
/// until the next mouse or keyboard input. A hidden control keeps its place and its keyboard shortcut; only
/// its face and caption go (counts on it stay). Hidden for good, it no longer takes touches; hidden until
/// the next touch, it does, so that first touch is not lost.
/// </summary>
public class TouchControlsVisibility : Behaviour
{
    public List<SceneObject> Controls = new();

    private bool? _shown;
    private bool _pressable = true;

    protected override void OnFrame()
    {
        var mode = DesktopSettings.GetInt(Runtime.Store, DesktopSettings.TouchControls);
        var shown = mode == DesktopSettings.TouchAlways || (mode == DesktopSettings.TouchAuto && Input.LastInputWasTouch);
        var pressable = mode != DesktopSettings.TouchNever;
        if (shown == _shown && pressable == _pressable) return;
        (_shown, _pressable) = (shown, pressable);
        foreach (var control in Controls)
        {
            if (control.GetComponent<Image>() is { } face) face.Enabled = shown;
            if (control.FindChild("Caption")?.GetComponent<Text>() is { } caption) caption.Enabled = shown;
            if (control.GetComponent<Selectable>() is { } selectable) selectable.RaycastTarget = pressable;
            if (control.GetComponent<FixedJoystick>() is { } stick) stick.RaycastTarget = pressable;
            if (control.FindChild("Handle")?.GetComponent<Image>() is { } handle) handle.Enabled = shown;
        }
    }
}
