using System.Numerics;
using Raylib_cs;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// One weight of a TrueType font, rasterised at several pixel sizes so that text stays crisp at any UI scale:
/// a label is drawn from the smallest atlas at least as large as it, scaled down a little with bilinear
/// filtering. Measuring uses the same atlas as drawing, so alignment and wrapping match what is drawn.
/// The atlases are rasterised before the window opens and each is uploaded when first used.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 44, 60, 84, 120];

    // Latin letters and the punctuation the game's texts use.
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Advances are cached for codepoints below this; the rest ask raylib.</summary>
    private const int CachedCodepoints = 0x2200;

    // Null when the file could not be read as a font: text then uses raylib's built-in font.
    private readonly UiFontAtlas[]? _atlases;
    private readonly float[]?[] _advances = new float[Sizes.Length][];

    private UiFont(string name, UiFontAtlas[]? atlases)
    {
        Name = name;
        _atlases = atlases;
    }

    /// <summary>The font file's name.</summary>
    public string Name { get; }

    /// <summary>How many atlases make a font: <see cref="Rasterize"/> each (on any thread), then <see cref="Assemble"/> them.</summary>
    public static int SizeCount => Sizes.Length;

    /// <summary>The atlas of a font file at size <paramref name="index"/>; null when the file is no font raylib reads.</summary>
    public static UiFontAtlas? Rasterize(byte[]? file, int index) => file is null ? null : UiFontAtlas.Rasterize(file, Sizes[index], Codepoints);

    /// <summary>The font from its rasterised atlases; without all of them it falls back to raylib's font.</summary>
    public static UiFont Assemble(string name, UiFontAtlas?[] atlases)
    {
        if (atlases.All(a => a is not null)) return new UiFont(name, atlases!);
        foreach (var atlas in atlases) atlas?.Dispose();
        return new UiFont(name, null);
    }

    /// <summary>The TrueType font loaded; false when text falls back to raylib's built-in font.</summary>
    public bool IsLoaded => _atlases is not null;

    /// <summary>Width in pixels of part of a text drawn at a pixel size.</summary>
    public float Measure(string text, int start, int length, float size)
    {
        var atlas = AtlasFor(size);
        var font = FontAt(atlas);
        var advances = _advances[atlas] ??= Advances(font);
        var scale = size / font.BaseSize;
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            int c = text[i];
            width += (c < CachedCodepoints ? advances[c] : Advance(font, c)) * scale;
        }
        return width;
    }

    /// <summary>Draws part of a text with its top-left corner at a point; <paramref name="codepoints"/> is reused scratch space.</summary>
    public void Draw(string text, int start, int length, Vector2 at, float size, Color color, ref int[] codepoints)
    {
        if (length <= 0) return;
        if (codepoints.Length < length) codepoints = new int[Math.Max(length, codepoints.Length * 2)];
        for (var i = 0; i < length; i++) codepoints[i] = text[start + i];
        var font = FontAt(AtlasFor(size));
        fixed (int* p = codepoints)
            Raylib.DrawTextCodepoints(font, p, length, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, color);
    }

    public void Dispose()
    {
        if (_atlases is null) return;
        foreach (var atlas in _atlases) atlas.Dispose();
    }

    /// <summary>The uploaded font of an atlas; needs the window.</summary>
    private Font FontAt(int atlas) => _atlases is null ? Raylib.GetFontDefault() : _atlases[atlas].Font;

    private int AtlasFor(float size)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size * 0.9f) return i;
        return Sizes.Length - 1;
    }

    /// <summary>Each cached codepoint's advance, found as raylib finds its glyph: the first glyph of that codepoint, else its fallback.</summary>
    private static float[] Advances(Font font)
    {
        var advances = new float[CachedCodepoints];
        // No glyph has codepoint −1, so raylib answers with the glyph it draws for a missing one.
        Array.Fill(advances, AdvanceAt(font, Raylib.GetGlyphIndex(font, -1)));
        for (var i = font.GlyphCount - 1; i >= 0; i--)
        {
            var c = font.Glyphs[i].Value;
            if (c >= 0 && c < CachedCodepoints) advances[c] = AdvanceAt(font, i);
        }
        return advances;
    }

    /// <summary>How far raylib moves on after a character, at the font's base size.</summary>
    private static float Advance(Font font, int codepoint) => AdvanceAt(font, Raylib.GetGlyphIndex(font, codepoint));

    private static float AdvanceAt(Font font, int index)
    {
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
