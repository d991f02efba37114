namespace Ridgeback.Desktop.Hosting;

/// <summary>A part of the desktop host that takes part in every frame.</summary>
public interface IDesktopService : IDisposable
{
    /// <summary>Before the engine's frame: read devices, feed input.</summary>
    void BeginFrame(DesktopFrame frame);

    /// <summary>After the 3D view is drawn: draw overlays such as the UI.</summary>
    void Draw(DesktopFrame frame);

    /// <summary>After drawing: play sound, apply cursor state.</summary>
    void EndFrame(DesktopFrame frame);
}
