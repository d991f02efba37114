using System.Numerics;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// A scene's UI: lays out its canvases, routes pointers and keys to the controls before the scripts' frame
/// steps, and builds the list of boxes and texts a back end draws. It draws nothing itself.
/// </summary>
public sealed class UiSystem : SceneSystem, ITraceContributor
{
    // reuse: the names written to each trace line.
    private readonly List<string> _tracePanels = new();
    private readonly List<string> _traceButtons = new();
    private readonly List<Button> _traceButtonList = new();
    private readonly List<UiElement> _traceFaces = new();

    private readonly UiLayout _layout = new();
    private readonly PointerRouter _router = new();
    private readonly UiDrawList _drawList = new();
    private readonly FocusNavigator _focus = new();
    private Vector2 _screen = CanvasScaling.ReferenceSize;
    private FocusDirection _heldWay;
    private double _repeatAt;

    /// <summary>A held way first repeats after this long, then every <see cref="RepeatEvery"/> seconds.</summary>
    public const double RepeatAfter = 0.4;
    public const double RepeatEvery = 0.12;

    /// <summary>A stick leant this far moves the focus.</summary>
    public const float StickStep = 0.5f;

    /// <summary>What presses the focused control; prompts name it.</summary>
    public static readonly PromptControl Confirm = new(null, Key.Enter, PadButton.A);

    /// <summary>The focused control of the topmost panel, and the panel.</summary>
    public FocusNavigator Focus => _focus;

    /// <summary>A control waiting for the next key for itself; panels leave the keys alone meanwhile.</summary>
    public IInputCapture? Capture { get; set; }

    /// <summary>The ring drawn round the focused control.</summary>
    public UiColor FocusColor { get; set; } = new(1f, 0.97f, 0.88f);

    /// <summary>Raised for every click of a button, pointer, key or script; the audio side plays its click sound here.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>Frees a captured cursor whenever no look area lies under the centre of the screen.</summary>
    public bool ReleaseCursorOffLookArea { get; set; } = true;

    public float DragThreshold
    {
        get => _router.DragThreshold;
        set => _router.DragThreshold = value;
    }

    /// <summary>The canvas size in reference units at the last layout.</summary>
    public Vector2 CanvasSize => _layout.CanvasSize;

    /// <summary>Pixels per reference unit at the last layout.</summary>
    public float Scale => _layout.Scale;

    /// <summary>The drop-down whose list is open, if any.</summary>
    public Dropdown? ExpandedDropdown { get; private set; }

    public override void BeforeFrame(float dt)
    {
        var input = Scene.Runtime.TryGetService<InputLayer>();
        if (input is not null) _screen = input.Pointers.ScreenSize;
        Layout(_screen);
        if (input is null) return;
        var pending = input.Pointers.PressRequests;
        for (var i = 0; i < pending.Count; i++) Press(pending[i]);
        pending.Clear();
        var selects = input.Pointers.SelectRequests;
        for (var i = 0; i < selects.Count; i++) Select(selects[i].Name, selects[i].Value);
        selects.Clear();
        if (ExpandedDropdown is { IsActiveAndEnabled: false }) Collapse();
        _router.Route(this, _layout, input, Scene.Clock.UnscaledDeltaTime, Scene.Clock.FrameCount);
        RunKeys(input);
        KeepCursor(input);
    }

    public override void OnUnload() => _router.Forget();

    /// <summary>Lays out every canvas for a window of this pixel size.</summary>
    public void Layout(Vector2 screenPixels)
    {
        _screen = screenPixels;
        _layout.Run(Scene, screenPixels);
    }

    /// <summary>Lays out for the window and fills the draw list in pixels, later items on top.</summary>
    public UiDrawList BuildDrawList(Vector2 screenPixels)
    {
        Layout(screenPixels);
        _drawList.Clear();
        var entries = _layout.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Element.Draw(_drawList, new UiDrawContext(e.Rect, _layout.Scale, e.Clip, e.Clipped));
        }
        DrawFocus();
        ExpandedDropdown?.DrawList(_drawList, _layout.Scale, _layout.CanvasSize);
        return _drawList;
    }

    /// <summary>
    /// Clicks the shown, interactable button whose scene object has this name (the topmost, if several).
    /// False, with a line in the log, when there is none.
    /// </summary>
    public bool Press(string objectName)
    {
        Layout(_screen);
        var entries = _layout.Entries;
        var hidden = false;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Element is not Button b || b.Owner.Name != objectName) continue;
            if (b.Interactable) return b.Click();
            hidden = true;
        }
        Scene.Runtime.Log.Warning(hidden
            ? $"UI: the button \"{objectName}\" is shown but not interactable."
            : $"UI: no shown button is named \"{objectName}\".");
        return false;
    }

    /// <summary>
    /// Sets the shown, interactable drop-down whose object has this name to entry <paramref name="value"/>, or
    /// such a slider to the value, as a player's pick would (its listeners hear it). False, logged, when there is none.
    /// </summary>
    public bool Select(string objectName, float value)
    {
        Layout(_screen);
        var entries = _layout.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Element is not Selectable { Interactable: true } control || control.Owner.Name != objectName) continue;
            if (control is Dropdown dropdown)
            {
                dropdown.Value = (int)MathF.Round(value);
                return true;
            }
            if (control is Slider slider)
            {
                slider.Value = value;
                return true;
            }
        }
        Scene.Runtime.Log.Warning($"UI: no shown drop-down or slider is named \"{objectName}\".");
        return false;
    }

    /// <summary>A tap (press and release at once) at a point of the reference canvas; false when it reached no control.</summary>
    public bool ClickAt(Vector2 referencePoint)
    {
        Layout(_screen);
        var reached = ExpandedDropdown is not null || UiLayout.Handler(_layout.HitTest(referencePoint), drag: false) is not null;
        _router.Tap(this, _layout, referencePoint);
        return reached;
    }

    /// <summary>The topmost element that stops pointers at a point of the reference canvas.</summary>
    public UiElement? HitTest(Vector2 referencePoint) => _layout.HitTest(referencePoint);

    /// <summary>Adds the buttons shown in the last layout, in draw order.</summary>
    public void VisibleButtons(List<Button> into)
    {
        var entries = _layout.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Element is Button b) into.Add(b);
    }

    public void Expand(Dropdown dropdown)
    {
        if (ExpandedDropdown == dropdown) return;
        Collapse();
        if (!dropdown.IsActiveAndEnabled || !dropdown.Interactable || dropdown.Options.Count == 0) return;
        ExpandedDropdown = dropdown;
        dropdown.HoverItem = -1;
    }

    public void Collapse()
    {
        if (ExpandedDropdown is not null) ExpandedDropdown.HoverItem = -1;
        ExpandedDropdown = null;
    }

    internal bool WasLaidOut(UiElement element) => element.LayoutStamp == _layout.Stamp;

    internal void NotifyClicked(Button button)
    {
        _focus.FocusOn(button);
        ButtonClicked?.Invoke(button);
    }

    // A ring a little outside the control, unless touch is in use (fingers need no focus).
    private void DrawFocus()
    {
        if (_focus.Focused is not { } focused || Scene.Runtime.TryGetService<InputLayer>()?.LastInputWasTouch == true) return;
        var entries = _layout.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Element != focused) continue;
            var e = entries[i];
            ref var ring = ref _drawList.Add(new UiDrawContext(e.Rect, _layout.Scale, e.Clip, e.Clipped), UiDrawKind.Box, e.Rect.Inset(-5f));
            ring.Color = new UiColor(0f, 0f, 0f, 0f);
            ring.CornerRadius = 12f * _layout.Scale;
            ring.OutlineWidth = 4f * _layout.Scale;
            ring.OutlineColor = FocusColor;
            return;
        }
    }

    private void RunKeys(InputLayer input)
    {
        _focus.Refresh(_layout);
        if (Capture is { } capture)
        {
            if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.Back))
            {
                Capture = null;
                capture.CancelCapture();
                input.TakeKey(Key.Escape);
            }
            return;
        }
        if (input.GetPadButtonDown(PadButton.B) || input.GetPadButtonDown(PadButton.Back))
        {
            if (ExpandedDropdown is not null) Collapse();
            else ClickPanelKey(cancel: true, navigableOnly: true);
        }
        // Alt+Enter belongs to the window (fullscreen), not to the panel.
        var enter = (input.GetKeyDown(Confirm.Key) || input.GetKeyDown(Key.KeypadEnter)) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt);
        if (enter || input.GetPadButtonDown(Confirm.Pad))
        {
            // The A that pressed a button (the briefing's OK) does not also jump.
            if (_focus.Focused is { } focused)
            {
                Activate(focused);
                input.TakePadButton(Confirm.Pad);
            }
            else if (enter) ClickPanelKey(cancel: false);
        }
        Steer(input);
        RunEscape(input);
        RunShortcuts(input);
    }

    /// <summary>Enter on a button clicks it, on a drop-down picks the next entry (round to the first).</summary>
    private static void Activate(Selectable control)
    {
        if (control is Button button) button.Click();
        else if (control is Dropdown { Options.Count: > 0 } dropdown) dropdown.Value = (dropdown.Value + 1) % dropdown.Options.Count;
    }

    /// <summary>Left and right change a focused drop-down or slider; every other way moves the focus.</summary>
    private void Steer(InputLayer input)
    {
        var way = WayThisFrame(input);
        if (way == FocusDirection.None || _focus.Focused is not { } focused) return;
        var step = way == FocusDirection.Right ? 1 : way == FocusDirection.Left ? -1 : 0;
        if (step != 0 && focused is Dropdown dropdown) dropdown.Value = Math.Clamp(dropdown.Value + step, 0, Math.Max(0, dropdown.Options.Count - 1));
        else if (step != 0 && focused is Slider slider) slider.Value = Math.Clamp(slider.Value + step * SliderStep(slider), slider.MinValue, slider.MaxValue);
        else _focus.Move(way);
    }

    private static float SliderStep(Slider slider) => slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 20f;

    /// <summary>The way asked for this frame: a new press of an arrow, the d-pad or the stick, or a held one repeating; Tab and Shift+Tab walk.</summary>
    private FocusDirection WayThisFrame(InputLayer input)
    {
        if (input.GetKeyDown(Key.Tab))
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? FocusDirection.Previous : FocusDirection.Next;
        var held = HeldWay(input);
        var now = Scene.Clock.PreciseUnscaledTime;
        if (held != _heldWay)
        {
            _heldWay = held;
            _repeatAt = now + RepeatAfter;
            return held;
        }
        if (held == FocusDirection.None || now < _repeatAt) return FocusDirection.None;
        _repeatAt = now + RepeatEvery;
        return held;
    }

    private static FocusDirection HeldWay(InputLayer input)
    {
        var x = input.GetPadAxis(PadAxis.LeftX);
        var y = input.GetPadAxis(PadAxis.LeftY);
        if (input.GetKey(Key.Up) || input.GetPadButton(PadButton.DpadUp) || (y <= -StickStep && -y >= MathF.Abs(x))) return FocusDirection.Up;
        if (input.GetKey(Key.Down) || input.GetPadButton(PadButton.DpadDown) || (y >= StickStep && y >= MathF.Abs(x))) return FocusDirection.Down;
        if (input.GetKey(Key.Left) || input.GetPadButton(PadButton.DpadLeft) || x <= -StickStep) return FocusDirection.Left;
        if (input.GetKey(Key.Right) || input.GetPadButton(PadButton.DpadRight) || x >= StickStep) return FocusDirection.Right;
        return FocusDirection.None;
    }

    private void RunEscape(InputLayer input)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            // The press that closed something is spent: scripts reading Escape held do not act on it too.
            if (ExpandedDropdown is not null)
            {
                Collapse();
                input.TakeKey(Key.Escape);
            }
            else if (ClickPanelKey(cancel: true))
            {
                input.TakeKey(Key.Escape);
            }
        }
    }

    private void RunShortcuts(InputLayer input)
    {
        var entries = _layout.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Element is Button { Shortcut: { } shortcut } b && b.IsActiveAndEnabled && input.GetButtonDown(shortcut))
                b.Click();
    }

    private bool ClickPanelKey(bool cancel, bool navigableOnly = false)
    {
        var panels = _layout.Panels;
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            var panel = panels[i];
            if (!panel.IsActiveAndEnabled || (navigableOnly && !panel.Navigation)) continue;
            var button = cancel ? panel.CancelButton : panel.DefaultButton;
            if (button is { Interactable: true } && WasLaidOut(button) && button.Click()) return true;
        }
        return false;
    }

    private void KeepCursor(InputLayer input)
    {
        if (!input.CursorLocked || !ReleaseCursorOffLookArea) return;
        var centre = UiLayout.Handler(_layout.HitTest(_layout.CanvasSize * 0.5f), drag: false);
        if (centre is TouchLookArea) return;
        input.CursorLocked = false;
        input.CursorVisible = true;
    }

    /// <summary>
    /// Adds the names of the shown panels (objects under a canvas whose name ends in "Panel") and of
    /// the shown, interactable buttons; a button whose face and caption are hidden (a touch control put
    /// away) is not shown, though its place still takes a press.
    /// </summary>
    public void AddTraceFields(TraceRecord record)
    {
        _tracePanels.Clear();
        foreach (var root in Scene.Roots)
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null) CollectPanels(root);
        record.Add("panels", _tracePanels);
        _traceButtons.Clear();
        _traceButtonList.Clear();
        VisibleButtons(_traceButtonList);
        foreach (var b in _traceButtonList)
            if (b.Interactable && HasFace(b)) _traceButtons.Add(b.Owner.Name);
        record.Add("buttons", _traceButtons);
    }

    /// <summary>False when every image and text of the button is switched off.</summary>
    private bool HasFace(Button button)
    {
        _traceFaces.Clear();
        button.Owner.GetComponentsInChildren(_traceFaces);
        var graphics = 0;
        foreach (var element in _traceFaces)
        {
            if (element is not (Image or Text)) continue;
            if (element.Enabled) return true;
            graphics++;
        }
        return graphics == 0;
    }

    private void CollectPanels(Scenes.SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Name.EndsWith("Panel", StringComparison.Ordinal)) _tracePanels.Add(obj.Name);
        for (var i = 0; i < obj.ChildCount; i++) CollectPanels(obj.GetChild(i));
    }
}
