using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution and then stretched over the window, so a
/// small machine shades fewer pixels; the HUD is drawn afterwards at full size.
/// The stretch is a framebuffer blit, the GL's own filtered copy: no shader or 2D batch state to disturb.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;

    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    // Four bytes a pixel of colour, four of depth.
    private long Bytes => Width * Height * 8L;

    /// <summary>Draws into a view of this share of the window's pixels each way, from here to <see cref="End"/>.</summary>
    public void Begin(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Raylib.GetRenderWidth() * scale));
        var height = Math.Max(1, (int)MathF.Round(Raylib.GetRenderHeight() * scale));
        if (_target.Id == 0 || Width != width || Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            GpuMemory.Texture(Bytes, 1);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the window, and the view stretched over it, filtered when <paramref name="smooth"/>.</summary>
    public void End(bool smooth)
    {
        Raylib.EndTextureMode();
        GlCalls.BlitColorToWindow(_target.Id, Width, Height, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), smooth);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id == 0) return;
        GpuMemory.Texture(Bytes, -1);
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
