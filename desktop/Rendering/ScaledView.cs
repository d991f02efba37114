using System.Numerics;
using Raylib_cs;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's resolution and then stretched over the window with
/// bilinear filtering, so a small machine shades fewer pixels; the HUD is drawn afterwards at full size.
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
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Back to the window, and the view stretched over it.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are upside down to raylib's 2D drawing.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
