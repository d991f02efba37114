using System.Numerics;

namespace Ridgeback.Engine.UI;

/// <summary>
/// The focus of the topmost panel that has controls to focus: its buttons, drop-downs and sliders in screen order
/// (top to bottom, left to right within a row). The panel's default button holds the focus when the panel comes up
/// (the control nearest the middle of the screen when it has none shown);
/// a way picks the nearest control that lies that way, Next and Previous walk the screen order round.
/// </summary>
public sealed class FocusNavigator
{
    // reuse: the focusable controls of the chosen panel, filled again every frame.
    private readonly List<Selectable> _controls = new();
    private readonly List<ScreenRect> _rects = new();

    // Until the player moves it, the focus follows the panel's default (a page sliding in changes the nearest).
    private bool _moved;

    public PanelKeys? Panel { get; private set; }
    public Selectable? Focused { get; private set; }

    /// <summary>The rectangle of the focused control in the last layout.</summary>
    public ScreenRect FocusedRect { get; private set; }

    /// <summary>The focusable controls of the panel, in screen order.</summary>
    public IReadOnlyList<Selectable> Controls => _controls;

    /// <summary>Finds the panel and its controls in this layout; a hidden or new panel's focus goes to its default button.</summary>
    internal void Refresh(UiLayout layout)
    {
        var before = Panel;
        Panel = null;
        _controls.Clear();
        _rects.Clear();
        var panels = layout.Panels;
        for (var i = panels.Count - 1; i >= 0 && Panel is null; i--)
        {
            if (!panels[i].IsActiveAndEnabled) continue;
            Collect(layout, panels[i]);
            if (_controls.Count > 0) Panel = panels[i];
        }
        if (Panel is { Navigation: false })
        {
            Panel = null;
            _controls.Clear();
            _rects.Clear();
        }
        SortByScreenOrder();
        var at = Focused is null ? -1 : _controls.IndexOf(Focused);
        // A new panel, or a focused control gone (a page turned), hands the focus back to the default.
        if (Panel != before || at < 0) _moved = false;
        if (!_moved || at < 0)
        {
            at = Panel?.DefaultButton is { } preferred ? _controls.IndexOf(preferred) : -1;
            if (at < 0) at = NearestTo(layout.CanvasSize * 0.5f);
        }
        Focus(at);
    }

    /// <summary>Moves the focus one step; false when there is nothing that way.</summary>
    public bool Move(FocusDirection direction)
    {
        if (Focused is null || _controls.Count < 2 || direction == FocusDirection.None) return false;
        var at = _controls.IndexOf(Focused);
        var count = _controls.Count;
        var to = direction switch
        {
            FocusDirection.Next => (at + 1) % count,
            FocusDirection.Previous => (at + count - 1) % count,
            _ => Nearest(at, Way(direction)),
        };
        if (to < 0) return false;
        Focus(to);
        _moved = true;
        return true;
    }

    /// <summary>Puts the focus on a control of the panel (a pointer pressed it).</summary>
    public void FocusOn(Selectable control)
    {
        var at = _controls.IndexOf(control);
        if (at < 0) return;
        Focus(at);
        _moved = true;
    }

    private void Focus(int at)
    {
        Focused = at >= 0 ? _controls[at] : null;
        FocusedRect = at >= 0 ? _rects[at] : default;
    }

    private void Collect(UiLayout layout, PanelKeys panel)
    {
        var entries = layout.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Element is not (Button or Dropdown or Slider) || entries[i].Element is not Selectable { Interactable: true } control) continue;
            if (!IsUnder(control, panel) || _controls.Contains(control)) continue;
            _controls.Add(control);
            _rects.Add(entries[i].Rect);
        }
    }

    private static bool IsUnder(UiElement element, PanelKeys panel)
    {
        for (var o = element.Owner; o is not null; o = o.Parent)
            if (o == panel.Owner) return true;
        return false;
    }

    // Insertion sort: a few dozen controls, and equal places keep their hierarchy order.
    private void SortByScreenOrder()
    {
        for (var i = 1; i < _controls.Count; i++)
        {
            var control = _controls[i];
            var rect = _rects[i];
            var j = i - 1;
            while (j >= 0 && Before(rect, _rects[j]))
            {
                _controls[j + 1] = _controls[j];
                _rects[j + 1] = _rects[j];
                j--;
            }
            _controls[j + 1] = control;
            _rects[j + 1] = rect;
        }
    }

    /// <summary>Rectangles whose middles are within half the lower one's height share a row.</summary>
    internal static bool Before(ScreenRect a, ScreenRect b)
    {
        var rowTolerance = MathF.Min(a.Height, b.Height) * 0.5f;
        var dy = a.Center.Y - b.Center.Y;
        return MathF.Abs(dy) <= rowTolerance ? a.Center.X < b.Center.X : dy < 0f;
    }

    private int NearestTo(Vector2 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _rects.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_rects[i].Center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    private static Vector2 Way(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => new Vector2(0f, -1f),
        FocusDirection.Down => new Vector2(0f, 1f),
        FocusDirection.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };

    /// <summary>The control that lies most nearly that way: its distance along the way, with sideways distance counted double.</summary>
    private int Nearest(int from, Vector2 way)
    {
        var origin = _rects[from].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _rects.Count; i++)
        {
            if (i == from) continue;
            var offset = _rects[i].Center - origin;
            var along = Vector2.Dot(offset, way);
            if (along <= 1f) continue;
            var sideways = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            var score = along + 2f * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
