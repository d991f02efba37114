namespace Ridgeback.Engine.UI;

/// <summary>
/// Keys of a panel: Enter clicks its default button, Escape its cancel button. When several panels are
/// shown, the topmost one whose button is shown and interactable takes the key.
/// </summary>
public sealed class PanelKeys : UiElement
{
    public Button? DefaultButton;
    public Button? CancelButton;
}
