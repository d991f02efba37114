using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 5's place: a camp in the floor of a worked-out quarry. The haul road from the spawn runs north
/// into the pit, whose stepped rock faces close it in on the west, north and east. The crusher and its
/// conveyor stand on the east side over their stockpile, spoil heaps and fallen boulders break up the
/// floor, and the camp itself (huts, tents, a guard container, a watchtower) sits in the middle and west,
/// with a wire pen by the lock-up container under the north-west face. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class QuarryCampArea
{
    private const float PitWest = -46f, PitEast = 46f, PitNorth = 62f;
    private static readonly Vector3 Pen = new(-28f, 0f, 48f);

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Quarry Camp", m, 55);
        a.Ground(m.Gravel);
        a.Hills(13, 165f, 40f);
        a.Bounds(120f);
        a.Flat("Haul Road", m.Sandbag, 0.02f, (new Vector3(0f, 0f, -42f), new Vector2(8f, 156f), 0f), (new Vector3(19.5f, 0f, 34f), new Vector2(31f, 7f), 0f));
        Faces(a);
        Plant(a);
        Camp(a);
        PrisonerPen(a);
        Cover(a);
        // Only a few hardy trees outside the pit.
        a.Trees(18, 20, at => at.Z > -14f || MathF.Abs(at.X) < 12f);
    }

    // The rock faces round three sides of the pit, each bench a wall nobody can climb.
    private static void Faces(AreaBuilder a)
    {
        var m = a.M;
        var seed = 5;
        foreach (var x in new[] { -36f, -12f, 12f, 36f })
            Face(new Vector3(x, 0f, PitNorth), 0f);
        foreach (var z in new[] { 50f, 26f, 2f })
        {
            Face(new Vector3(PitWest, 0f, z), -90f);
            Face(new Vector3(PitEast, 0f, z), 90f);
        }
        return;

        void Face(Vector3 at, float yaw)
        {
            a.Piece("Quarry Face", QuarryMeshes.Face(seed++), m.Rock, at, yaw);
            // The collider takes in the scree's lower half, so nobody stands inside the slope.
            var depth = QuarryMeshes.FaceDepth + QuarryMeshes.ScreeDepth * 0.5f;
            var toCentre = Vector3.Transform(new Vector3(0f, 8f, QuarryMeshes.FaceDepth - depth * 0.5f), ShapeMath.Yaw(yaw));
            a.Solid("Quarry Face", at + toCentre, new Vector3(QuarryMeshes.FaceWidth + 0.4f, 16f, depth), yaw);
        }
    }

    // The crusher with its conveyor and stockpile, and spoil heaps across the floor.
    private static void Plant(AreaBuilder a)
    {
        var m = a.M;
        QuarryMeshes.Crusher(m).Place(a, "Crusher", new Vector3(20f, 0f, 44f), 0f);
        a.Solid("Crusher", new Vector3(20f, 3.5f, 44f), new Vector3(3.6f, 7f, 3.6f));
        a.Solid("Conveyor", new Vector3(28f, 1.8f, 44f), new Vector3(12f, 3.6f, 1f));
        var heap = QuarryMeshes.SpoilHeap();
        foreach (var (at, scale) in new[] { (new Vector3(37f, 0f, 45f), 1.6f), (new Vector3(-14f, 0f, 56f), 1.2f), (new Vector3(30f, 0f, 8f), 1f), (new Vector3(-34f, 0f, 8f), 1.3f), (new Vector3(-20f, 0f, -4f), 0.8f) })
        {
            a.Piece("Spoil Heap", heap, m.Gravel, at, at.X * 5f, scale);
            a.Solid("Spoil Heap", at + new Vector3(0f, 1.2f, 0f) * scale, new Vector3(6f, 2.4f, 6f) * scale, 45f);
            a.Solid("Spoil Heap", at + new Vector3(0f, 1.2f, 0f) * scale, new Vector3(6f, 2.4f, 6f) * scale);
        }
        a.Building("Plant Shed", Structures.Shed(m, new Vector3(8f, 4f, 6f)), new Vector3(34f, 0f, 24f), 90f, new Vector3(8.3f, 5f, 6.3f));
    }

    // The camp on the pit floor: huts, tents, a guard container and the watchtower over the pen.
    private static void Camp(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Site Hut", Structures.Block(m, m.Plaster, new Vector3(8f, 3.2f, 5f), 1), new Vector3(-8f, 0f, 30f), 0f, new Vector3(8f, 3.2f, 5f));
        a.Building("Mess Hut", Structures.Block(m, m.Concrete, new Vector3(10f, 3.4f, 6f), 1, roofKit: false), new Vector3(-24f, 0f, 26f), 90f, new Vector3(10f, 3.4f, 6f));
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        foreach (var x in new[] { 2f, 8f })
            a.Building("Tent", tent, new Vector3(x, 0f, 52f), 0f, new Vector3(4f, 2.4f, 5f));
        var office = ContainerMeshes.Office(m, ContainerMeshes.Blue);
        office.Place(a, "Guard Container", new Vector3(10f, 0f, 14f), 180f);
        a.Solid("Guard Container", new Vector3(10f, ContainerMeshes.Size.Y * 0.5f, 14f), ContainerMeshes.Size, 180f);
        CoverPlacer.Watchtower(a, new Vector3(-18f, 0f, 42f), 5f, 20f);
        CoverPlacer.Lamps(a, (new Vector3(-5f, 0f, 8f), 0f), (new Vector3(12f, 0f, 30f), 180f), (new Vector3(-14f, 0f, 48f), 180f));
    }

    // The wire pen and the lock-up container it is built against.
    private static void PrisonerPen(AreaBuilder a)
    {
        var panel = FenceMeshes.Panel();
        var (w, n, e, s) = (Pen.X - 5f, Pen.Z + 5f, Pen.X + 5f, Pen.Z - 5f);
        CoverPlacer.Fence(a, panel, new Vector3(w, 0f, s), new Vector3(w, 0f, n));
        CoverPlacer.Fence(a, panel, new Vector3(w, 0f, n), new Vector3(e, 0f, n));
        CoverPlacer.Fence(a, panel, new Vector3(e, 0f, n), new Vector3(e, 0f, s));
        // The front has the gate, left open a metre and a half.
        CoverPlacer.Fence(a, panel, new Vector3(w, 0f, s), new Vector3(Pen.X + 0.5f, 0f, s));
        a.Piece("Pen Gate", panel, a.M.DarkMetal, new Vector3(Pen.X + 3.4f, 0f, s - 1.1f), 35f);
        CoverPlacer.Container(a, ContainerMeshes.Container(ContainerMeshes.Rust), new Vector3(Pen.X - 1.5f, 0f, n + 1.7f), 0f);
        CoverPlacer.Crates(a, 0.8f, Pen + new Vector3(3.5f, 0f, 3.5f));
    }

    // Boulders, sandbags, drums and crates to fight from across the floor.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        var boulder = QuarryMeshes.Boulder();
        foreach (var (at, scale) in new[]
                 {
                     (new Vector3(-6f, 0f, -6f), 1f), (new Vector3(12f, 0f, -2f), 1.3f), (new Vector3(-16f, 0f, 14f), 1.1f), (new Vector3(20f, 0f, 18f), 1f),
                     (new Vector3(-36f, 0f, 34f), 1.5f), (new Vector3(26f, 0f, 54f), 1.2f), (new Vector3(-2f, 0f, 40f), 0.9f), (new Vector3(38f, 0f, -10f), 1.6f),
                 })
        {
            a.Piece("Boulder", boulder, m.Rock, at, at.X * 13f, scale);
            a.Solid("Boulder", at + new Vector3(0f, 0.7f * scale, 0f), new Vector3(1.5f, 1.4f, 1.3f) * scale, at.X * 13f);
        }
        CoverPlacer.SandbagPost(a, new Vector3(2f, 0f, 22f), 190f);
        CoverPlacer.SandbagPost(a, new Vector3(-26f, 0f, 16f), 150f, 4);
        CoverPlacer.SandbagLine(a, new Vector3(14f, 0f, 50f), new Vector3(14f, 0f, 56f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(-3f, 0f, 30f), new Vector3(-2.8f, 0f, 31.3f), new Vector3(16f, 0f, 40f), new Vector3(-30f, 0f, 22f), new Vector3(6f, 0f, 36f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(-2.9f, 1.2f, 30.6f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(14f, 0f, 10f), new Vector3(14.6f, 0f, 10.3f), new Vector3(14.2f, 0f, 10.9f), new Vector3(-8f, 0f, 44f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(30f, 0f, 30f), new Vector3(30.6f, 0f, 30.4f));
    }
}
