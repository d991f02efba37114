using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// One key slot of an action: shows its key; clicked, it waits for the next key pressed and puts that key
/// on the slot. Clicking again while it waits leaves the key as it was; Escape stays the pause key.
/// </summary>
public class KeyBindingButton : Behaviour
{
    public const string Waiting = "PRESS A KEY";
    public const string Unbound = "—";

    public KeyAction? Action;
    public int Slot;
    public Text? Caption;

    private bool _waiting;
    private long _clickedFrame;
    private Key _shownKey = Key.None;
    private bool _shownWaiting;
    private bool _shown;

    public void Click()
    {
        _waiting = !_waiting;
        _clickedFrame = Clock.FrameCount;
    }

    protected override void OnDisable() => _waiting = false;

    protected override void OnFrame()
    {
        if (Action is null) return;
        // The frame of the click itself may carry the key that pressed the button.
        if (_waiting && Clock.FrameCount > _clickedFrame && Input.FirstKeyDown() is var key && key is not (Key.None or Key.Escape))
        {
            DesktopSettings.SetKey(Runtime.Store, Runtime.GetService<BindingTable>(), Action, Slot, key);
            DesktopSettings.Apply(Runtime);
            _waiting = false;
        }
        var bound = DesktopSettings.GetKey(Runtime.Store, Action, Slot);
        if (Caption is null || (_shown && bound == _shownKey && _waiting == _shownWaiting)) return;
        (_shown, _shownKey, _shownWaiting) = (true, bound, _waiting);
        Caption.Value = _waiting ? Waiting : bound == Key.None ? Unbound : bound.ToString();
    }
}
