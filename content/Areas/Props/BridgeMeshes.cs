using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A concrete road bridge running along Z: a deck a metre above the water on two piers, parapets either
/// side, and stepped ramps down to the ground at both ends (each step low enough to walk up).
/// </summary>
internal static class BridgeMeshes
{
    public const float DeckHeight = 1f;
    public const float RampLength = 5f;
    private const int StepCount = 5;
    private const float Parapet = 0.9f;
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    /// <summary>The whole length, ramps included, is <paramref name="span"/> + 2 × <see cref="RampLength"/>.</summary>
    public static StructureBuilder Build(SceneryMaterials m, float span, float width)
    {
        var s = new StructureBuilder();
        var c = s.For(m.Concrete);
        var trim = s.For(m.Trim);
        c.Box(new Vector3(0, DeckHeight - 0.25f, 0), new Vector3(width, 0.5f, span), White);
        foreach (var z in new[] { -span / 4f, span / 4f })
            trim.Box(new Vector3(0, DeckHeight / 2f - 0.3f, z), new Vector3(width * 0.6f, DeckHeight, 1f), Shade);
        foreach (var (centre, size) in RampSteps(span, width))
            c.Box(centre, size, White);
        var total = span + 2f * RampLength;
        foreach (var x in new[] { -width / 2f - 0.15f, width / 2f + 0.15f })
        {
            trim.Box(new Vector3(x, DeckHeight + Parapet / 2f - 0.25f, 0), new Vector3(0.3f, Parapet + 0.5f, span), White);
            foreach (var end in new[] { -1f, 1f })
                trim.Wedge(new Vector3(x, (DeckHeight + Parapet) / 2f, end * (span / 2f + RampLength / 2f)),
                    new Vector3(0.3f, DeckHeight + Parapet, RampLength), Shade, Quaternion.CreateFromAxisAngle(Vector3.UnitY, end > 0 ? MathF.PI : 0f));
        }
        s.For(m.Asphalt).Box(new Vector3(0, DeckHeight + 0.01f, 0), new Vector3(width - 0.2f, 0.02f, total - 1f), Shade);
        return s;
    }

    public static void Place(AreaBuilder a, float span, float width, Vector3 at, float yaw)
    {
        Build(a.M, span, width).Place(a.Scene, a.Area, "Bridge", at, yaw, true);
        CoverPlacer.Solid(a, "Bridge Deck", at, yaw, new Vector3(0, DeckHeight / 2f, 0), new Vector3(width, DeckHeight, span));
        foreach (var (centre, size) in RampSteps(span, width))
            CoverPlacer.Solid(a, "Bridge Ramp", at, yaw, centre, size);
        var total = span + 2f * RampLength;
        foreach (var x in new[] { -width / 2f - 0.15f, width / 2f + 0.15f })
            CoverPlacer.Solid(a, "Bridge Parapet", at, yaw, new Vector3(x, 1.5f, 0), new Vector3(0.3f, 3f, total - 1f));
    }

    // The ramp steps at both ends, from the ground up to the deck.
    private static IEnumerable<(Vector3 Centre, Vector3 Size)> RampSteps(float span, float width)
    {
        const float run = RampLength / StepCount;
        foreach (var end in new[] { -1f, 1f })
            for (var i = 0; i < StepCount; i++)
            {
                var top = DeckHeight * (i + 1) / (StepCount + 1);
                var z = end * (span / 2f + RampLength - (i + 0.5f) * run);
                yield return (new Vector3(0, top / 2f, z), new Vector3(width, top, run));
            }
    }
}
