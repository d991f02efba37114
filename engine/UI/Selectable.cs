namespace Ridgeback.Engine.UI;

/// <summary>
/// A control that can be pressed: an interactable flag and tints of its target image for the normal,
/// hovered, pressed and disabled looks. Tints multiply the image's colour; above 1 they brighten it.
/// </summary>
public abstract class Selectable : UiElement
{
    public bool Interactable = true;
    public UiColor NormalTint = UiColor.White;
    public UiColor HoverTint = new(1.12f, 1.12f, 1.12f);
    public UiColor PressedTint = new(0.78f, 0.78f, 0.78f);
    public UiColor DisabledTint = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>The image tinted by the state; the image on the same object when not set.</summary>
    public Image? TargetImage;

    protected Selectable() => RaycastTarget = true;

    /// <summary>A mouse is over the control this frame.</summary>
    public bool IsHovered => HoverFrame == Clock.FrameCount && Clock.FrameCount > 0;

    /// <summary>A pointer is pressing the control.</summary>
    public bool IsPressed => PressCount > 0;

    public UiColor CurrentTint =>
        !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    protected internal override bool HandlesPress => true;

    internal long HoverFrame { get; set; } = -1;
    internal int PressCount { get; set; }

    internal void BindTarget()
    {
        TargetImage ??= Owner.GetComponent<Image>();
        if (TargetImage is not null) TargetImage.TintSource = this;
    }
}
