namespace Ridgeback.Engine.Device;

/// <summary>The window's display choices; the desktop host applies them, headless hosts have none.</summary>
public interface IDisplaySettings
{
    /// <param name="fullscreen">fill the screen rather than a window</param>
    /// <param name="vsync">wait for the display's refresh</param>
    /// <param name="frameCap">most frames a second; 0 for no cap</param>
    void Apply(bool fullscreen, bool vsync, int frameCap);
}
