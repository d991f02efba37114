/*
 * Maps a string key to raylib draw calls issued on the spot, so it must run while a raylib frame
 * is being drawn. Draw works out a centre and a scale from the rectangle, then a switch picks the
 * case, which calls raylib directly or goes through the small helpers below it. No state is kept
 * between calls. What is painted later covers what came before, so the order of calls within a
 * case matters wherever a darker detail sits on a body. Coordinates follow the screen, with y
 * growing downwards, so a negative y offset is up and angles turn clockwise.
 */
using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.UI;

/// <summary>
/// The UI's sprites, drawn as shapes in the image's colour and fitted to the middle of its rectangle:
/// "round", "ring", "diamond", "crosshair", "hitmark", "gradient.up", "gradient.down", "arrow.left/right/up/down", and the icons
/// "icon." aim, back, bomb, cart, check, close, coin, crouch, fire, grenade, health, home, jump, lock,
/// melee, music, next, pause, play, reload, replay, settings, sound, stand, star, swap, video.
/// </summary>
internal static class UiSpritePainter
{
    /// <summary>Draws a sprite; false for a key it does not know.</summary>
    public static bool Draw(string key, Rectangle r, Color c)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        // The shorter side sets the scale, so shapes built on it keep their proportions. In a
        // 200×80 rectangle s is 80 and u is 0.8, which leaves 60 pixels free on the left and
        // right. The gradients and an uneven "round" use the full rectangle instead.
        var s = MathF.Min(r.Width, r.Height);
        var u = s / 100f; // icons are drawn on a 100×100 grid around the centre
        switch (key)
        {
            case "round":
                // Sides within half a pixel of each other count as equal and give a true circle at
                // the exact centre. Otherwise the ellipse follows both sides, and its centre is
                // cut to whole pixels because DrawEllipse takes integers.
                if (MathF.Abs(r.Width - r.Height) < 0.5f) Raylib.DrawCircleV(centre, s * 0.5f, c);
                else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width * 0.5f, r.Height * 0.5f, c);
                return true;
            case "ring":
                // The band is 8% of the size but at least 2 pixels, so it stays visible when
                // small: size 100 gives radii 42 to 50, size 20 gives 8 to 10. Zero segments lets
                // raylib choose the smoothness from the radius.
                Raylib.DrawRing(centre, s * 0.5f - MathF.Max(2f, s * 0.08f), s * 0.5f, 0f, 360f, 0, c);
                return true;
            case "diamond":
                Triangle(centre + new Vector2(0, -50) * u, centre + new Vector2(-50, 0) * u, centre + new Vector2(50, 0) * u, c);
                Triangle(centre + new Vector2(-50, 0) * u, centre + new Vector2(0, 50) * u, centre + new Vector2(50, 0) * u, c);
                return true;
            case "crosshair":
                Crosshair(centre, s, c);
                return true;
            case "gradient.up":
                // The clear end keeps the red, green and blue of c and drops just the alpha, so
                // the fade does not drift towards another colour. The first colour is the top one:
                // here the sprite is solid at the bottom, in "gradient.down" at the top.
                Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, c with { A = 0 }, c);
                return true;
            case "gradient.down":
                Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, c, c with { A = 0 });
                return true;
            case "arrow.left" or "icon.back": Chevron(centre, u, new Vector2(-1, 0), c); return true;
            case "arrow.right" or "icon.next": Chevron(centre, u, new Vector2(1, 0), c); return true;
            case "arrow.up" or "icon.jump": Chevron(centre, u, new Vector2(0, -1), c); return true;
            case "arrow.down" or "icon.crouch": Chevron(centre, u, new Vector2(0, 1), c); return true;
            case "icon.stand":
                // Two upward chevrons shifted by 12 units either way, so their tips lie at y = -6
                // and y = -30.
                Chevron(centre + new Vector2(0, 12) * u, u, new Vector2(0, -1), c);
                Chevron(centre - new Vector2(0, 12) * u, u, new Vector2(0, -1), c);
                return true;
            case "icon.aim":
                Raylib.DrawRing(centre, 26 * u, 32 * u, 0, 360, 0, c);
                // The four bars run from 18 to 44 units out, crossing the ring at 26 to 32 and
                // stopping short of the centre dot of radius 5.
                Bar(centre + new Vector2(0, -44) * u, centre + new Vector2(0, -18) * u, 6 * u, c);
                Bar(centre + new Vector2(0, 18) * u, centre + new Vector2(0, 44) * u, 6 * u, c);
                Bar(centre + new Vector2(-44, 0) * u, centre + new Vector2(-18, 0) * u, 6 * u, c);
                Bar(centre + new Vector2(18, 0) * u, centre + new Vector2(44, 0) * u, 6 * u, c);
                Raylib.DrawCircleV(centre, 5 * u, c);
                return true;
            case "icon.bomb":
                Raylib.DrawCircleV(centre + new Vector2(-4, 8) * u, 30 * u, c);
                // DrawRectanglePro places the origin point at the rectangle's X and Y and turns
                // about it. With half the size as origin, (12, -26) is the middle of the tilted
                // neck and not its corner.
                Raylib.DrawRectanglePro(new Rectangle(centre.X + 12 * u, centre.Y - 26 * u, 16 * u, 14 * u), new Vector2(8 * u, 7 * u), 45f, c);
                Bar(centre + new Vector2(18, -30) * u, centre + new Vector2(30, -42) * u, 4 * u, c);
                Raylib.DrawCircleV(centre + new Vector2(34, -44) * u, 6 * u, c);
                return true;
            case "icon.cart":
                Bar(centre + new Vector2(-42, -30) * u, centre + new Vector2(-30, -30) * u, 6 * u, c);
                // The basket is a four-cornered shape cut along the diagonal from (-30, -22) to
                // (30, 12). Both triangles must keep those two corners in common or a gap opens.
                Triangle(centre + new Vector2(-30, -22) * u, centre + new Vector2(40, -22) * u, centre + new Vector2(30, 12) * u, c);
                Triangle(centre + new Vector2(-30, -22) * u, centre + new Vector2(30, 12) * u, centre + new Vector2(-20, 12) * u, c);
                Raylib.DrawCircleV(centre + new Vector2(-14, 28) * u, 8 * u, c);
                Raylib.DrawCircleV(centre + new Vector2(24, 28) * u, 8 * u, c);
                return true;
            case "icon.check":
                Bar(centre + new Vector2(-34, 2) * u, centre + new Vector2(-10, 26) * u, 12 * u, c);
                // Starts at the exact point where the short stroke ends, so the two strokes meet.
                Bar(centre + new Vector2(-10, 26) * u, centre + new Vector2(36, -26) * u, 12 * u, c);
                return true;
            case "icon.close":
                Bar(centre + new Vector2(-28, -28) * u, centre + new Vector2(28, 28) * u, 12 * u, c);
                Bar(centre + new Vector2(-28, 28) * u, centre + new Vector2(28, -28) * u, 12 * u, c);
                return true;
            case "hitmark":
                // Four ticks round the crosshair's centre, leaving it clear.
                Bar(centre + new Vector2(-16, -16) * u, centre + new Vector2(-40, -40) * u, 9 * u, c);
                Bar(centre + new Vector2(16, -16) * u, centre + new Vector2(40, -40) * u, 9 * u, c);
                Bar(centre + new Vector2(-16, 16) * u, centre + new Vector2(-40, 40) * u, 9 * u, c);
                Bar(centre + new Vector2(16, 16) * u, centre + new Vector2(40, 40) * u, 9 * u, c);
                return true;
            case "icon.coin":
                Raylib.DrawCircleV(centre, 40 * u, c);
                // The inner ring and the bar are darker than the disc and must be drawn after it,
                // or the disc would cover them.
                Raylib.DrawRing(centre, 26 * u, 31 * u, 0, 360, 0, Shade(c, 0.65f));
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 5 * u, centre.Y - 16 * u, 10 * u, 32 * u), Shade(c, 0.65f));
                return true;
            case "icon.fire":
                // A cartridge, point up.
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 14 * u, centre.Y - 10 * u, 28 * u, 46 * u), c);
                // With y pointing down, 180 to 360 degrees is the upper half of the circle. It
                // rounds the shoulder of the case beneath the pointed tip.
                Raylib.DrawCircleSector(centre + new Vector2(0, -10) * u, 14 * u, 180f, 360f, 0, c);
                Triangle(centre + new Vector2(-14, -10) * u, centre + new Vector2(14, -10) * u, centre + new Vector2(0, -44) * u, c);
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 18 * u, centre.Y + 28 * u, 36 * u, 8 * u), c);
                return true;
            case "icon.grenade":
                Raylib.DrawEllipse((int)centre.X, (int)(centre.Y + 12 * u), 30 * u, 34 * u, c);
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 14 * u, centre.Y - 36 * u, 28 * u, 18 * u), 0.35f, 0, c);
                Bar(centre + new Vector2(10, -30) * u, centre + new Vector2(32, -4) * u, 9 * u, c);
                Raylib.DrawRing(centre + new Vector2(-22, -30) * u, 8 * u, 14 * u, 0, 360, 0, c);
                // Grooves of the body.
                Bar(centre + new Vector2(-30, 12) * u, centre + new Vector2(30, 12) * u, 4 * u, Shade(c, 0.55f));
                Bar(centre + new Vector2(0, -20) * u, centre + new Vector2(0, 44) * u, 4 * u, Shade(c, 0.55f));
                return true;
            case "icon.health":
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 13 * u, centre.Y - 38 * u, 26 * u, 76 * u), 0.3f, 0, c);
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 38 * u, centre.Y - 13 * u, 76 * u, 26 * u), 0.3f, 0, c);
                return true;
            case "icon.home":
                Triangle(centre + new Vector2(-40, -4) * u, centre + new Vector2(40, -4) * u, centre + new Vector2(0, -40) * u, c);
                // The walls begin at y = -6, two units above the roof's base at -4, so no seam
                // shows between them. The door ends at y = 36, level with the bottom of the walls.
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 28 * u, centre.Y - 6 * u, 56 * u, 42 * u), c);
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 8 * u, centre.Y + 12 * u, 16 * u, 24 * u), Shade(c, 0.45f));
                return true;
            case "icon.lock":
                Raylib.DrawRing(centre + new Vector2(0, -12) * u, 16 * u, 24 * u, 180f, 360f, 0, c);
                // The legs carry the half ring down into the body: they are 8 units wide, like the
                // ring's band from 16 to 24, and end at y = -2, two units below the body's top
                // edge.
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 24 * u, centre.Y - 12 * u, 8 * u, 10 * u), c);
                Raylib.DrawRectangleRec(new Rectangle(centre.X + 16 * u, centre.Y - 12 * u, 8 * u, 10 * u), c);
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 32 * u, centre.Y - 4 * u, 64 * u, 44 * u), 0.25f, 0, c);
                Raylib.DrawCircleV(centre + new Vector2(0, 14) * u, 6 * u, Shade(c, 0.45f));
                return true;
            case "icon.melee":
                Knife(centre, u, c);
                return true;
            case "icon.music":
                Raylib.DrawEllipse((int)(centre.X - 16 * u), (int)(centre.Y + 26 * u), 14 * u, 11 * u, c);
                Bar(centre + new Vector2(-4, 26) * u, centre + new Vector2(-4, -34) * u, 6 * u, c);
                Bar(centre + new Vector2(-4, -34) * u, centre + new Vector2(24, -20) * u, 8 * u, c);
                return true;
            case "icon.pause":
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 26 * u, centre.Y - 32 * u, 18 * u, 64 * u), 0.4f, 0, c);
                Raylib.DrawRectangleRounded(new Rectangle(centre.X + 8 * u, centre.Y - 32 * u, 18 * u, 64 * u), 0.4f, 0, c);
                return true;
            case "icon.play":
                Triangle(centre + new Vector2(-22, -34) * u, centre + new Vector2(-22, 34) * u, centre + new Vector2(36, 0) * u, c);
                return true;
            case "icon.reload" or "icon.replay":
                // The arc runs clockwise from the upper right, through the bottom, to the upper
                // left: 280 degrees, leaving an 80-degree gap at the top. The arrowhead sits at
                // the -60 degree end, so a change to the start angle means moving it too.
                Raylib.DrawRing(centre, 24 * u, 34 * u, -60f, 220f, 0, c);
                Triangle(centre + new Vector2(6, -46) * u, centre + new Vector2(6, -12) * u, centre + new Vector2(34, -32) * u, c);
                return true;
            case "icon.settings":
                for (var i = 0; i < 8; i++)
                    Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, 16 * u, 84 * u), new Vector2(8 * u, 42 * u), i * 22.5f, c);
                Raylib.DrawCircleV(centre, 32 * u, c);
                // The hub is a darker disc painted on top, not a hole, so what lies behind the
                // icon does not show through it as such.
                Raylib.DrawCircleV(centre, 13 * u, Shade(c, 0.3f));
                return true;
            case "icon.sound":
                Raylib.DrawRectangleRec(new Rectangle(centre.X - 38 * u, centre.Y - 12 * u, 18 * u, 24 * u), c);
                // The cone is split into two triangles along the line from (-22, 12) to (4, -34),
                // and begins two units inside the box so that the parts join.
                Triangle(centre + new Vector2(-22, -12) * u, centre + new Vector2(-22, 12) * u, centre + new Vector2(4, -34) * u, c);
                Triangle(centre + new Vector2(-22, 12) * u, centre + new Vector2(4, 34) * u, centre + new Vector2(4, -34) * u, c);
                Raylib.DrawRing(centre + new Vector2(4, 0) * u, 14 * u, 20 * u, -50f, 50f, 0, c);
                Raylib.DrawRing(centre + new Vector2(4, 0) * u, 28 * u, 34 * u, -50f, 50f, 0, c);
                return true;
            case "icon.star":
                Star(centre, 42 * u, 18 * u, c);
                return true;
            case "icon.swap":
                Bar(centre + new Vector2(-34, -14) * u, centre + new Vector2(22, -14) * u, 9 * u, c);
                Triangle(centre + new Vector2(20, -30) * u, centre + new Vector2(20, 2) * u, centre + new Vector2(40, -14) * u, c);
                // The lower arrow points left. As with the upper one, the bar runs two units into
                // its arrowhead to hide the joint.
                Bar(centre + new Vector2(34, 16) * u, centre + new Vector2(-22, 16) * u, 9 * u, c);
                Triangle(centre + new Vector2(-20, 0) * u, centre + new Vector2(-20, 32) * u, centre + new Vector2(-40, 16) * u, c);
                return true;
            case "icon.video":
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - 42 * u, centre.Y - 28 * u, 84 * u, 56 * u), 0.3f, 0, c);
                Triangle(centre + new Vector2(-10, -16) * u, centre + new Vector2(-10, 16) * u, centre + new Vector2(18, 0) * u, Shade(c, 0.3f));
                return true;
            default:
                // Nothing has been drawn at this point, so a caller can tell an unknown key apart
                // and draw something else. Keys match exactly, including case.
                return false;
        }
    }

    /// <summary>Four ticks with a gap and a centre dot, each with a dark edge so it reads on any background.</summary>
    private static void Crosshair(Vector2 centre, float size, Color c)
    {
        var gap = size * 0.14f;
        var len = size * 0.32f;
        var thick = MathF.Max(2f, size * 0.06f);
        // Half the alpha of c, so the dark edge fades together with the crosshair.
        var edge = new Color((byte)0, (byte)0, (byte)0, (byte)(c.A * 0.5f));
        // All dark shapes go first and all coloured ones second. At small sizes the ticks and dot
        // overlap, and drawing them one by one would put the dark edge of one over the colour of
        // another.
        for (var pass = 0; pass < 2; pass++)
        {
            var t = pass == 0 ? thick + 2f : thick;
            var col = pass == 0 ? edge : c;
            // The edge starts 1 pixel nearer the centre and is 2 pixels longer, so it shows 1
            // pixel at both ends. At size 100 the colour covers 14 to 46 and the edge 13 to 47.
            var g = pass == 0 ? gap - 1f : gap;
            var l = pass == 0 ? len + 2f : len;
            Bar(centre + new Vector2(0, -g), centre + new Vector2(0, -g - l), t, col);
            Bar(centre + new Vector2(0, g), centre + new Vector2(0, g + l), t, col);
            Bar(centre + new Vector2(-g, 0), centre + new Vector2(-g - l, 0), t, col);
            Bar(centre + new Vector2(g, 0), centre + new Vector2(g + l, 0), t, col);
            Raylib.DrawCircleV(centre, pass == 0 ? thick * 0.8f + 1f : thick * 0.8f, col);
        }
    }

    /// <summary>A combat knife, handle bottom-left, point top-right.</summary>
    private static void Knife(Vector2 centre, float u, Color c)
    {
        // Unit vectors along and across the blade let the rest be given as plain lengths: along
        // points up and right, across points down and right.
        var along = Vector2.Normalize(new Vector2(1, -1));
        var across = new Vector2(-along.Y, along.X);
        var guard = centre + new Vector2(-12, 12) * u;
        var tip = guard + along * 66 * u;
        var back = guard + across * 11 * u;
        var edge = guard - across * 7 * u;
        // The back runs parallel to the blade for 50 of its 66 units, then slopes to the tip.
        // Back, spine, tip and edge form the blade, filled as two triangles that share the line
        // from back to tip.
        var spine = guard + along * 50 * u + across * 11 * u;
        Triangle(back, spine, tip, c);
        Triangle(back, tip, edge, c);
        // Drawn over the blade's base, and wider than it: 32 units against 18.
        Bar(guard + across * 16 * u, guard - across * 16 * u, 7 * u, c);
        Bar(guard - along * 4 * u, guard - along * 36 * u, 15 * u, c);
    }

    /// <summary>
    /// Direction must have length 1, because it scales the arms as well as aiming them. For (-1, 0)
    /// the tip lies at (-18, 0) and the arms end at (14, -30) and (14, 30).
    /// </summary>
    private static void Chevron(Vector2 centre, float u, Vector2 direction, Color c)
    {
        var side = new Vector2(-direction.Y, direction.X);
        var tip = centre + direction * 18 * u;
        var back = centre - direction * 14 * u;
        Bar(back + side * 30 * u, tip, 13 * u, c);
        Bar(back - side * 30 * u, tip, 13 * u, c);
        // The arms have square ends, which leave a notch where they meet. A disc of half their
        // 13-unit thickness fills and rounds the tip.
        Raylib.DrawCircleV(tip, 6.5f * u, c);
    }

    private static void Star(Vector2 centre, float outer, float inner, Color c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first point straight up, and steps of 72 degrees
            // spread five points over the full turn. The inner corners lie 36 degrees to either
            // side, so neighbouring points share them.
            var a = EulerMath.ToRadians(-90f + i * 72f);
            var left = a - EulerMath.ToRadians(36f);
            var right = a + EulerMath.ToRadians(36f);
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            var l = centre + new Vector2(MathF.Cos(left), MathF.Sin(left)) * inner;
            var r = centre + new Vector2(MathF.Cos(right), MathF.Sin(right)) * inner;
            Triangle(l, tip, r, c);
            // Fills the slice between the centre and the point's base; the five slices together
            // make up the star's middle.
            Triangle(centre, l, r, c);
        }
    }

    /// <summary>
    /// Thickness is in pixels, so callers working on the icon grid multiply it by u themselves. The
    /// ends are cut square at the two points.
    /// </summary>
    private static void Bar(Vector2 from, Vector2 to, float thickness, Color c) => Raylib.DrawLineEx(from, to, thickness, c);

    /// <summary>raylib fills only counter-clockwise triangles; this takes the corners in either order.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y pointing down, a positive cross product means the corners run clockwise on
        // screen, so b and c are swapped. The star's top point, about (-10.6, -14.6), (0, -42),
        // (10.6, -14.6), gives roughly +581 and is swapped. Zero means the corners lie on one line
        // and there is no area to fill.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Scales the three colour channels, dropping fractions, and keeps the alpha: 255 at 0.3
    /// becomes 76. The factor should stay between 0 and 1, since the byte cast does not clamp.
    /// Black stays black, so details shaded from it do not stand out.
    /// </summary>
    private static Color Shade(Color c, float factor) =>
        new((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A);
}
