using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// One layout of a scene's canvases: every shown element with its rectangle and clip, in draw order
/// (canvases by sort order, then hierarchy order, parents before children, later siblings on top).
/// </summary>
internal sealed class UiLayout
{
    internal readonly record struct Entry(UiElement Element, ScreenRect Rect, ScreenRect Clip, bool Clipped);

    // reuse: filled again by every layout.
    private readonly List<Entry> _entries = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<PanelKeys> _panels = new();

    public int Stamp { get; private set; }
    public float Scale { get; private set; } = 1f;
    public Vector2 CanvasSize { get; private set; } = CanvasScaling.ReferenceSize;
    public List<Entry> Entries => _entries;
    public List<PanelKeys> Panels => _panels;

    public void Run(Scene scene, Vector2 screenPixels)
    {
        Stamp++;
        Scale = CanvasScaling.ScaleFor(screenPixels);
        CanvasSize = CanvasScaling.CanvasSizeFor(screenPixels);
        _entries.Clear();
        _panels.Clear();
        CollectCanvases(scene);
        var full = new ScreenRect(0f, 0f, CanvasSize.X, CanvasSize.Y);
        foreach (var canvas in _canvases)
        {
            canvas.Size = CanvasSize;
            canvas.Scale = Scale;
            Visit(canvas.Owner, full, full, clipped: false, fill: true);
        }
    }

    /// <summary>The topmost element that stops pointers at a point of the canvas.</summary>
    public UiElement? HitTest(Vector2 point)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Element.RaycastTarget && e.Rect.Contains(point) && (!e.Clipped || e.Clip.Contains(point)))
                return e.Element;
        }
        return null;
    }

    /// <summary>The element that takes a press (or a drag) of the hit element: it or the nearest of its parents' elements that wants it.</summary>
    public static UiElement? Handler(UiElement? hit, bool drag)
    {
        for (var o = hit?.Owner; o is not null; o = o.Parent)
        {
            var behaviours = o.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is UiElement u && u.IsActiveAndEnabled && (drag ? u.HandlesDrag : u.HandlesPress))
                    return u;
        }
        return null;
    }

    private void CollectCanvases(Scene scene)
    {
        _canvases.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].GetComponent<Canvas>();
            if (canvas is null || !canvas.IsActiveAndEnabled) continue;
            // Insertion keeps canvases of equal sort order in scene order.
            var at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            _canvases.Insert(at, canvas);
        }
    }

    private void Visit(SceneObject obj, ScreenRect parentRect, ScreenRect clip, bool clipped, bool fill = false)
    {
        var uiRect = obj.GetComponent<UiRect>();
        var rect = Place(uiRect, parentRect, fill);
        var snap = AddElements(obj, rect, clip, clipped);
        if (snap is not null || uiRect?.ClipChildren == true)
        {
            clip = clipped ? clip.Intersect(rect) : rect;
            clipped = true;
        }
        var content = snap?.ContentObject;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveSelf) continue;
            if (child == content) VisitPages(child, rect, clip, snap!);
            else Visit(child, rect, clip, clipped);
        }
    }

    /// <summary>The pages of a scroll view, one viewport wide each, side by side from its scroll position.</summary>
    private void VisitPages(SceneObject content, ScreenRect viewport, ScreenRect clip, HorizontalScrollSnap snap)
    {
        AddElements(content, Place(content.GetComponent<UiRect>(), viewport, fill: true), clip, clipped: true);
        var page = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.ActiveSelf) continue;
            var slot = viewport.Offset(new Vector2((page - snap.Position) * viewport.Width, 0f));
            // Pages wholly outside the view are not laid out at all.
            if (slot.Overlaps(clip)) Visit(child, slot, clip, clipped: true);
            page++;
        }
    }

    private ScreenRect Place(UiRect? uiRect, ScreenRect parentRect, bool fill)
    {
        if (uiRect is null) return parentRect;
        var rect = fill ? parentRect : uiRect.Place(parentRect);
        uiRect.Rect = rect;
        uiRect.Scale = Scale;
        return rect;
    }

    /// <summary>Lists the object's shown elements; returns its scroll view, whose content is laid out as pages.</summary>
    private HorizontalScrollSnap? AddElements(SceneObject obj, ScreenRect rect, ScreenRect clip, bool clipped)
    {
        var shown = !clipped || clip.Overlaps(rect);
        HorizontalScrollSnap? snap = null;
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not UiElement e || !e.IsActiveAndEnabled) continue;
            e.BeforeLayout(rect);
            if (e is HorizontalScrollSnap s) snap = s;
            if (!shown) continue;
            if (e is Selectable selectable) selectable.BindTarget();
            if (e is PanelKeys panel) _panels.Add(panel);
            e.LayoutStamp = Stamp;
            _entries.Add(new Entry(e, rect, clip, clipped));
        }
        return snap;
    }
}
