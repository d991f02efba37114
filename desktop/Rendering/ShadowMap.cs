using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The sun's shadow map, double-buffered: surfaces read the front map while the back one is drawn.
/// The software GL rasterises the back map on its worker threads while this thread goes on with the
/// frame, instead of stalling until it is done; the new map is read from the next frame.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly ShadowTarget[] _targets;
    private readonly ShaderProgram _plain = DepthProgram(instanced: false);
    private readonly ShaderProgram _instanced = DepthProgram(instanced: true);
    private int _front;
    private bool _backDrawn;

    public ShadowMap(int size)
    {
        Size = size;
        _targets = [new ShadowTarget(size), new ShadowTarget(size)];
    }

    /// <summary>Texels along each side.</summary>
    public int Size { get; }

    /// <summary>The map surfaces read this frame; its view is null when none has been drawn yet.</summary>
    public ShadowTarget Front => _targets[_front];

    public ShaderProgram Program(bool instanced) => instanced ? _instanced : _plain;

    /// <summary>Makes the map drawn in an earlier frame the front one.</summary>
    public void BeginFrame()
    {
        if (!_backDrawn) return;
        _front = 1 - _front;
        _backDrawn = false;
    }

    /// <summary>The map to draw into now; it becomes the front one at the next frame.</summary>
    public ShadowTarget DrawBack()
    {
        _backDrawn = true;
        return _targets[1 - _front];
    }

    /// <summary>Neither map may be read: the scene or its sun changed.</summary>
    public void Forget()
    {
        foreach (var t in _targets) t.Forget();
        _backDrawn = false;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain.Shader);
        Raylib.UnloadShader(_instanced.Shader);
        foreach (var t in _targets) t.Dispose();
    }

    private static ShaderProgram DepthProgram(bool instanced)
    {
        var vertex = instanced ? ShaderSource.Load("depth.vs", "INSTANCED") : ShaderSource.Load("depth.vs");
        var shader = Raylib.LoadShaderFromMemory(vertex, ShaderSource.Load("depth.fs"));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The shadow shader did not compile; see the log above.");
        return new ShaderProgram(shader);
    }
}
