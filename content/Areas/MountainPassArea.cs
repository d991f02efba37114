using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 14's place: a dirt road climbing north through a rocky pass. From the landing ground at the
/// spawn the track narrows between cliffs to a sandbagged checkpoint and a burnt-out truck at the bend,
/// then opens onto the saddle where the enemy camps: tents, a watchtower, stacked stores and a stone
/// hut; the pass closes again to the north. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class MountainPassArea
{
    private static readonly Vector2[] Road =
    {
        new(0f, -120f), new(0f, -34f), new(-7f, -6f), new(-7f, 22f), new(2f, 50f), new(4f, 80f), new(2f, 120f),
    };
    private static readonly Vector2[] WestCliff =
    {
        new(-26f, -121f), new(-26f, -50f), new(-17f, -24f), new(-19f, 0f), new(-20f, 26f), new(-38f, 40f), new(-38f, 78f), new(-13f, 96f), new(-13f, 121f),
    };
    private static readonly Vector2[] EastCliff =
    {
        new(16f, 121f), new(16f, 96f), new(36f, 80f), new(36f, 40f), new(7f, 26f), new(6f, 0f), new(14f, -24f), new(26f, -50f), new(26f, -121f),
    };
    private static readonly Vector3 Hut = new(20f, 0f, 62f);

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Mountain Pass", m, 1404);
        a.Ground(m.Scree);
        a.Hills(16, 175f, 42f);
        a.Bounds(120f);
        var track = new (Vector3, Vector2, float)[Road.Length - 1];
        for (var i = 0; i < Road.Length - 1; i++)
        {
            var d = Road[i + 1] - Road[i];
            var mid = (Road[i] + Road[i + 1]) * 0.5f;
            track[i] = (new Vector3(mid.X, 0f, mid.Y), new Vector2(6f, d.Length() + 3f), EulerMath.ToDegrees(MathF.Atan2(d.X, d.Y)));
        }
        a.Flat("Track", m.Ground, 0.02f, track);
        a.Flat("Camp Ground", m.Ground, 0.015f, (new Vector3(6f, 0f, 58f), new Vector2(40f, 30f), 0f));

        var cliffs = new Mesh[CliffMeshes.Variants];
        for (var i = 0; i < cliffs.Length; i++) cliffs[i] = CliffMeshes.Cliff(i, 15f);
        CliffMeshes.Wall(a, cliffs, 15f, WestCliff);
        CliffMeshes.Wall(a, cliffs, 15f, EastCliff);
        HelipadMeshes.Place(a, new Vector3(12f, 0f, -58f), 0f);

        Checkpoint(a);
        Camp(a);
        Boulders(a);
    }

    // A barrier and sandbag posts where the track narrows, the wreck of a truck at the bend behind them.
    private static void Checkpoint(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.Barriers(a, 8f, new Vector3(-9f, 0f, -4f), new Vector3(-3.5f, 0f, -4f));
        CoverPlacer.SandbagArc(a, new Vector3(-14f, 0f, 4f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(1f, 0f, 6f), 3f, 200f, 340f);
        Structures.TruckWreck(m).Place(a.Scene, a.Area, "Truck Wreck", new Vector3(-1f, 0f, 18f), 155f, true);
        a.Solid("Truck Wreck", new Vector3(-1f, 1.2f, 18f), new Vector3(2.4f, 2.4f, 6.6f), 155f);
        CoverPlacer.CrateStack(a, new Vector3(-13f, 0f, 14f), 20f);
        CoverPlacer.Drums(a, m.BarrelOlive, new Vector3(-15f, 0f, -10f), 3);
    }

    // The enemy camp on the saddle: tents, the stone hut, a watchtower, stores under sandbags.
    private static void Camp(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Stone Hut", Structures.Block(m, m.Rock, new Vector3(8f, 3.2f, 6f), 1, roofKit: false), Hut, 0f, new Vector3(8f, 3.2f, 6f));
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        foreach (var (x, z, yaw) in new[] { (-22f, 48f, 80f), (-24f, 58f, 95f), (-20f, 68f, 70f), (-8f, 72f, 0f) })
            a.Building("Tent", tent, new Vector3(x, 0f, z), yaw, new Vector3(4f, 2.4f, 5f));
        CoverPlacer.Watchtower(a, new Vector3(28f, 0f, 44f), 5f, 15f, roofed: false, name: "Lookout");
        CoverPlacer.SandbagArc(a, new Vector3(8f, 0f, 44f), 3.5f, 200f, 340f);
        CoverPlacer.SandbagArc(a, Hut + new Vector3(0f, 0f, -6f), 4f, 200f, 340f);
        CoverPlacer.SandbagLine(a, new Vector3(-14f, 0f, 40f), new Vector3(-8f, 0f, 42f));
        CoverPlacer.CrateStack(a, new Vector3(-12f, 0f, 60f), 10f);
        CoverPlacer.CrateStack(a, new Vector3(12f, 0f, 70f), -20f);
        CoverPlacer.Crates(a, 1.2f, new Vector3(14f, 0f, 54f), new Vector3(-4f, 0f, 64f), new Vector3(26f, 0f, 70f));
        CoverPlacer.Drums(a, m.BarrelRed, new Vector3(-16f, 0f, 74f), 4);
        CoverPlacer.Drums(a, m.BarrelBlue, new Vector3(30f, 0f, 58f), 3);
        var fire = new StructureBuilder();
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.Tau * i / 6f;
            fire.For(m.Rock).Ellipsoid(new Vector3(MathF.Cos(angle) * 0.7f, 0.1f, MathF.Sin(angle) * 0.7f), new Vector3(0.25f, 0.18f, 0.22f), Color.White, null, 5, 3);
        }
        fire.For(m.Bark).Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.12f, 0.12f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        fire.Place(a.Scene, a.Area, "Fire Ring", new Vector3(-10f, 0f, 52f), 0f, true);
    }

    // Fallen boulders at the feet of the cliffs, big enough to hide behind, and pines on the saddle.
    private static void Boulders(AreaBuilder a)
    {
        var m = a.M;
        var rock = PropMeshes.Rock();
        foreach (var (x, z, scale) in new[] { (-18f, -40f, 2.2f), (18f, -36f, 1.8f), (-13f, -18f, 2.4f), (9f, -14f, 1.6f), (-15f, 30f, 2f), (3f, 30f, 1.7f), (-30f, 42f, 2.5f), (30f, 76f, 2.2f), (-8f, 92f, 2.4f), (12f, 100f, 1.8f) })
        {
            a.Piece("Boulder", rock, m.CliffRock, new Vector3(x, 0f, z), x * 13f, scale);
            a.Solid("Boulder", new Vector3(x + 0.2f * scale, 0.4f * scale, z), new Vector3(1.8f, 0.8f, 1.4f) * scale, x * 13f);
        }
        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        foreach (var (x, z) in new[] { (-30f, 50f), (-32f, 64f), (24f, 80f), (32f, 50f), (-6f, 84f), (20f, -70f), (-20f, -80f), (-16f, -64f) })
        {
            a.Piece("Trunk", trunk, m.Bark, new Vector3(x, 0f, z), x * 7f);
            a.Piece("Crown", crown, m.Leaves, new Vector3(x, 0f, z), x * 7f);
            a.Solid("Trunk", new Vector3(x, 2f, z), new Vector3(0.4f, 4f, 0.4f));
        }
    }
}
