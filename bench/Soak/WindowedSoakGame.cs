using Raylib_cs;
using Ridgeback.Soak;
using Ridgeback.Desktop.Cli;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Bench.Soak;

/// <summary>
/// The soak's game in a real window through the desktop host: drawn, heard and capped at the game's frame
/// rate as a player sees it, each frame a fixed 1/60 s of play so a seed plays the session the headless run does.
/// </summary>
public sealed class WindowedSoakGame : ISoakGame
{
    private readonly DesktopHost _host;

    public WindowedSoakGame(string dataFolder, int randomSeed)
    {
        // Frames given: the frame time is ours and the window's focus is not asked.
        _host = new DesktopHost(new DesktopOptions { Frames = int.MaxValue, DataDir = dataFolder });
        _host.Runtime.Random.Reseed(randomSeed);
        _host.Open();
        Raylib.SetTargetFPS(DesktopHost.FrameCap);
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
}
