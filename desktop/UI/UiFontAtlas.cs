using Raylib_cs;
using Ridgeback.Desktop.Rendering;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// One pixel size of a TrueType font, rasterised into an atlas image on any thread (it is CPU work
/// only) and uploaded as a raylib font on the window's thread when first asked for: what raylib's
/// LoadFontEx does, in two halves.
/// </summary>
internal sealed unsafe class UiFontAtlas : IDisposable
{
    // raylib's own padding around the glyphs of a TrueType font.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _glyphCount;
    private readonly int _size;
    private Image _image;
    private Font _font;
    private bool _uploaded;

    private UiFontAtlas(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int size, Image image)
    {
        _glyphs = glyphs;
        _recs = recs;
        _glyphCount = glyphCount;
        _size = size;
        _image = image;
    }

    /// <summary>The atlas of the codepoints at a pixel size; null when the file is not a font raylib reads.</summary>
    public static UiFontAtlas? Rasterize(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        return new UiFontAtlas(glyphs, recs, codepoints.Length, size, image);
    }

    /// <summary>The font, its atlas uploaded (and the image freed) on the first call; needs the window.</summary>
    public Font Font
    {
        get
        {
            if (_uploaded) return _font;
            _font = new Font
            {
                BaseSize = _size,
                GlyphCount = _glyphCount,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(_image),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            GpuMemory.Texture(Bytes(_font.Texture), 1);
            Raylib.UnloadImage(_image);
            _image = default;
            _uploaded = true;
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            return _font;
        }
    }

    private static long Bytes(Texture2D texture) => Raylib.GetPixelDataSize(texture.Width, texture.Height, texture.Format);

    public void Dispose()
    {
        if (_uploaded)
        {
            GpuMemory.Texture(Bytes(_font.Texture), -1);
            Raylib.UnloadFont(_font);
            return;
        }
        Raylib.UnloadImage(_image);
        Raylib.UnloadFontData(_glyphs, _glyphCount);
        Raylib.MemFree(_recs);
    }
}
