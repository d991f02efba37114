using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// Base of everything a canvas lays out: labels, images, controls. An element lives on a scene object with a
/// <see cref="UiRect"/> (one that fills the parent is added when missing); showing or hiding the object shows
/// or hides the element.
/// </summary>
public abstract class UiElement : Behaviour
{
    private UiRect? _rect;

    /// <summary>Pointers stop at this element's rectangle: it can be pressed, and it keeps presses from what lies below.</summary>
    public bool RaycastTarget;

    public UiRect Rect => _rect ??= Owner.GetComponent<UiRect>() ?? Owner.Add(UiRect.Stretch());

    /// <summary>The element was on screen in the last layout: active, under a canvas, not cut off by a scroll view.</summary>
    public bool IsShown => IsActiveAndEnabled && Scene.TryGetSystem<UiSystem>()?.WasLaidOut(this) == true;

    internal int LayoutStamp { get; set; }

    /// <summary>Reaches presses (buttons, sliders, the joystick).</summary>
    protected internal virtual bool HandlesPress => false;

    /// <summary>Reaches drags (sliders, the joystick, the scroll view); a drag that starts on a button goes on to the scroll view it sits in.</summary>
    protected internal virtual bool HandlesDrag => false;

    protected internal virtual void OnPointerDown(in UiPointerEvent e) { }

    /// <summary>Every frame a pointer stays pressed on the element, moved or not.</summary>
    protected internal virtual void OnPointerDrag(in UiPointerEvent e) { }

    /// <summary>The pointer let go; <paramref name="over"/> says whether it was still over the element. Also called when a press is taken away.</summary>
    protected internal virtual void OnPointerUp(in UiPointerEvent e, bool over) { }

    /// <summary>Called by each layout once this element's rectangle is known, before its children are placed.</summary>
    protected internal virtual void BeforeLayout(ScreenRect rect) { }

    /// <summary>Adds the element's draw items; the canvas calls it in hierarchy order, later on top.</summary>
    protected internal virtual void Draw(UiDrawList list, in UiDrawContext context) { }
}
