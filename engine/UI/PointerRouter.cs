using System.Numerics;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.UI;

/// <summary>
/// Follows each pointer from press to release: the element that took the press, the one that takes a drag,
/// and presses on an open drop-down list. A press that moves past the drag threshold on a button inside a
/// scroll view becomes a drag of the view and clicks nothing.
/// </summary>
internal sealed class PointerRouter
{
    private struct Track
    {
        public int Id;
        public PointerKind Kind;
        public UiElement? Press;
        public UiElement? Drag;
        public bool Dragging;
        public bool OnList;
        public int ListItem;
        public Vector2 Start;
        public Vector2 Last;
    }

    // reuse: one entry per pressed pointer, kept between frames.
    private readonly List<Track> _tracks = new();

    /// <summary>Reference units a press may move before it turns into a drag of the scroll view around it.</summary>
    public float DragThreshold { get; set; } = 12f;

    public void Route(UiSystem ui, UiLayout layout, InputLayer input, float realDeltaTime, long frame)
    {
        DropVanishedTargets(realDeltaTime);
        var pointers = input.Pointers.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            var at = p.Position / layout.Scale;
            switch (p.Phase)
            {
                // No new mouse presses while the cursor is captured for mouse look.
                case PointerPhase.Down when !(input.CursorLocked && p.Kind == PointerKind.Mouse):
                    Down(ui, layout, p.Id, p.Kind, at, realDeltaTime);
                    break;
                case PointerPhase.Held:
                    Held(p.Id, at, realDeltaTime, layout.CanvasSize, ui);
                    break;
                case PointerPhase.Up:
                    Up(ui, layout, p.Id, at, realDeltaTime);
                    break;
            }
            if (p.Kind == PointerKind.Mouse && p.Phase != PointerPhase.Up && !input.CursorLocked)
                Hover(ui, layout, at, frame);
        }
    }

    /// <summary>A press and release at one point at once, as a scripted tap of a test.</summary>
    public void Tap(UiSystem ui, UiLayout layout, Vector2 at)
    {
        const int tapId = int.MinValue;
        Down(ui, layout, tapId, PointerKind.Touch, at, 0f);
        Up(ui, layout, tapId, at, 0f);
    }

    /// <summary>Drops every press without telling the elements, whose scene is gone.</summary>
    public void Forget() => _tracks.Clear();

    private void Down(UiSystem ui, UiLayout layout, int id, PointerKind kind, Vector2 at, float dt)
    {
        var existing = Find(id);
        if (existing >= 0)
        {
            Release(existing, at, over: false, dt);
            _tracks.RemoveAt(existing);
        }
        var track = new Track { Id = id, Kind = kind, Start = at, Last = at, ListItem = -1 };

        if (ui.ExpandedDropdown is { } open)
        {
            // An open list takes the next press: on an option it picks it, anywhere else it closes the list.
            track.ListItem = open.ItemAt(at, layout.CanvasSize);
            track.OnList = track.ListItem >= 0;
            if (!track.OnList) ui.Collapse();
            _tracks.Add(track);
            return;
        }

        var hit = layout.HitTest(at);
        track.Press = UiLayout.Handler(hit, drag: false);
        track.Drag = UiLayout.Handler(hit, drag: true);
        if (track.Press is Selectable { Interactable: false }) track.Press = null;
        if (track.Drag is Selectable { Interactable: false }) track.Drag = null;
        var e = new UiPointerEvent(id, at, Vector2.Zero, kind, dt);
        if (track.Press is not null)
        {
            if (track.Press is Selectable s) s.PressCount++;
            track.Dragging = track.Press == track.Drag;
            track.Press.OnPointerDown(e);
        }
        else if (track.Drag is not null)
        {
            track.Dragging = true;
            track.Drag.OnPointerDown(e);
        }
        _tracks.Add(track);
    }

    private void Held(int id, Vector2 at, float dt, Vector2 canvasSize, UiSystem ui)
    {
        var index = Find(id);
        if (index < 0) return;
        var track = _tracks[index];
        var e = new UiPointerEvent(id, at, at - track.Last, track.Kind, dt);
        if (track.OnList)
        {
            if (ui.ExpandedDropdown is { } open) open.HoverItem = open.ItemAt(at, canvasSize);
        }
        else if (track.Dragging)
        {
            (track.Drag ?? track.Press)?.OnPointerDrag(e);
        }
        else if (track.Press is not null && track.Drag is not null && Vector2.Distance(at, track.Start) > DragThreshold)
        {
            // The press was the start of a drag of the view around the button: the button lets go unclicked.
            var press = track.Press;
            if (press is Selectable s) s.PressCount = Math.Max(0, s.PressCount - 1);
            track.Press = null;
            press.OnPointerUp(e, over: false);
            track.Dragging = true;
            track.Drag.OnPointerDown(e with { Position = track.Start, Delta = Vector2.Zero });
            track.Drag.OnPointerDrag(e);
        }
        track.Last = at;
        _tracks[index] = track;
    }

    private void Up(UiSystem ui, UiLayout layout, int id, Vector2 at, float dt)
    {
        var index = Find(id);
        if (index < 0) return;
        var track = _tracks[index];
        if (track.OnList)
        {
            if (ui.ExpandedDropdown is { } open)
            {
                var item = open.ItemAt(at, layout.CanvasSize);
                if (item >= 0 && item == track.ListItem) open.Pick(item);
            }
            _tracks.RemoveAt(index);
            return;
        }
        var target = track.Dragging ? track.Drag ?? track.Press : track.Press;
        var over = target is not null && (track.Dragging
            ? target.Rect.Rect.Contains(at)
            : UiLayout.Handler(layout.HitTest(at), drag: false) == target);
        Release(index, at, over, dt);
        _tracks.RemoveAt(index);
    }

    private void Hover(UiSystem ui, UiLayout layout, Vector2 at, long frame)
    {
        if (ui.ExpandedDropdown is { } open)
        {
            open.HoverItem = open.ItemAt(at, layout.CanvasSize);
            return;
        }
        if (UiLayout.Handler(layout.HitTest(at), drag: false) is Selectable s) s.HoverFrame = frame;
    }

    /// <summary>Lets go of the track's elements, telling each whether the pointer ended over it.</summary>
    private void Release(int index, Vector2 at, bool over, float dt)
    {
        var track = _tracks[index];
        var e = new UiPointerEvent(track.Id, at, at - track.Last, track.Kind, dt);
        if (track.Press is not null)
        {
            if (track.Press is Selectable s) s.PressCount = Math.Max(0, s.PressCount - 1);
            track.Press.OnPointerUp(e, over);
        }
        if (track.Dragging && track.Drag is not null && track.Drag != track.Press)
            track.Drag.OnPointerUp(e, over);
    }

    /// <summary>A pressed element that was hidden or turned off is let go at once.</summary>
    private void DropVanishedTargets(float dt)
    {
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            var pressGone = track.Press is { IsActiveAndEnabled: false };
            var dragGone = track.Dragging && track.Drag is { IsActiveAndEnabled: false };
            if (!pressGone && !dragGone) continue;
            Release(i, track.Last, over: false, dt);
            _tracks.RemoveAt(i);
        }
    }

    private int Find(int id)
    {
        for (var i = 0; i < _tracks.Count; i++)
            if (_tracks[i].Id == id) return i;
        return -1;
    }
}
