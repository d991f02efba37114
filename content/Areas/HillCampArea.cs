using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 8's place: a camp dug into a hillside. A dirt track climbs from the spawn to a gate of barriers
/// under a watchtower; the lower camp is a field of tents, a mess shed, sandbag rings and a parked jeep.
/// Behind it three stone-walled terraces step up the hill (1.6, 3.2 and 4.8 m), linked by a switchback
/// path of shallow steps; the terraces hold more tents, a mortar pit, the radio hut and, on the top one,
/// the command hut under a lookout tower. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class HillCampArea
{
    private const float Rise = 1.6f;
    private const float Back = 96f;
    // The front edge (z) and half-width of each terrace, lowest first.
    private static readonly (float Front, float HalfWidth)[] Terraces = { (30f, 55f), (48f, 40f), (66f, 26f) };

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Hill Camp", m, 83);
        a.Ground(m.Hill);
        a.Hills(16, 135f, 40f);
        a.Bounds(120f);
        a.Flat("Track", m.Ground, 0.02f, (new Vector3(0f, 0f, -60f), new Vector2(6f, 120f), 0f), (new Vector3(0f, 0f, 8f), new Vector2(30f, 36f), 0f));
        Hillside(a);
        Gate(a);
        LowerCamp(a);
        Upper(a);
        a.Trees(60, 18, at => MathF.Abs(at.X) < 40f && at.Z > -22f || at.Z > 24f && MathF.Abs(at.X) < 62f || MathF.Abs(at.X) < 7f && at.Z < -20f);
    }

    // The terraces, the hill that rises behind them and the path that zigzags up.
    private static void Hillside(AreaBuilder a)
    {
        var m = a.M;
        for (var i = 0; i < Terraces.Length; i++)
        {
            var (front, half) = Terraces[i];
            TerraceMeshes.Place(a, $"Terrace {i + 1}", new Vector3(0f, 0f, (front + Back) / 2f), new Vector2(half * 2f, Back - front), Rise * (i + 1));
        }
        var hill = new MeshBuilder().Ellipsoid(new Vector3(0f, -4f, Back + 26f), new Vector3(140f, 26f, 30f), Color.White, null, 16, 6).Build("hill camp slope");
        a.Piece("Hillside", hill, m.Hill, Vector3.Zero, 0f).CastShadows = false;
        a.Solid("Hillside", new Vector3(0f, 15f, Back + 0.5f), new Vector3(240f, 30f, 1f));
        // Scrub along the terrace edges and stones fallen at the foot of the walls, clear of the path.
        var bush = PropMeshes.TreeCrown();
        var rock = PropMeshes.Rock();
        for (var i = 0; i < Terraces.Length; i++)
        {
            var (front, half) = Terraces[i];
            var top = Rise * (i + 1);
            for (var x = -half + 3f; x < half - 2f; x += a.Range(5f, 9f))
            {
                if (MathF.Abs(x) < 13f) continue;
                var scale = a.Range(0.3f, 0.45f);
                a.Piece("Scrub", bush, m.Leaves, new Vector3(x, top - 4.6f * scale, front + a.Range(0.8f, 2.5f)), a.Random.Next(360), scale);
                if (a.Random.Next(3) == 0) a.Piece("Fallen Stone", rock, m.Rock, new Vector3(x + 1.5f, top - Rise - 0.1f, front - 0.6f), a.Random.Next(360), 0.5f);
            }
        }
        // Three legs, each against the face of the terrace it climbs to, turning back at every landing.
        SwitchbackPathMeshes.Place(a, new Vector3(-10f, 0f, Terraces[0].Front - 1f), 90f, 0f, Rise, 2f);
        SwitchbackPathMeshes.Place(a, new Vector3(10f, 0f, Terraces[1].Front - 1f), -90f, Rise, Rise * 2f, 2f);
        SwitchbackPathMeshes.Place(a, new Vector3(-10f, 0f, Terraces[2].Front - 1f), 90f, Rise * 2f, Rise * 3f, 2f);
    }

    // Barriers across the track, a tower over them and sandbags either side.
    private static void Gate(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.Barriers(a, 0f, new Vector3(-3.2f, 0f, -14f), new Vector3(3.4f, 0f, -17f));
        CoverPlacer.Watchtower(a, new Vector3(-9f, 0f, -12f), 5f);
        CoverPlacer.SandbagArc(a, new Vector3(9f, 0f, -13f), 3f, 200f, 340f, 36f);
        // A line of sandbags either side of the gate marks the camp's front.
        var sandbags = PropMeshes.SandbagWall();
        foreach (var side in new[] { -1f, 1f })
            for (var x = 13f; x < 38f; x += 3f)
                a.Piece("Sandbags", sandbags, m.Sandbag, new Vector3(side * x, 0f, -11f + (x % 2f)), side * 4f);
        foreach (var side in new[] { -1f, 1f })
            a.Solid("Sandbags", new Vector3(side * 25f, 0.32f, -10.5f), new Vector3(27f, 0.64f, 1.4f));
    }

    // Tents in two rows round a mess shed, with a jeep, crates and a fire pit.
    private static void LowerCamp(AreaBuilder a)
    {
        var m = a.M;
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        foreach (var (x, z) in new[] { (-18f, -2f), (-18f, 7f), (-18f, 16f), (18f, 2f), (18f, 11f) })
            a.Building("Tent", tent, new Vector3(x, 0f, z), x < 0f ? 90f : -90f, new Vector3(4f, 2.4f, 5f));
        a.Building("Mess Shed", Structures.Shed(m, new Vector3(10f, 3.6f, 7f)), new Vector3(14f, 0f, 22f), 180f, new Vector3(10f, 4.2f, 7f));
        ParkedVehicleMeshes.Place(a, "Parked Jeep", ParkedVehicleMeshes.Jeep(m), ParkedVehicleMeshes.JeepSize, new Vector3(-6f, 0f, 18f), 160f);
        CoverPlacer.SandbagArc(a, new Vector3(-30f, 0f, 20f), 3f, 180f, 360f, 36f);
        CoverPlacer.SandbagArc(a, new Vector3(30f, 0f, -2f), 3f, 150f, 330f, 36f);

        var rock = PropMeshes.Rock();
        for (var i = 0; i < 7; i++)
        {
            var r = MathF.Tau * i / 7f;
            a.Piece("Fire Pit", rock, m.Rock, new Vector3(2f + MathF.Cos(r) * 1.1f, -0.1f, 6f + MathF.Sin(r) * 1.1f), i * 50f, 0.35f);
        }
        a.Solid("Fire Pit", new Vector3(2f, 0.15f, 6f), new Vector3(2.4f, 0.3f, 2.4f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(-11f, 0f, 24f), new Vector3(-9.7f, 0f, 24.3f), new Vector3(8f, 0f, -4f), new Vector3(24f, 0f, 14f), new Vector3(25.2f, 0f, 14.4f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(7f, 0f, 22f), new Vector3(7.7f, 0f, 22.5f), new Vector3(-24f, 0f, 2f), new Vector3(-24.6f, 0f, 2.6f));
        var logs = new MeshBuilder();
        foreach (var (x, z, yaw) in new[] { (0f, 3.6f, 0f), (4.4f, 6.2f, 80f), (-0.6f, 8.3f, 150f) })
            logs.Cylinder(new Vector3(x, 0.2f, z), 0.2f, 2f, Color.White, ShapeMath.Yaw(yaw) * ShapeMath.Roll(90f), 8);
        a.Piece("Log Seats", logs.Build("log seats"), m.Bark, Vector3.Zero, 0f);
    }

    // On the terraces: tents and a mortar pit on the first, the radio hut on the second, the command hut and lookout on the top.
    private static void Upper(AreaBuilder a)
    {
        var m = a.M;
        var y1 = Rise;
        var y2 = Rise * 2f;
        var y3 = Rise * 3f;
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        foreach (var x in new[] { -40f, -30f, 28f, 38f })
            a.Building("Tent", tent, new Vector3(x, y1, 40f), 0f, new Vector3(4f, 2.4f, 5f));
        CoverPlacer.SandbagArc(a, new Vector3(18f, y1, 38f), 3f, 0f, 330f, 36f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(-18f, y1, 36f), new Vector3(-16.8f, y1, 36.3f), new Vector3(-17.4f, y1, 37.5f));

        a.Building("Radio Hut", Structures.Block(m, m.Plaster, new Vector3(7f, 3f, 5f), 1), new Vector3(-22f, y2, 58f), 0f, new Vector3(7f, 3f, 5f));
        var mast = new MeshBuilder().Cylinder(new Vector3(0f, 4f, 0f), 0.06f, 8f, Color.White, segments: 6).Build("radio aerial");
        a.Piece("Aerial", mast, m.DarkMetal, new Vector3(-19.5f, y2 + 3f, 59f), 0f);
        a.Building("Store Tent", tent, new Vector3(22f, y2, 57f), -90f, new Vector3(4f, 2.4f, 5f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(14f, y2, 54f), new Vector3(14.7f, y2, 54.4f), new Vector3(14.2f, y2, 55.2f));
        CoverPlacer.SandbagArc(a, new Vector3(-2f, y2, 55f), 3f, 200f, 340f, 36f);

        a.Building("Command Hut", Structures.Block(m, m.Timber, new Vector3(9f, 3.2f, 6f), 1), new Vector3(0f, y3, 82f), 0f, new Vector3(9f, 3.2f, 6f));
        CoverPlacer.Watchtower(a, new Vector3(16f, y3, 74f), 4f, roofed: false, name: "Lookout");
        CoverPlacer.SandbagArc(a, new Vector3(-14f, y3, 74f), 3f, 180f, 360f, 36f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(6f, y3, 77f), new Vector3(7.3f, y3, 77.2f));

        // A few trees left standing on the shelves.
        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        foreach (var (x, y, z) in new[] { (-50f, y1, 36f), (48f, y1, 44f), (-34f, y2, 62f), (34f, y2, 52f), (-22f, y3, 88f), (22f, y3, 90f) })
        {
            a.Piece("Trunk", trunk, m.Bark, new Vector3(x, y, z), x * 9f);
            a.Piece("Crown", crown, m.Leaves, new Vector3(x, y, z), x * 9f);
            a.Solid("Trunk", new Vector3(x, y + 2f, z), new Vector3(0.4f, 4f, 0.4f));
        }
    }
}
