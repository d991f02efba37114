using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// Stretches of rocky cliff along their local X axis, their face towards −Z, built from tilted slabs
/// and boulders; a few variants so a long wall does not repeat itself.
/// </summary>
internal static class CliffMeshes
{
    public const float Length = 18f, Depth = 8f;
    public const int Variants = 3;

    public static Mesh Cliff(int variant, float height)
    {
        var random = new Random(7919 * (variant + 1));
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var b = new MeshBuilder();
        // Slabs leaning back into the hill, stepping up and down along the face.
        for (var i = 0; i < 6; i++)
        {
            var x = -Length * 0.5f + (i + 0.5f) * Length / 6f + Range(-0.8f, 0.8f);
            var h = height * Range(0.65f, 1.1f);
            var tone = Range(0.75f, 1.05f);
            var turn = Yaw(Range(-12f, 12f)) * Pitch(Range(4f, 14f)) * Roll(Range(-6f, 6f));
            b.Box(new Vector3(x, h * 0.5f - 0.6f, Depth * 0.5f - Range(0f, 0.8f)), new Vector3(Length / 6f + Range(0.8f, 2f), h, Depth), new Color(tone, tone, tone * 0.97f), turn);
        }
        // Ledges and loose boulders at the foot, and rounded tops.
        for (var i = 0; i < 3; i++)
        {
            var x = Range(-Length * 0.45f, Length * 0.45f);
            var tone = Range(0.7f, 0.95f);
            b.Ellipsoid(new Vector3(x, Range(0.2f, 0.6f), Range(-0.4f, 0.6f)), new Vector3(Range(1.2f, 2.2f), Range(0.8f, 1.5f), Range(1f, 1.8f)), new Color(tone, tone, tone), Yaw(Range(0f, 180f)), 6, 3);
            b.Ellipsoid(new Vector3(x * 0.8f, height * Range(0.85f, 1f), Depth * 0.6f), new Vector3(Range(3f, 5f), Range(1.2f, 2.2f), Range(3f, 4f)), new Color(tone * 1.05f, tone * 1.05f, tone), Yaw(Range(0f, 180f)), 6, 3);
        }
        b.Box(new Vector3(0f, height * 0.35f, Depth * 0.5f + 1f), new Vector3(Length + 1f, height * 0.8f, Depth), new Color(0.7f, 0.7f, 0.68f), Pitch(8f));
        return b.Build($"cliff {variant} {height}");
    }

    /// <summary>
    /// A cliff wall whose face follows a line of points, the rock behind it on the west of a line
    /// that runs north (on the east of one that runs south), with one collider a stretch.
    /// </summary>
    public static void Wall(AreaBuilder a, Mesh[] variants, float height, params Vector2[] line)
    {
        var n = 0;
        for (var i = 0; i < line.Length - 1; i++)
        {
            var from = new Vector3(line[i].X, 0f, line[i].Y);
            var to = new Vector3(line[i + 1].X, 0f, line[i + 1].Y);
            var along = to - from;
            var count = Math.Max(1, (int)MathF.Ceiling(along.Length() / (Length - 2f)));
            // Local +X runs along the line, so the face (local −Z) looks across the pass.
            var yaw = YawAlong(along);
            for (var k = 0; k < count; k++)
            {
                var at = from + along * ((k + 0.5f) / count);
                a.Piece("Cliff", variants[n++ % variants.Length], a.M.CliffRock, at, yaw);
            }
            a.Solid("Cliff", At(from + along * 0.5f, yaw, new Vector3(0f, height * 0.5f, Depth * 0.5f)), new Vector3(along.Length() + 1f, height, Depth), yaw);
        }
    }
}
