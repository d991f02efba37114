namespace Ridgeback.Engine.UI;

/// <summary>
/// Keys of a panel: its controls take the focus (the default button first), arrows, Tab, the d-pad and the
/// left stick move it, Enter or the pad's A presses the focused control; Escape, the pad's B and its Back click
/// the cancel button. When several panels are shown, the topmost one whose button is shown and interactable
/// takes the key.
/// </summary>
public sealed class PanelKeys : UiElement
{
    public Button? DefaultButton;
    public Button? CancelButton;

    /// <summary>
    /// False for a play screen: its arrows and pad buttons belong to the player, so its controls take no focus
    /// and only Escape reaches its cancel button.
    /// </summary>
    public bool Navigation = true;
}
