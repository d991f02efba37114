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
    private Vector2 _screen = CanvasScaling.ReferenceSize;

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

    internal void NotifyClicked(Button button) => ButtonClicked?.Invoke(button);

    private void RunKeys(InputLayer input)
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
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) ClickPanelKey(cancel: false);

        var entries = _layout.Entries;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Element is Button { Shortcut: { } shortcut } b && b.IsActiveAndEnabled && input.GetButtonDown(shortcut))
                b.Click();
    }

    private bool ClickPanelKey(bool cancel)
    {
        var panels = _layout.Panels;
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            var panel = panels[i];
            if (!panel.IsActiveAndEnabled) continue;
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
