using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Soak;

/// <summary>The game a soak plays: headless, or in a window; the run sees only its runtime and input layer.</summary>
public interface ISoakGame : IDisposable
{
    EngineRuntime Runtime { get; }
    InputLayer Input { get; }

    /// <summary>Runs one frame; the seconds of play it stood for.</summary>
    float Step();

    /// <summary>Lets go of what the host keeps for tests to read (log lines, opened links).</summary>
    void ForgetKept();
}
