using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 13's place: an ammunition depot in a dry valley. The road from the spawn reaches a walled
/// compound at a gatehouse; a concrete lane runs north between two rows of grassed, earth-covered
/// stores with blast walls between them, to the ammunition room at its head, a red-banded concrete
/// block at the lane's head. Loading cover (crates, drums, sandbags) lines the lane, and a landing
/// pad lies outside the wall, west of the road. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class AmmunitionDepotArea
{
    private const float South = -12f, North = 84f, West = -48f, East = 48f;
    private const float RowX = 24f;
    private static readonly float[] RowZ = { 10f, 32f, 54f };
    public static readonly Vector3 AmmunitionRoom = new(0f, 0f, 72f);

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Ammunition Depot", m, 1303);
        a.Ground(m.Sandbag);
        a.Hills(13, 170f, 35f);
        a.Bounds(120f);
        a.Flat("Road", m.Asphalt, 0.02f, (new Vector3(0f, 0f, -66f), new Vector2(7f, 108f), 0f));
        a.Flat("Lane", m.Concrete, 0.025f, (new Vector3(0f, 0f, 30f), new Vector2(12f, 84f), 0f), (new Vector3(0f, 0f, AmmunitionRoom.Z - 10f), new Vector2(26f, 10f), 0f));
        Perimeter(a);
        CoverPlacer.Sign(a, new Vector3(-6f, 0f, -22f), 10f);
        Stores(a);
        AmmunitionRoomBlock(a);
        Cover(a);
        HelipadMeshes.Place(a, new Vector3(-30f, 0f, -28f), 0f);
        a.Trees(18, 22, at => (at.X > West - 6f && at.X < East + 6f && at.Z > South - 6f && at.Z < North + 6f) || MathF.Abs(at.X) < 7f
            || Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(-30f, -28f)) < 14f);
    }

    private static void Perimeter(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.CompoundWall(a, West, East, South, North, -6f, 6f);
        a.Building("Gatehouse", Structures.Block(m, m.Concrete, new Vector3(8f, 3.5f, 5f), 1), new Vector3(12f, 0f, -4f), 90f, new Vector3(8f, 3.5f, 5f));
        a.Building("Guard Barracks", Structures.Block(m, m.Brick, new Vector3(12f, 4f, 7f), 1), new Vector3(-34f, 0f, -2f), 180f, new Vector3(12f, 4f, 7f));
        CoverPlacer.Barriers(a, 0f, new Vector3(-3.2f, 0f, -18f), new Vector3(3.2f, 0f, -22f));
        foreach (var (x, z) in new[] { (West + 3f, South + 3f), (East - 3f, South + 3f), (West + 3f, North - 3f), (East - 3f, North - 3f) })
            CoverPlacer.Watchtower(a, new Vector3(x, 0f, z), 6f);
    }

    // Two rows of earth-covered stores facing the lane, blast walls in the gaps between them.
    private static void Stores(AreaBuilder a)
    {
        var wall = AmmoBunkerMeshes.BlastWall();
        var number = 1;
        foreach (var z in RowZ)
        {
            AmmoBunkerMeshes.Place(a, $"Store {number++}", new Vector3(-RowX - 3f, 0f, z), -90f);
            AmmoBunkerMeshes.Place(a, $"Store {number++}", new Vector3(RowX + 3f, 0f, z), 90f);
        }
        for (var i = 0; i < RowZ.Length - 1; i++)
        {
            var z = (RowZ[i] + RowZ[i + 1]) * 0.5f;
            AmmoBunkerMeshes.BlastWalls(a, wall, new Vector3(-RowX - 12f, 0f, z), new Vector3(-RowX + 6f, 0f, z));
            AmmoBunkerMeshes.BlastWalls(a, wall, new Vector3(RowX - 6f, 0f, z), new Vector3(RowX + 12f, 0f, z));
        }
        // Walls screen the last stores from the ammunition room's yard.
        AmmoBunkerMeshes.BlastWalls(a, wall, new Vector3(-RowX - 12f, 0f, RowZ[^1] + 11f), new Vector3(-RowX + 6f, 0f, RowZ[^1] + 11f));
        AmmoBunkerMeshes.BlastWalls(a, wall, new Vector3(RowX - 6f, 0f, RowZ[^1] + 11f), new Vector3(RowX + 12f, 0f, RowZ[^1] + 11f));
    }

    // The blast walls either side of the ammunition room; the room itself is the level's target, a mission object.
    private static void AmmunitionRoomBlock(AreaBuilder a)
    {
        var halfWidth = 7f;
        var wall = AmmoBunkerMeshes.BlastWall();
        AmmoBunkerMeshes.BlastWalls(a, wall, AmmunitionRoom + new Vector3(-halfWidth - 7f, 0f, -2f), AmmunitionRoom + new Vector3(-halfWidth - 1f, 0f, -2f));
        AmmoBunkerMeshes.BlastWalls(a, wall, AmmunitionRoom + new Vector3(halfWidth + 1f, 0f, -2f), AmmunitionRoom + new Vector3(halfWidth + 7f, 0f, -2f));
    }

    // Crates and drums waiting to be loaded along the lane, sandbag posts at the gate and the lane's head.
    private static void Cover(AreaBuilder a)
    {
        var m = a.M;
        CoverPlacer.SandbagArc(a, new Vector3(-8f, 0f, -6f), 3f, 200f, 340f);
        CoverPlacer.SandbagArc(a, new Vector3(0f, 0f, 52f), 4f, 200f, 340f);
        CoverPlacer.SandbagLine(a, new Vector3(-10f, 0f, 24f), new Vector3(-10f, 0f, 18f));
        CoverPlacer.SandbagLine(a, new Vector3(10f, 0f, 44f), new Vector3(10f, 0f, 38f));
        foreach (var (x, z, yaw) in new[] { (-9f, 4f, 90f), (9f, 14f, 80f), (-9f, 36f, 95f), (8f, 26f, 0f), (-8f, 48f, 10f), (9f, 58f, 90f) })
            CoverPlacer.CrateStack(a, new Vector3(x, 0f, z), yaw);
        CoverPlacer.Crates(a, 1.2f, new Vector3(-12f, 0f, 10f), new Vector3(12f, 0f, 32f), new Vector3(-13f, 0f, 54f), new Vector3(14f, 0f, 54f), new Vector3(-6f, 0f, 62f));
        CoverPlacer.Drums(a, m.BarrelOlive, new Vector3(11f, 0f, 2f), 6);
        CoverPlacer.Drums(a, m.BarrelOlive, new Vector3(-13f, 0f, 42f), 4);
        CoverPlacer.Drums(a, m.BarrelRed, new Vector3(12f, 0f, 62f), 3);
        CoverPlacer.Drums(a, m.BarrelBlue, new Vector3(-40f, 0f, 76f), 5);
        CoverPlacer.Lamps(a, (new Vector3(-7f, 0f, 0f), 0f), (new Vector3(7f, 0f, 20f), 0f), (new Vector3(-7f, 0f, 42f), 0f), (new Vector3(7f, 0f, 64f), 0f),
            (new Vector3(4.5f, 0f, -30f), 0f));
    }
}
