using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.UI;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// Draws a label into its rectangle: breaks it into lines (at new lines, and at spaces when it wraps),
/// places the block by its alignment, and draws an optional soft shadow first. Nothing is allocated per
/// frame: lines are spans of the label's own string.
/// </summary>
internal sealed class UiTextPainter
{
    private const float LineSpacing = 1.18f;

    private readonly record struct Line(int Start, int Length, float Width);

    private readonly UiFont _regular;
    private readonly UiFont _bold;
    // reuse: line spans and codepoints of the label being drawn.
    private readonly List<Line> _lines = new();
    private int[] _codepoints = new int[256];

    public UiTextPainter(UiFont regular, UiFont bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public void Draw(in UiDrawItem item)
    {
        var text = item.Text;
        if (string.IsNullOrEmpty(text) || item.FontSize <= 0f) return;
        var font = item.Bold ? _bold : _regular;
        var size = item.FontSize;
        BreakLines(font, text, size, item.Wrap ? item.Rect.Width : float.PositiveInfinity);

        var lineHeight = size * LineSpacing;
        var blockHeight = _lines.Count * lineHeight;
        var rect = item.Rect;
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        var color = UiRenderer.ToRaylib(item.Color);
        var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        var shadowOffset = MathF.Max(1f, size * 0.06f);

        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.Right - line.Width,
            };
            // The font box is one size tall inside a line a little taller.
            var at = new Vector2(x, top + i * lineHeight + (lineHeight - size) * 0.5f);
            if (item.Shadow) font.Draw(text, line.Start, line.Length, at + new Vector2(shadowOffset * 0.6f, shadowOffset), size, shadow, ref _codepoints);
            font.Draw(text, line.Start, line.Length, at, size, color, ref _codepoints);
        }
    }

    private void BreakLines(UiFont font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(font, text, start, paragraphEnd, size, maxWidth);
            start = end + 1;
        }
    }

    /// <summary>Greedy wrapping at spaces; a word longer than the line is broken where it overflows.</summary>
    private void WrapParagraph(UiFont font, string text, int start, int end, float size, float maxWidth)
    {
        if (start >= end)
        {
            _lines.Add(new Line(start, 0, 0f));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var width = font.Measure(text, lineStart, end - lineStart, size);
            if (width <= maxWidth)
            {
                _lines.Add(new Line(lineStart, end - lineStart, width));
                return;
            }
            var fit = lineStart;
            var lastSpace = -1;
            var used = 0f;
            while (fit < end)
            {
                var w = font.Measure(text, fit, 1, size);
                if (used + w > maxWidth && fit > lineStart) break;
                if (text[fit] == ' ') lastSpace = fit;
                used += w;
                fit++;
            }
            var cut = lastSpace > lineStart ? lastSpace : fit;
            _lines.Add(new Line(lineStart, cut - lineStart, font.Measure(text, lineStart, cut - lineStart, size)));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
