using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using static Ridgeback.Content.Areas.Props.PropShades;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The pieces of a customs crossing: a striped boom on its pivot post, the glazed customs booth, a lane canopy and a stop sign.</summary>
public static class BorderGateMeshes
{
    public const float BoomLength = 7f;
    public static readonly Vector3 BoothSize = new(2.6f, 2.7f, 3.6f);

    /// <summary>The pivot post at the origin and a red and white boom reaching along +X at waist height.</summary>
    public static PropSet Boom(SceneryMaterials m)
    {
        var post = new MeshBuilder();
        post.Box(new Vector3(0, 0.55f, 0), new Vector3(0.5f, 1.1f, 0.5f), White);
        post.Box(new Vector3(-0.45f, 1.1f, 0), new Vector3(0.5f, 0.35f, 0.35f), Shade);
        var red = new MeshBuilder();
        var white = new MeshBuilder();
        const float stripe = 0.7f;
        for (var i = 0; i < (int)(BoomLength / stripe); i++)
            (i % 2 == 0 ? red : white).Box(new Vector3(0.3f + (i + 0.5f) * stripe, 1.1f, 0), new Vector3(stripe, 0.14f, 0.12f), White);
        // The rest that carries the far end.
        post.Box(new Vector3(BoomLength + 0.3f, 0.5f, 0), new Vector3(0.12f, 1f, 0.12f), Shade);
        return new PropSet((post.Build("boom post"), m.Concrete), (red.Build("boom red"), m.BarrelRed), (white.Build("boom white"), m.Plaster));
    }

    /// <summary>A customs booth: a plinth, walls glazed all round, a door on −Z and a roof with an overhang.</summary>
    public static PropSet Booth(SceneryMaterials m)
    {
        var s = BoothSize;
        var h = s * 0.5f;
        var walls = new MeshBuilder();
        walls.Box(new Vector3(0, 0.5f, 0), new Vector3(s.X, 1f, s.Z), White);
        foreach (var x in new[] { -h.X + 0.1f, h.X - 0.1f })
        foreach (var z in new[] { -h.Z + 0.1f, h.Z - 0.1f })
            walls.Box(new Vector3(x, s.Y * 0.5f, z), new Vector3(0.2f, s.Y, 0.2f), White);
        walls.Box(new Vector3(0, s.Y - 0.2f, 0), new Vector3(s.X, 0.4f, s.Z), White);
        var glass = new MeshBuilder().Box(new Vector3(0, 1.55f, 0), new Vector3(s.X - 0.1f, 1.1f, s.Z - 0.1f), White);
        var roof = new MeshBuilder();
        roof.Box(new Vector3(0, s.Y + 0.1f, 0), new Vector3(s.X + 0.8f, 0.2f, s.Z + 0.8f), White);
        roof.Box(new Vector3(0, 1.05f, -h.Z - 0.03f), new Vector3(0.9f, 2.1f, 0.06f), Dark);
        return new PropSet((walls.Build("booth walls"), m.Plaster), (glass.Build("booth glass"), m.Glass), (roof.Build("booth roof"), m.Trim));
    }

    /// <summary>A flat canopy over the lanes, <paramref name="width"/> along X and <paramref name="depth"/> along Z, on four columns.</summary>
    public static PropSet Canopy(SceneryMaterials m, float width, float depth, float height)
    {
        var columns = new MeshBuilder();
        foreach (var x in new[] { -width * 0.5f + 0.4f, width * 0.5f - 0.4f })
        foreach (var z in new[] { -depth * 0.3f, depth * 0.3f })
            columns.Box(new Vector3(x, height * 0.5f, z), new Vector3(0.4f, height, 0.4f), White);
        var roof = new MeshBuilder();
        roof.Box(new Vector3(0, height + 0.3f, 0), new Vector3(width, 0.6f, depth), White);
        var fascia = new MeshBuilder();
        foreach (var z in new[] { -depth * 0.5f - 0.03f, depth * 0.5f + 0.03f })
            fascia.Box(new Vector3(0, height + 0.35f, z), new Vector3(width, 0.4f, 0.06f), White);
        return new PropSet((columns.Build("canopy columns"), m.Concrete), (roof.Build("canopy roof"), m.Trim), (fascia.Build("canopy fascia"), m.BarrelBlue));
    }

    /// <summary>A red stop sign on a pole, facing −Z.</summary>
    public static PropSet StopSign(SceneryMaterials m)
    {
        var pole = new MeshBuilder().Cylinder(new Vector3(0, 1.1f, 0), 0.04f, 2.2f, White, segments: 6);
        var plate = new MeshBuilder().Cylinder(new Vector3(0, 2.2f, -0.06f), 0.4f, 0.04f, White, Pitch(90) * Yaw(22.5f), 8);
        return new PropSet((pole.Build("sign pole"), m.DarkMetal), (plate.Build("stop sign"), m.BarrelRed));
    }

    /// <summary>A flagpole with its flag flying towards +X.</summary>
    public static PropSet FlagPole(SceneryMaterials m)
    {
        var pole = new MeshBuilder();
        pole.Cylinder(new Vector3(0, 4f, 0), 0.06f, 8f, White, segments: 6, topRadius: 0.04f);
        pole.Cylinder(new Vector3(0, 0.15f, 0), 0.3f, 0.3f, Shade, segments: 8);
        var flag = new MeshBuilder();
        flag.Box(new Vector3(0.8f, 7.35f, 0), new Vector3(1.5f, 0.45f, 0.03f), White, Yaw(6));
        flag.Box(new Vector3(0.8f, 6.9f, 0), new Vector3(1.5f, 0.45f, 0.03f), new Color(1.9f, 1.9f, 1.9f), Yaw(6));
        return new PropSet((pole.Build("flagpole"), m.Trim), (flag.Build("flag"), m.BarrelBlue));
    }
}
