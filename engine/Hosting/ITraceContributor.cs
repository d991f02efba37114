namespace Ridgeback.Engine.Hosting;

/// <summary>
/// Adds fields to each line of the run's trace. Host services implement it (the UI adds the shown
/// panels and buttons, the store its changed values), and so may behaviours and systems of the
/// running scene, which the trace asks on every line.
/// </summary>
public interface ITraceContributor
{
    void AddTraceFields(TraceRecord record);
}
