using Raylib_cs;
using Ridgeback.Desktop.Cli;

namespace Ridgeback.Desktop.Hosting;

/// <summary>The raylib window and its GL context, opened on the thread that will draw.</summary>
public static class GameWindow
{
    public static void Open(DesktopOptions options)
    {
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (options.Frames is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Ridgeback");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        WindowIcon.Set();
        // Escape belongs to the game (pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No cap until the settings say otherwise: vsync paces the frames.
        Raylib.SetTargetFPS(0);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
