using System.Numerics;
using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.UI;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// Draws the running scene's UI over the 3D view: the draw list of its <see cref="UiSystem"/>, boxes with
/// rounded corners, outlines and fills, the procedural sprites, and text in the game's TrueType font.
/// Draws on the window's thread; each font atlas is uploaded when first used.
/// </summary>
public sealed class UiRenderer : IDesktopService
{
    private readonly DebugLog _log;
    private readonly UiFonts _fonts;
    private readonly UiTextPainter _text;
    private readonly HashSet<string> _unknownSprites = new();
    private ScreenRect? _scissor;

    /// <param name="fonts">Made with <see cref="UiFonts.Load"/>; the renderer owns them from now on.</param>
    public UiRenderer(DebugLog log, UiFonts fonts)
    {
        _log = log;
        _fonts = fonts;
        foreach (var font in new[] { fonts.Regular, fonts.Bold })
            if (!font.IsLoaded) log.Warning($"UI: the font {font.Name} could not be loaded; text uses raylib's built-in font.");
        _text = new UiTextPainter(fonts.Regular, fonts.Bold);
    }

    /// <summary>Both weights of the TrueType font loaded (else text is drawn in raylib's built-in font).</summary>
    public bool FontsLoaded => _fonts.Regular.IsLoaded && _fonts.Bold.IsLoaded;

    public void BeginFrame(DesktopFrame frame) { }

    public void Draw(DesktopFrame frame)
    {
        var scene = frame.Runtime.CurrentScene;
        if (scene is null) return;
        Draw(scene.GetSystem<UiSystem>().BuildDrawList(new Vector2(frame.ScreenWidth, frame.ScreenHeight)));
    }

    public void EndFrame(DesktopFrame frame) { }

    /// <summary>Draws a draw list in order, later items on top.</summary>
    public void Draw(UiDrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            SetScissor(item.Clipped ? item.Clip : null);
            if (item.Kind == UiDrawKind.Text) _text.Draw(item);
            else DrawBox(item);
        }
        SetScissor(null);
    }

    public void Dispose() => _fonts.Dispose();

    internal static Color ToRaylib(UiColor c) =>
        new(UiColor.ToByte(c.R), UiColor.ToByte(c.G), UiColor.ToByte(c.B), UiColor.ToByte(c.A));

    private void DrawBox(in UiDrawItem item)
    {
        var rect = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
        var color = ToRaylib(item.Color);
        var partial = item.FillMethod != ImageFillMethod.None && item.FillAmount < 1f;
        if (color.A > 0 && (!partial || item.FillAmount > 0f))
        {
            if (item.FillMethod == ImageFillMethod.Radial && partial) DrawRadial(item, rect, color);
            else if (item.Sprite is null) Raylib.DrawRectangleRounded(partial ? FillPart(item) : rect, Roundness(item.CornerRadius, rect), 0, color);
            else DrawSprite(item, rect, color, partial);
        }
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f) DrawOutline(item, rect);
    }

    private void DrawSprite(in UiDrawItem item, Rectangle rect, Color color, bool partial)
    {
        if (partial) PushFillScissor(item);
        if (!UiSpritePainter.Draw(item.Sprite!, rect, color))
        {
            if (_unknownSprites.Add(item.Sprite!)) _log.Warning($"UI: no sprite is called \"{item.Sprite}\"; it is drawn as a box.");
            Raylib.DrawRectangleRounded(rect, Roundness(item.CornerRadius, rect), 0, color);
        }
        if (partial) SetScissor(item.Clipped ? item.Clip : null);
    }

    /// <summary>A sweep clockwise from the top: a ring's arc for a ring, a disc's sector for anything else, cut to the box.</summary>
    private void DrawRadial(in UiDrawItem item, Rectangle rect, Color color)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var sweep = 360f * item.FillAmount;
        var start = item.FillFromEnd ? -90f - sweep : -90f;
        var end = item.FillFromEnd ? -90f : -90f + sweep;
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (item.Sprite == "ring")
        {
            Raylib.DrawRing(centre, half - MathF.Max(2f, half * 0.16f), half, start, end, 0, color);
            return;
        }
        if (item.Sprite == "round")
        {
            Raylib.DrawCircleSector(centre, half, start, end, 0, color);
            return;
        }
        var clip = item.Clipped ? item.Rect.Intersect(item.Clip) : item.Rect;
        SetScissor(clip);
        Raylib.DrawCircleSector(centre, MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f, start, end, 0, color);
        SetScissor(item.Clipped ? item.Clip : null);
    }

    private void DrawOutline(in UiDrawItem item, Rectangle rect)
    {
        var color = ToRaylib(item.OutlineColor);
        if (item.Sprite is "round" or "ring")
        {
            var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
            Raylib.DrawRing(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f), half - item.OutlineWidth, half, 0f, 360f, 0, color);
            return;
        }
        // The line is drawn inside the box, so that an outlined panel keeps its size.
        var w = item.OutlineWidth;
        var inner = new Rectangle(rect.X + w * 0.5f, rect.Y + w * 0.5f, MathF.Max(0f, rect.Width - w), MathF.Max(0f, rect.Height - w));
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(MathF.Max(0f, item.CornerRadius - w * 0.5f), inner), 0, w, color);
    }

    /// <summary>The part of a box a horizontal or vertical fill shows.</summary>
    private static Rectangle FillPart(in UiDrawItem item)
    {
        var r = item.Rect;
        var a = item.FillAmount;
        return item.FillMethod == ImageFillMethod.Vertical
            ? item.FillFromEnd ? new Rectangle(r.X, r.Y, r.Width, r.Height * a) : new Rectangle(r.X, r.Bottom - r.Height * a, r.Width, r.Height * a)
            : item.FillFromEnd ? new Rectangle(r.Right - r.Width * a, r.Y, r.Width * a, r.Height) : new Rectangle(r.X, r.Y, r.Width * a, r.Height);
    }

    private void PushFillScissor(in UiDrawItem item)
    {
        var part = FillPart(item);
        var rect = new ScreenRect(part.X, part.Y, part.Width, part.Height);
        SetScissor(item.Clipped ? rect.Intersect(item.Clip) : rect);
    }

    /// <summary>raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(float radius, Rectangle rect)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return radius <= 0f || shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
    }

    private void SetScissor(ScreenRect? rect)
    {
        if (rect == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = rect;
        if (rect is { } r)
        {
            var x = (int)MathF.Floor(r.X);
            var y = (int)MathF.Floor(r.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.Right) - x, (int)MathF.Ceiling(r.Bottom) - y);
        }
    }
}
