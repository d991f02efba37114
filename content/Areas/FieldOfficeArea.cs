using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>
/// Level 4's place: an army field office in a woodland clearing. A dirt track leads from the spawn to a
/// sandbagged gap in the wire (z 8); inside, a requisitioned brick farmhouse is the headquarters at the
/// back of the yard, container site offices stand under a camouflage net on the east side, a row of
/// tents on the west, and an open command tent with its map table by the yard. A generator and stores
/// stand behind the house. Its soldiers and mission objects stand where its level file says.
/// </summary>
internal static class FieldOfficeArea
{
    private const float Front = 8f, Side = 36f, Back = 66f;

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var a = new AreaBuilder(scene, level, "Field Office", m, 44);
        a.Ground(m.Ground);
        a.Hills(12, 175f, 34f);
        a.Bounds(120f);
        a.Flat("Track", m.Sandbag, 0.02f, (new Vector3(0f, 0f, -56f), new Vector2(5f, 128f), 0f), (new Vector3(0f, 0f, 30f), new Vector2(44f, 30f), 0f),
            (new Vector3(0f, 0f, 11.5f), new Vector2(5f, 7f), 0f));
        Perimeter(a);
        Headquarters(a);
        CommandTent(a);
        SiteOffices(a);
        Camp(a);
        // Woods close round the clearing, thickest behind it.
        a.Trees(120, 14, at => (MathF.Abs(at.X) < Side + 5f && at.Z > Front - 6f && at.Z < Back + 4f) || MathF.Abs(at.X) < 6f && at.Z < Front || (MathF.Abs(at.X) < 10f && at.Z < -28f));
    }

    // Wire along the front and sides, with a sandbagged gap at the track and a barrier to slow anything driving in.
    private static void Perimeter(AreaBuilder a)
    {
        var panel = FenceMeshes.Panel();
        CoverPlacer.Fence(a, panel, new Vector3(-Side, 0f, Front), new Vector3(-5f, 0f, Front));
        CoverPlacer.Fence(a, panel, new Vector3(5f, 0f, Front), new Vector3(Side, 0f, Front));
        CoverPlacer.Fence(a, panel, new Vector3(-Side, 0f, Front), new Vector3(-Side, 0f, Back));
        CoverPlacer.Fence(a, panel, new Vector3(Side, 0f, Front), new Vector3(Side, 0f, Back));
        CoverPlacer.SandbagLine(a, new Vector3(-5f, 0f, Front + 0.6f), new Vector3(-5f, 0f, Front + 6f));
        CoverPlacer.SandbagLine(a, new Vector3(5f, 0f, Front + 0.6f), new Vector3(5f, 0f, Front + 6f));
        CoverPlacer.SandbagPost(a, new Vector3(9f, 0f, Front + 4f), 200f);
        CoverPlacer.Barriers(a, 0f, new Vector3(1.5f, 0f, Front - 4f));
        CoverPlacer.StopSign(a, new Vector3(-4f, 0f, Front - 3f));
    }

    // The brick farmhouse at the back of the yard, with a porch roof and sandbags at its door.
    private static void Headquarters(AreaBuilder a)
    {
        var m = a.M;
        a.Building("Farmhouse", Structures.Block(m, m.Brick, new Vector3(16f, 6.4f, 9f), 2), new Vector3(0f, 0f, 52f), 0f, new Vector3(16f, 6.4f, 9f));
        var porch = new StructureBuilder();
        foreach (var x in new[] { -3f, 3f })
            porch.For(m.Timber).Box(new Vector3(x, 1.4f, -2.4f), new Vector3(0.2f, 2.8f, 0.2f), Color.White);
        porch.For(m.SheetMetal).Box(new Vector3(0f, 2.9f, -1.2f), new Vector3(7f, 0.12f, 2.6f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f));
        porch.Place(a.Scene, a.Area, "Porch", new Vector3(0f, 0f, 47.5f), 0f, true);
        foreach (var x in new[] { -3f, 3f })
            a.Solid("Porch Post", new Vector3(x, 1.4f, 45.1f), new Vector3(0.2f, 2.8f, 0.2f));
        CoverPlacer.SandbagLine(a, new Vector3(-6f, 0f, 43f), new Vector3(-2.5f, 0f, 43f));
        CoverPlacer.SandbagLine(a, new Vector3(2.5f, 0f, 43f), new Vector3(6f, 0f, 43f));
        CoverPlacer.Lamps(a, (new Vector3(-9f, 0f, 44f), 0f), (new Vector3(9f, 0f, 44f), 180f), (new Vector3(-3f, 0f, 12f), 0f));
    }

    // An open-sided tent on six poles over the map table, ringed by low sandbags on its open yard side.
    private static void CommandTent(AreaBuilder a)
    {
        var m = a.M;
        var tent = new StructureBuilder();
        var wood = tent.For(m.Timber);
        foreach (var x in new[] { -3f, 0f, 3f })
        foreach (var z in new[] { -2.5f, 2.5f })
            wood.Box(new Vector3(x, 1.3f, z), new Vector3(0.12f, 2.6f, 0.12f), Color.White);
        var cloth = tent.For(m.Camouflage);
        cloth.Wedge(new Vector3(0f, 2.95f, -1.4f), new Vector3(6.8f, 0.7f, 2.8f), Color.White);
        cloth.Wedge(new Vector3(0f, 2.95f, 1.4f), new Vector3(6.8f, 0.7f, 2.8f), new Color(0.9f, 0.9f, 0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var table = tent.For(m.CrateWood);
        table.Box(new Vector3(0f, 0.85f, 0f), new Vector3(2.4f, 0.08f, 1.2f), Color.White);
        foreach (var x in new[] { -1.1f, 1.1f })
        foreach (var z in new[] { -0.5f, 0.5f })
            table.Box(new Vector3(x, 0.42f, z), new Vector3(0.08f, 0.84f, 0.08f), new Color(0.7f, 0.7f, 0.7f));
        tent.For(m.Plaster).Box(new Vector3(0.3f, 0.9f, 0f), new Vector3(1.2f, 0.01f, 0.8f), new Color(1.2f, 1.2f, 1.1f));
        tent.Place(a.Scene, a.Area, "Command Tent", new Vector3(-16f, 0f, 30f), 90f, true);
        a.Solid("Map Table", new Vector3(-16f, 0.45f, 30f), new Vector3(1.2f, 0.9f, 2.4f));
        foreach (var x in new[] { -2.5f, 2.5f })
        foreach (var z in new[] { -3f, 0f, 3f })
            a.Solid("Tent Pole", new Vector3(-16f + x, 1.3f, 30f + z), new Vector3(0.15f, 2.6f, 0.15f));
        CoverPlacer.SandbagLine(a, new Vector3(-12.5f, 0f, 25f), new Vector3(-12.5f, 0f, 28f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(-19.5f, 0f, 26f), new Vector3(-19.5f, 0f, 26.9f));
    }

    // Two container offices side by side under a camouflage net on poles.
    private static void SiteOffices(AreaBuilder a)
    {
        var m = a.M;
        var office = ContainerMeshes.Office(m, ContainerMeshes.Green);
        var store = ContainerMeshes.Office(m, ContainerMeshes.Sand);
        foreach (var (z, prop) in new[] { (22f, office), (30f, store) })
        {
            prop.Place(a, "Site Office", new Vector3(21f, 0f, z), 90f);
            a.Solid("Site Office", new Vector3(21f, ContainerMeshes.Size.Y * 0.5f, z), ContainerMeshes.Size, 90f);
        }
        var net = new StructureBuilder();
        net.For(m.Camouflage).Box(new Vector3(0f, 3.6f, 0f), new Vector3(10f, 0.05f, 18f), Color.White);
        foreach (var x in new[] { -5f, 5f })
        foreach (var z in new[] { -9f, 0f, 9f })
            net.For(m.Timber).Box(new Vector3(x, 1.8f, z), new Vector3(0.12f, 3.6f, 0.12f), Color.White);
        net.Place(a.Scene, a.Area, "Camouflage Net", new Vector3(20f, 0f, 26f), 0f, true);
        foreach (var x in new[] { 15f, 25f })
        foreach (var z in new[] { 17f, 26f, 35f })
            a.Solid("Net Pole", new Vector3(x, 1.8f, z), new Vector3(0.15f, 3.6f, 0.15f));
        CoverPlacer.Barrels(a, m.BarrelOlive, new Vector3(17f, 0f, 33f), new Vector3(17.6f, 0f, 33.3f), new Vector3(17.2f, 0f, 33.9f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(16.5f, 0f, 19f), new Vector3(16.5f, 0f, 20.3f));
    }

    // Tents on the west side, the generator and stores behind the farmhouse, a latrine in the corner.
    private static void Camp(AreaBuilder a)
    {
        var m = a.M;
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 6f));
        foreach (var z in new[] { 42f, 50f, 58f })
            a.Building("Tent", tent, new Vector3(-28f, 0f, z), 90f, new Vector3(4f, 2.4f, 6f));
        var generator = new StructureBuilder();
        generator.For(m.BarrelOlive).Box(new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 1.2f), Color.White);
        generator.For(m.DarkMetal).Box(new Vector3(0f, 0.06f, 0f), new Vector3(2.6f, 0.12f, 1.3f), Color.White);
        generator.For(m.DarkMetal).Cylinder(new Vector3(0.8f, 1.5f, 0.3f), 0.06f, 0.7f, Color.White, segments: 6);
        a.Building("Generator", generator, new Vector3(14f, 0f, 60f), 0f, new Vector3(2.6f, 1.2f, 1.3f));
        CoverPlacer.Barrels(a, m.BarrelRed, new Vector3(17f, 0f, 60f), new Vector3(17.6f, 0f, 60.3f), new Vector3(17.1f, 0f, 61f));
        a.Building("Latrine", Structures.Shed(m, new Vector3(3f, 2.4f, 2.5f)), new Vector3(30f, 0f, 60f), 180f, new Vector3(3.3f, 3.2f, 2.8f));
        CoverPlacer.Crates(a, 1.2f, new Vector3(-12f, 0f, 58f), new Vector3(-12f, 0f, 59.3f), new Vector3(-13.3f, 0f, 58.6f), new Vector3(8f, 0f, 18f), new Vector3(-8f, 0f, 36f));
        CoverPlacer.Crates(a, 0.8f, new Vector3(-12.4f, 1.2f, 58.7f));
        CoverPlacer.SandbagPost(a, new Vector3(-24f, 0f, 14f), 160f, 4);
        CoverPlacer.SandbagPost(a, new Vector3(28f, 0f, 48f), 230f, 4);
    }
}
