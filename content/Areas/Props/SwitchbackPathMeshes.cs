using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// One leg of the path that zigzags up the hillside: shallow earth steps with a timber edge up to a landing, each
/// step a collider low enough to walk up, climbing along the local +Z from one level to the next.
/// </summary>
internal static class SwitchbackPathMeshes
{
    public const float StepRise = 0.2f;
    private const float Landing = 3f;
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.75f, 0.75f, 0.75f);

    /// <summary>A flight from height <paramref name="from"/> to <paramref name="to"/> starting at <paramref name="foot"/> and running along <paramref name="yaw"/>.</summary>
    public static void Place(AreaBuilder a, Vector3 foot, float yaw, float from, float to, float width)
    {
        var steps = (int)MathF.Ceiling((to - from) / StepRise);
        const float run = 1.1f;
        var s = new StructureBuilder();
        var earth = s.For(a.M.Sandbag);
        var edge = s.For(a.M.Timber);
        for (var i = 0; i < steps; i++)
        {
            var top = MathF.Min(to, from + (i + 1) * StepRise);
            var height = top - from + 0.3f;
            // The top step is a landing, so whoever climbs has room to turn onto the terrace.
            var length = i == steps - 1 ? Landing : run;
            var centre = new Vector3(0, top - height / 2f, i * run + length / 2f);
            earth.Box(centre, new Vector3(width, height, length), i % 2 == 0 ? White : Shade);
            edge.Box(new Vector3(0, top - 0.04f, i * run + 0.06f), new Vector3(width + 0.04f, 0.1f, 0.12f), White);
            a.Solid("Path Step", ShapeMath.At(foot, yaw, centre), new Vector3(width, height, length), yaw);
        }
        s.Place(a.Scene, a.Area, "Switchback Path", foot, yaw, true);
    }
}
