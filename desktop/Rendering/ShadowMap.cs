using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The sun's depth map: a framebuffer with only a depth texture (a render texture's depth is a
/// renderbuffer no shader can sample), drawn with a positions-only shader.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;

    private readonly uint _framebuffer;
    private readonly ShaderProgram _plain;
    private readonly ShaderProgram _instanced;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        TextureId = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, TextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        GlCalls.EnableDepthCompare(TextureId);
        _plain = DepthProgram(instanced: false);
        _instanced = DepthProgram(instanced: true);
    }

    public uint TextureId { get; }

    public ShaderProgram Program(bool instanced) => instanced ? _instanced : _plain;

    /// <summary>Draws into the map until <see cref="End"/>; the matrices are the sun's.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlCalls.ClearDepth();
    }

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain.Shader);
        Raylib.UnloadShader(_instanced.Shader);
        // rlgl deletes the attached depth texture with the framebuffer.
        Rlgl.UnloadFramebuffer(_framebuffer);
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
