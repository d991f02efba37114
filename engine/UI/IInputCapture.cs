namespace Ridgeback.Engine.UI;

/// <summary>
/// A control that takes the next key or button for itself (a key slot waiting for its new key): while it holds
/// the capture the panels neither move their focus nor press anything, and Escape or the pad's Back ends the wait.
/// </summary>
public interface IInputCapture
{
    void CancelCapture();
}
