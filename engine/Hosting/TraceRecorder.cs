using System.Text.Json;

namespace Ridgeback.Engine.Hosting;

/// <summary>
/// Writes one JSON line per second of game time for automated runs: the scene's build index, the
/// clock's scale and game time, then the fields of the contributors (the host's first, such as the
/// store's changed values, then the running scene's behaviours and systems, such as the UI's shown
/// panels and buttons). While the clock stands still it writes one line per second of real time
/// instead, so a paused or finished level still shows in the trace.
/// </summary>
public sealed class TraceRecorder : IDisposable
{
    private readonly EngineRuntime _runtime;
    private readonly Stream _output;
    private readonly Utf8JsonWriter _writer;
    private readonly TraceRecord _record;
    // reuse: the scene's contributors, gathered again for each line.
    private readonly List<ITraceContributor> _sceneContributors = new();
    private float _lastGameTime;
    private float _lastRealTime;
    private bool _wroteFirst;

    public TraceRecorder(EngineRuntime runtime, Stream output)
    {
        _runtime = runtime;
        _output = output;
        _writer = new Utf8JsonWriter(output);
        _record = new TraceRecord(_writer);
    }

    /// <summary>Host services that add fields to every line.</summary>
    public List<ITraceContributor> Contributors { get; } = new();

    public int LinesWritten { get; private set; }

    /// <summary>Called once after each frame; writes a line when one is due.</summary>
    public void AfterFrame()
    {
        var clock = _runtime.Clock;
        var due = !_wroteFirst
                  || clock.Time - _lastGameTime >= 1f - 1e-4f
                  || (clock.DeltaTime <= 0f && clock.UnscaledTime - _lastRealTime >= 1f - 1e-4f);
        if (due) WriteLine();
    }

    public void WriteLine()
    {
        var clock = _runtime.Clock;
        _wroteFirst = true;
        _lastGameTime = clock.Time;
        _lastRealTime = clock.UnscaledTime;
        _writer.Reset(_output);
        _writer.WriteStartObject();
        _record.Add("scene", _runtime.CurrentScene?.BuildIndex ?? -1);
        _record.Add("scale", clock.Scale);
        _record.Add("time", clock.Time);
        foreach (var c in Contributors) Contribute(c);
        if (_runtime.CurrentScene is { } scene)
        {
            _sceneContributors.Clear();
            scene.FindObjectsOfType(_sceneContributors);
            foreach (var system in scene.Systems)
                if (system is ITraceContributor t) _sceneContributors.Add(t);
            foreach (var c in _sceneContributors) Contribute(c);
        }
        _writer.WriteEndObject();
        _writer.Flush();
        _output.WriteByte((byte)'\n');
        _output.Flush();
        LinesWritten++;
    }

    public void Dispose()
    {
        _writer.Dispose();
        _output.Dispose();
    }

    private void Contribute(ITraceContributor contributor)
    {
        try { contributor.AddTraceFields(_record); }
        catch (Exception ex) { _runtime.Log.Error($"Trace: {contributor.GetType().Name} failed: {ex.Message}"); }
    }
}
