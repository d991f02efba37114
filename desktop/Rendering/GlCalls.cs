using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The few GL calls rlgl does not offer: flushing and finishing, clearing depth alone (its clear takes colour with it), the depth range and
/// texture parameters it does not know (depth compare for filtered shadows). The entry points are
/// raylib's own loaded pointers (glad_gl…), valid once the window is open.
/// </summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x100;
    private const uint Texture2D = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int TextureWrapS = 0x2802;
    private const int TextureWrapT = 0x2803;
    private const int ClampToBorder = 0x812D;
    private const int TextureBorderColor = 0x1004;
    private const uint SamplesPassed = 0x8914;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const int Linear = 0x2601;
    private const int Nearest = 0x2600;
    private const uint QueryResultValue = 0x8866;

    private static delegate* unmanaged<void> _flush;
    private static delegate* unmanaged<void> _finish;
    private static delegate* unmanaged<double, double, void> _depthRange;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<uint, int, int, void> _texParameteri;
    private static delegate* unmanaged<uint, int, float*, void> _texParameterfv;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> _blitFramebuffer;
    private static delegate* unmanaged<int, uint*, void> _genQueries;
    private static delegate* unmanaged<int, uint*, void> _deleteQueries;
    private static delegate* unmanaged<uint, uint, void> _beginQuery;
    private static delegate* unmanaged<uint, void> _endQuery;
    private static delegate* unmanaged<uint, uint, ulong*, void> _getQueryObjectui64v;

    /// <summary>
    /// Hands what was drawn so far to the GL. The software GL rasterises it on its worker threads
    /// while this thread goes on setting up the rest of the frame.
    /// </summary>
    public static void Flush()
    {
        if (_flush == null) _flush = (delegate* unmanaged<void>)Load("glad_glFlush");
        Rlgl.DrawRenderBatchActive();
        _flush();
    }

    /// <summary>
    /// Waits until the GL has drawn everything handed to it, so the time up to here is the frame's whole cost:
    /// the present after it then only shows the picture (and waits for the frame cap or the display).
    /// </summary>
    public static void Finish()
    {
        if (_finish == null) _finish = (delegate* unmanaged<void>)Load("glad_glFinish");
        Rlgl.DrawRenderBatchActive();
        _finish();
    }

    /// <summary>Maps the depth of what is drawn next into [near, far] of the buffer's range.</summary>
    public static void DepthRange(float near, float far)
    {
        if (_depthRange == null) _depthRange = (delegate* unmanaged<double, double, void>)Load("glad_glDepthRange");
        Rlgl.DrawRenderBatchActive();
        _depthRange(near, far);
    }

    public static void ClearDepth()
    {
        if (_clear == null) _clear = (delegate* unmanaged<uint, void>)Load("glad_glClear");
        Rlgl.DrawRenderBatchActive();
        _clear(DepthBufferBit);
    }

    /// <summary>
    /// Makes a depth texture answer "lit or not" with bilinear blending, for sampler2DShadow, and
    /// answer "lit" outside its edges.
    /// </summary>
    public static void EnableDepthCompare(uint texture)
    {
        if (_texParameteri == null) _texParameteri = (delegate* unmanaged<uint, int, int, void>)Load("glad_glTexParameteri");
        if (_texParameterfv == null) _texParameterfv = (delegate* unmanaged<uint, int, float*, void>)Load("glad_glTexParameterfv");
        Rlgl.EnableTexture(texture);
        _texParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        _texParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        _texParameteri(Texture2D, TextureWrapS, ClampToBorder);
        _texParameteri(Texture2D, TextureWrapT, ClampToBorder);
        var farthest = stackalloc float[] { 1f, 1f, 1f, 1f };
        _texParameterfv(Texture2D, TextureBorderColor, farthest);
        Rlgl.DisableTexture();
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>Stretches the colour of one framebuffer over the window's, filtered or as blocks of pixels.</summary>
    public static void BlitColorToWindow(uint framebuffer, int width, int height, int windowWidth, int windowHeight, bool smooth)
    {
        if (_blitFramebuffer == null) _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)Load("glad_glBlitFramebuffer");
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blitFramebuffer(0, 0, width, height, 0, 0, windowWidth, windowHeight, ColorBufferBit, smooth ? Linear : Nearest);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public static void GenerateQueries(Span<uint> queries)
    {
        if (_genQueries == null) _genQueries = (delegate* unmanaged<int, uint*, void>)Load("glad_glGenQueries");
        fixed (uint* ids = queries) _genQueries(queries.Length, ids);
    }

    public static void DeleteQueries(Span<uint> queries)
    {
        if (_deleteQueries == null) _deleteQueries = (delegate* unmanaged<int, uint*, void>)Load("glad_glDeleteQueries");
        fixed (uint* ids = queries) _deleteQueries(queries.Length, ids);
    }

    /// <summary>Counts the samples that pass the depth test from here to <see cref="EndSamplesPassed"/>.</summary>
    public static void BeginSamplesPassed(uint query)
    {
        if (_beginQuery == null) _beginQuery = (delegate* unmanaged<uint, uint, void>)Load("glad_glBeginQuery");
        _beginQuery(SamplesPassed, query);
    }

    public static void EndSamplesPassed()
    {
        if (_endQuery == null) _endQuery = (delegate* unmanaged<uint, void>)Load("glad_glEndQuery");
        _endQuery(SamplesPassed);
    }

    /// <summary>The query's count; waits until the GL has finished what it counts.</summary>
    public static ulong QueryResult(uint query)
    {
        if (_getQueryObjectui64v == null) _getQueryObjectui64v = (delegate* unmanaged<uint, uint, ulong*, void>)Load("glad_glGetQueryObjectui64v");
        ulong result;
        _getQueryObjectui64v(query, QueryResultValue, &result);
        return result;
    }

    private static nint Load(string name)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var slot = (nint*)NativeLibrary.GetExport(library, name);
        if (*slot == 0) throw new InvalidOperationException($"GL is not loaded yet ({name}): open the window first.");
        return *slot;
    }
}
