using Raylib_cs;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// One sun depth map: a framebuffer with only a depth texture (a render texture's depth is a
/// renderbuffer no shader can sample), and the view it was last drawn with.
/// </summary>
internal sealed class ShadowTarget : IDisposable
{
    private readonly uint _framebuffer;

    public ShadowTarget(int size)
    {
        Size = size;
        _framebuffer = Rlgl.LoadFramebuffer();
        TextureId = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, TextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        GlCalls.EnableDepthCompare(TextureId);
        GpuMemory.Texture(Bytes, 1);
    }

    public int Size { get; }
    public uint TextureId { get; }

    /// <summary>The sun's view of the last drawing; null until drawn (or after <see cref="Forget"/>).</summary>
    public ShadowView? View { get; private set; }

    /// <summary>Draws into the map until <see cref="End"/>; the matrices are the sun's.</summary>
    public void Begin(ShadowView view)
    {
        View = view;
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

    public void Forget() => View = null;

    // rlgl deletes the attached depth texture with the framebuffer.
    // A 24-bit depth texel is stored in four bytes.
    private long Bytes => Size * Size * 4L;

    public void Dispose()
    {
        GpuMemory.Texture(Bytes, -1);
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
