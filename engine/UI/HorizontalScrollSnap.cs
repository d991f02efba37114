using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// A paged horizontal scroll view. Its pages are the shown children of <see cref="Content"/>, each one
/// viewport wide, side by side; the view clips to its own rectangle. A drag moves the pages with the pointer
/// and, on release, the view glides to the nearest page (or the next one for a quick swipe).
/// <see cref="GoToScreen"/> glides to a page; before the view was first shown it jumps there.
/// </summary>
public sealed class HorizontalScrollSnap : UiElement
{
    /// <summary>The object whose children are the pages; the first child when not set.</summary>
    public SceneObject? Content;

    /// <summary>The page shown when the view starts.</summary>
    public int StartingScreen;

    /// <summary>How fast the view glides to its page, per second (higher is quicker).</summary>
    public float SnapSpeed = 12f;

    /// <summary>A release faster than this many pages per second turns the page even after a short drag.</summary>
    public float SwipeSpeed = 1.5f;

    private float _position;
    private int _target;
    private bool _dragging;
    private float _dragStartPosition;
    private float _dragStartX;
    private float _velocity;
    private float _viewportWidth;
    private bool _shown;

    public HorizontalScrollSnap() => RaycastTarget = true;

    public UiEvent<int> OnPageChanged { get; private set; } = new();

    /// <summary>The page the view shows or glides to.</summary>
    public int CurrentPage => _target;

    /// <summary>Where the view is, in pages: 1.5 is halfway between the second and the third page.</summary>
    public float Position => _position;

    public bool IsDragging => _dragging;

    public int PageCount
    {
        get
        {
            var content = ContentObject;
            if (content is null) return 0;
            var n = 0;
            for (var i = 0; i < content.ChildCount; i++)
                if (content.GetChild(i).ActiveSelf) n++;
            return n;
        }
    }

    internal SceneObject? ContentObject => Content ?? (Owner.ChildCount > 0 ? Owner.GetChild(0) : null);

    public void GoToScreen(int page)
    {
        SetTarget(page);
        if (!_shown) _position = _target;
    }

    public void NextScreen() => GoToScreen(_target + 1);

    public void PreviousScreen() => GoToScreen(_target - 1);

    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(in UiPointerEvent e)
    {
        _dragging = true;
        _dragStartPosition = _position;
        _dragStartX = e.Position.X;
        _velocity = 0f;
    }

    protected internal override void OnPointerDrag(in UiPointerEvent e)
    {
        if (_viewportWidth <= 0f) return;
        var last = PageCount - 1;
        var wanted = _dragStartPosition - (e.Position.X - _dragStartX) / _viewportWidth;
        // Past the first or last page the view gives way at a third of the pointer's pace.
        if (wanted < 0f) wanted /= 3f;
        else if (wanted > last) wanted = last + (wanted - last) / 3f;
        if (e.RealDeltaTime > 0f)
        {
            var speed = (wanted - _position) / e.RealDeltaTime;
            _velocity = _velocity * 0.5f + speed * 0.5f;
        }
        _position = wanted;
    }

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over)
    {
        _dragging = false;
        var page = (int)MathF.Round(_position);
        var from = (int)MathF.Round(_dragStartPosition);
        if (page == from && MathF.Abs(_velocity) >= SwipeSpeed) page += MathF.Sign(_velocity) > 0 ? 1 : -1;
        SetTarget(page);
    }

    protected override void OnStart()
    {
        if (!_shown) GoToScreen(StartingScreen);
    }

    protected override void OnFrame()
    {
        if (_dragging) return;
        var t = 1f - MathF.Exp(-SnapSpeed * Clock.UnscaledDeltaTime);
        _position += (_target - _position) * t;
        if (MathF.Abs(_target - _position) < 1e-3f) _position = _target;
    }

    protected internal override void BeforeLayout(ScreenRect rect)
    {
        _viewportWidth = rect.Width;
        _shown = true;
        var last = Math.Max(0, PageCount - 1);
        if (_target > last) SetTarget(last);
    }

    protected override void OnCloned() => OnPageChanged = OnPageChanged.Copy();

    private void SetTarget(int page)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (page == _target) return;
        _target = page;
        OnPageChanged.Invoke(page, Log, Owner.Name);
    }
}
