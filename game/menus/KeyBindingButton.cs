using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>
/// One key slot of an action, or its pad button: shows what is bound; clicked, it waits for the next key (or pad
/// button) pressed and puts it on the slot. Clicking again, Escape or the pad's Back while it waits leave it as it was.
/// </summary>
public class KeyBindingButton : Behaviour, IInputCapture
{
    public const string Waiting = "PRESS A KEY";
    public const string WaitingForPad = "PRESS A BUTTON";
    public const string Unbound = "—";

    public KeyAction? Action;
    public int Slot;

    /// <summary>The slot holds the action's pad button rather than a key.</summary>
    public bool Pad;
    public Text? Caption;

    private bool _waiting;
    private long _clickedFrame;
    private int _shownBinding = -1;
    private bool _shownWaiting;

    public void Click()
    {
        _waiting = !_waiting;
        _clickedFrame = Clock.FrameCount;
        Capture(_waiting);
    }

    public void CancelCapture() => _waiting = false;

    protected override void OnDisable()
    {
        if (_waiting) Capture(false);
        _waiting = false;
    }

    protected override void OnFrame()
    {
        if (Action is null) return;
        // The frame of the click itself may carry the key that pressed the button.
        if (_waiting && Clock.FrameCount > _clickedFrame) TakeNewBinding();
        var bound = Pad ? (int)DesktopSettings.GetPad(Runtime.Store, Action) : (int)DesktopSettings.GetKey(Runtime.Store, Action, Slot);
        if (Caption is null || (bound == _shownBinding && _waiting == _shownWaiting)) return;
        (_shownBinding, _shownWaiting) = (bound, _waiting);
        Caption.Value = _waiting ? (Pad ? WaitingForPad : Waiting)
            : bound == 0 ? Unbound
            : Pad ? InputPrompt.PadName((PadButton)bound) : InputPrompt.KeyName((Key)bound);
    }

    private void TakeNewBinding()
    {
        var table = Runtime.GetService<BindingTable>();
        if (Pad)
        {
            if (Input.FirstPadButtonDown() is var button && button is PadButton.None or PadButton.Back) return;
            DesktopSettings.SetPad(Runtime.Store, table, Action!, button);
        }
        else
        {
            if (Input.FirstKeyDown() is var key && key is Key.None or Key.Escape) return;
            DesktopSettings.SetKey(Runtime.Store, table, Action!, Slot, key);
        }
        DesktopSettings.Apply(Runtime);
        _waiting = false;
        Capture(false);
    }

    private void Capture(bool on)
    {
        if (Scene.TryGetSystem<UiSystem>() is not { } ui) return;
        if (on) ui.Capture = this;
        else if (ui.Capture == this) ui.Capture = null;
    }
}
