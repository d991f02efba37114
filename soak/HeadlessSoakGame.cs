/*
 * Wraps one headless host, which SoakRun steps frame by frame and, on a restart, disposes and
 * replaces.
 */
using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Soak;

/// <summary>The soak's game on the headless host, a fixed 1/60 s a frame.</summary>
public sealed class HeadlessSoakGame(string dataFolder, int randomSeed) : ISoakGame
{
    private readonly HeadlessHost _host = new(GameScenes.Register, dataFolder: dataFolder, randomSeed: randomSeed);

    public EngineRuntime Runtime => _host.Runtime;
    public InputLayer Input => _host.Input;

    public float Step()
    {
        _host.Step();
        // SoakRun sums these seconds into the clock that times its decisions and stuck scenes.
        return _host.FrameTime;
    }

    public void ForgetKept()
    {
        // Cleared every 600 frames, or a long run's kept lines would count in SoakRun's heap
        // samples.
        _host.LogLines.Clear();
        _host.OpenedLinks.Clear();
    }

    public void Dispose() => _host.Dispose();
}
