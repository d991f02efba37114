/*
 * Centres each non-empty text on its anchor, given as fractions of the width and height, and draws
 * it over a dark offset copy, taking its bytes from a cache keyed by the string.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Desktop.Rendering;

/// <summary>Draws the scene's screen texts with raylib's built-in font, scaled from a 720-pixel-high screen.</summary>
internal sealed unsafe class ScreenTextRenderer
{
    private const int MaxCachedTexts = 256;

    // reuse: texts encoded once for raylib, not on every frame.
    private readonly Dictionary<string, byte[]> _encoded = new();

    public void Draw(RenderRegistry<ScreenText> texts, int width, int height)
    {
        if (texts.Count == 0) return;
        var font = Raylib.GetFontDefault();
        var scale = height / 720f;
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length == 0) continue;
            // On a 1080-pixel-high screen the scale is 1.5, so a font size of 30 becomes 45.
            var size = MathF.Round(t.FontSize * scale);
            var spacing = t.Spacing * scale;
            var color = t.Color.ToRaylib();
            // The shadow fades with its text: alpha 255 gives 114.
            var shadow = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.45f));
            fixed (byte* text = Encoded(t.Text))
            {
                var measured = Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing);
                var at = new Vector2(t.Anchor.X * width - measured.X * 0.5f, t.Anchor.Y * height - measured.Y * 0.5f);
                // Drawn first so the text covers it; the offset is 2 pixels up to size 48, then
                // grows, to 4 at size 96.
                Raylib.DrawTextEx(font, (sbyte*)text, at + new Vector2(MathF.Max(2f, size / 24f)), size, spacing, shadow);
                Raylib.DrawTextEx(font, (sbyte*)text, at, size, spacing, color);
            }
        }
    }

    private byte[] Encoded(string text)
    {
        if (_encoded.TryGetValue(text, out var bytes)) return bytes;
        // Emptying the full cache keeps ever-changing texts from growing it without limit.
        if (_encoded.Count >= MaxCachedTexts) _encoded.Clear();
        var length = Encoding.UTF8.GetByteCount(text);
        // The extra byte stays zero, ending the string for raylib's C code.
        bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _encoded[text] = bytes;
        return bytes;
    }
}
