using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Counts the pixels each part of a frame shades (those that pass the depth test), with GL
/// occlusion queries read back at the end of the frame. Reading them waits for the GL to finish the
/// frame, so this is for benchmarks, never for play.
/// </summary>
public sealed class PixelCounter : IDisposable
{
    private static readonly int PassCount = Enum.GetValues<RenderPass>().Length;

    private readonly uint[] _queries = new uint[PassCount];
    private readonly bool[] _used = new bool[PassCount];
    private readonly long[] _totals = new long[PassCount];
    private RenderPass? _open;

    public PixelCounter() => GlCalls.GenerateQueries(_queries);

    public int Frames { get; private set; }

    /// <summary>Starts counting a pass; a pass may be counted once a frame.</summary>
    public void Begin(RenderPass pass)
    {
        if (_open is not null) throw new InvalidOperationException($"The {_open} pass is still being counted.");
        Rlgl.DrawRenderBatchActive();
        GlCalls.BeginSamplesPassed(_queries[(int)pass]);
        _used[(int)pass] = true;
        _open = pass;
    }

    public void End()
    {
        if (_open is null) return;
        Rlgl.DrawRenderBatchActive();
        GlCalls.EndSamplesPassed();
        _open = null;
    }

    /// <summary>Adds this frame's counts to the totals.</summary>
    public void EndFrame()
    {
        End();
        for (var i = 0; i < PassCount; i++)
        {
            if (!_used[i]) continue;
            _totals[i] += (long)GlCalls.QueryResult(_queries[i]);
            _used[i] = false;
        }
        Frames++;
    }

    public void Reset()
    {
        Array.Clear(_totals);
        Frames = 0;
    }

    /// <summary>Pixels shaded a frame in a pass, on average.</summary>
    public double PerFrame(RenderPass pass) => Frames == 0 ? 0 : _totals[(int)pass] / (double)Frames;

    public void Dispose() => GlCalls.DeleteQueries(_queries);
}
