using System.Numerics;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Chain-link fencing: three-metre panels along X on a post at their −X end, with barbed wire on cranked arms.</summary>
public static class FenceMeshes
{
    public const float PanelLength = 3f;
    public const float Height = 2.2f;

    /// <summary>One panel: post, top rail, the link mesh drawn as a coarse grid of wires, and a strand of barbed wire on its arm.</summary>
    public static Mesh Panel()
    {
        var b = new MeshBuilder();
        var h = PanelLength * 0.5f;
        b.Box(new Vector3(-h, Height * 0.5f, 0), new Vector3(0.09f, Height, 0.09f), White);
        b.Box(new Vector3(0, Height - 0.05f, 0), new Vector3(PanelLength, 0.05f, 0.05f), White);
        for (var x = -h + 0.5f; x < h - 0.1f; x += 0.5f)
            b.Box(new Vector3(x, Height * 0.5f, 0), new Vector3(0.02f, Height - 0.1f, 0.02f), Shade);
        foreach (var y in new[] { 0.1f, 0.75f, 1.4f })
            b.Box(new Vector3(0, y, 0), new Vector3(PanelLength, 0.02f, 0.02f), Shade);
        b.Box(new Vector3(-h, Height + 0.2f, -0.12f), new Vector3(0.04f, 0.5f, 0.04f), White, Pitch(-35));
        b.Box(new Vector3(0, Height + 0.3f, -0.2f), new Vector3(PanelLength, 0.025f, 0.025f), Dark);
        return b.Build("fence panel");
    }

    /// <summary>Panels from <paramref name="from"/> to <paramref name="to"/> as their yaws and centres, so a run ends on whole panels.</summary>
    public static IEnumerable<(Vector3 Centre, float Yaw)> Run(Vector3 from, Vector3 to)
    {
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Round(span.Length() / PanelLength));
        var step = span / count;
        var yaw = YawAlong(span);
        for (var i = 0; i < count; i++)
            yield return (from + step * (i + 0.5f), yaw);
    }
}
