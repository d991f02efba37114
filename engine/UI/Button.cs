namespace Ridgeback.Engine.UI;

/// <summary>
/// A button: a press released over it clicks it and calls <see cref="OnClick"/>'s listeners (the handlers
/// wired in the scene). <see cref="OnDown"/> and <see cref="OnUp"/> are called as a pointer presses and lets go.
/// A non-interactable button still covers what is below it but does nothing.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();
    public UiEvent OnDown { get; private set; } = new();
    public UiEvent OnUp { get; private set; } = new();

    /// <summary>Name of an input-layer button (such as "Crouch") whose press clicks this button while it is shown.</summary>
    public string? Shortcut;

    /// <summary>Clicks the button as a pointer would; false when it is hidden or not interactable.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke(Log, Owner.Name);
        Scene.TryGetSystem<UiSystem>()?.NotifyClicked(this);
        return true;
    }

    protected internal override void OnPointerDown(in UiPointerEvent e) => OnDown.Invoke(Log, Owner.Name);

    protected internal override void OnPointerUp(in UiPointerEvent e, bool over)
    {
        OnUp.Invoke(Log, Owner.Name);
        if (over) Click();
    }

    protected override void OnCloned()
    {
        OnClick = OnClick.Copy();
        OnDown = OnDown.Copy();
        OnUp = OnUp.Copy();
    }
}
