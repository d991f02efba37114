using Raylib_cs;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// The player's display choices on the raylib window. --fullscreen holds the screen whatever is stored, and
/// automated runs (--frames) keep their fixed, uncapped frames.
/// </summary>
internal sealed class RaylibDisplay(bool forcedFullscreen, bool fixedFrames) : IDisplaySettings
{
    public void Apply(bool fullscreen, bool vsync, int frameCap)
    {
        fullscreen |= forcedFullscreen;
        if (fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (fixedFrames) return;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(frameCap);
    }
}
