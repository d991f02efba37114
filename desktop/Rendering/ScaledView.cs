using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution and then stretched over the window with
/// bilinear filtering, so a small machine shades fewer pixels; the HUD is drawn afterwards at full size.
/// The stretch is a framebuffer blit, the GL's own filtered copy: no shader or 2D batch state to disturb.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;

    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    /// <summary>The view's size for a window and a scale: at least one pixel each way.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Draws into the smaller view from here to <see cref="End"/>.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || Width != width || Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the window, and the view stretched over it.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        GlCalls.BlitColorToWindow(_target.Id, Width, Height, screenWidth, screenHeight);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
