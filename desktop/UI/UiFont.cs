using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Device;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// One weight of a TrueType font, loaded at several pixel sizes so that text stays crisp at any UI scale:
/// a label is drawn from the smallest atlas at least as large as it, scaled down a little with bilinear
/// filtering. Measuring uses the same atlas as drawing, so alignment and wrapping match what is drawn.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 44, 60, 84, 120];

    // Latin letters and the punctuation the game's texts use.
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Advances are cached for codepoints below this; the rest ask raylib.</summary>
    private const int CachedCodepoints = 0x2200;

    private readonly Font[] _fonts;
    private readonly float[][] _advances;

    public UiFont(string path, DebugLog log)
    {
        _fonts = new Font[Sizes.Length];
        _advances = new float[Sizes.Length][];
        var fallback = Raylib.GetFontDefault();
        // raylib warns for every glyph taller than the atlas size (the bar, the brackets); they draw as they should.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        for (var i = 0; i < Sizes.Length; i++)
        {
            var font = File.Exists(path) ? Raylib.LoadFontEx(path, Sizes[i], Codepoints, Codepoints.Length) : fallback;
            if (font.Texture.Id == fallback.Texture.Id)
            {
                if (i == 0) log.Warning($"UI: the font {Path.GetFileName(path)} could not be loaded; text uses raylib's built-in font.");
                font = fallback;
            }
            else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts[i] = font;
            _advances[i] = Advances(font);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsLoaded = _fonts[0].Texture.Id != fallback.Texture.Id;
    }

    /// <summary>The TrueType font loaded; false when text falls back to raylib's built-in font.</summary>
    public bool IsLoaded { get; }

    /// <summary>Width in pixels of part of a text drawn at a pixel size.</summary>
    public float Measure(string text, int start, int length, float size)
    {
        var atlas = AtlasFor(size);
        var advances = _advances[atlas];
        var scale = size / _fonts[atlas].BaseSize;
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            int c = text[i];
            width += (c < CachedCodepoints ? advances[c] : Advance(_fonts[atlas], c)) * scale;
        }
        return width;
    }

    /// <summary>Draws part of a text with its top-left corner at a point; <paramref name="codepoints"/> is reused scratch space.</summary>
    public void Draw(string text, int start, int length, Vector2 at, float size, Color color, ref int[] codepoints)
    {
        if (length <= 0) return;
        if (codepoints.Length < length) codepoints = new int[Math.Max(length, codepoints.Length * 2)];
        for (var i = 0; i < length; i++) codepoints[i] = text[start + i];
        var atlas = AtlasFor(size);
        fixed (int* p = codepoints)
            Raylib.DrawTextCodepoints(_fonts[atlas], p, length, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, color);
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var font in _fonts)
            if (font.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(font);
    }

    private int AtlasFor(float size)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size * 0.9f) return i;
        return Sizes.Length - 1;
    }

    private static float[] Advances(Font font)
    {
        var advances = new float[CachedCodepoints];
        for (var c = 0; c < CachedCodepoints; c++) advances[c] = Advance(font, c);
        return advances;
    }

    /// <summary>How far raylib moves on after a character, at the font's base size.</summary>
    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192]);
        return list.ToArray();
    }
}
