using Raylib_cs;
using Ridgeback.Soak;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Bench.Soak;

/// <summary>
/// The soak's game in a real window through the desktop host: drawn, heard and capped at a 60 Hz display's
/// rate as a player sees it, each frame a fixed 1/60 s of play so a seed plays the session the headless run does.
/// The window outlives the game's restarts; <see cref="CloseWindow"/> closes it at the end.
/// </summary>
public sealed class WindowedSoakGame : ISoakGame
{
    // A 60 Hz display's vsync, which Xvfb does not have.
    private const int FramesASecond = 60;

    private readonly DesktopHost _host;

    /// <param name="compact">Whether the host compacts its heaps at each scene change, as the game does.</param>
    public WindowedSoakGame(string dataFolder, int randomSeed, bool compact)
    {
        // Frames given: the frame time is ours and the window's focus is not asked. Links are not opened.
        _host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = dataFolder }, launchLink: static _ => { })
        {
            // A restart of the game is a new host in the same window.
            LeaveWindowOpen = true,
        };
        _host.Runtime.Random.Reseed(randomSeed);
        _host.Compaction.Enabled = compact;
        _host.Open();
        Raylib.SetTargetFPS(FramesASecond);
    }

    public EngineRuntime Runtime => _host.Runtime;
    public InputLayer Input => _host.Input;
    public DesktopHost Host => _host;

    public float Step()
    {
        _host.RunFrame(DesktopHost.FixedFrameTime, null, out _);
        return DesktopHost.FixedFrameTime;
    }

    public void ForgetKept() { }

    public void Dispose() => _host.Dispose();

    public static void CloseWindow()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
