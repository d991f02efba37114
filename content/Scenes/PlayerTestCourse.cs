using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// A corner of level 1 to try the player's moves on, to the side of the road from the spawn point
/// (local (0, 0, −40), facing +Z): a 10-unit tower with a ladder on the face towards the spawn and a roof deep
/// enough to stop on (its far edge is the drop that hurts), a stack of crates to jump off, a low wall and a kerb
/// to step over.
/// </summary>
internal static class PlayerTestCourse
{
    public const float TowerHeight = 10f;

    /// <summary>Where the ladder's foot is, relative to the level's origin: the climber hangs on this line.</summary>
    public static readonly Vector3 LadderFoot = new(6f, 0f, -30.45f);

    public static void Build(Scene scene, SceneObject level, SceneryMaterials m)
    {
        var course = scene.CreateObject("Test Course", level);
        var ground = Block(scene, course, "Course Ground", new Vector3(0f, -0.5f, -30f), new Vector3(60f, 1f, 50f), m.Ground);
        ground.CastShadows = false;

        Block(scene, course, "Tower", new Vector3(6f, TowerHeight / 2f, -26f), new Vector3(4f, TowerHeight, 8f), m.Concrete);
        StaticPiece.Place(scene, course, "Tower Parapet", TowerParapet(), m.Trim, new Vector3(6f, TowerHeight, -26f), 0f);
        var ladder = scene.CreateObject("Ladder", course);
        ladder.Transform.LocalPosition = LadderFoot;
        // A little above the roof, so that the climber's feet clear its edge before the ladder lets go.
        ladder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, TowerHeight + 0.6f, 0.9f), Center = new Vector3(0f, (TowerHeight + 0.6f) / 2f, 0f) });
        ladder.Add(new LadderVolume());
        StaticPiece.Place(scene, ladder, "Ladder Rungs", LadderMesh(), m.DarkMetal, new Vector3(0f, 0f, 0.2f), 0f);

        Block(scene, course, "Crate", new Vector3(-3f, 0.5f, -33f), Vector3.One, m.CrateWood);
        Block(scene, course, "Crate", new Vector3(-4.1f, 0.5f, -33.3f), Vector3.One, m.CrateWood);
        Block(scene, course, "Crate", new Vector3(-3.5f, 1.5f, -33.1f), Vector3.One, m.CrateWood);
        Block(scene, course, "Low Wall", new Vector3(-7f, 0.6f, -27f), new Vector3(5f, 1.2f, 0.4f), m.Brick);
        Block(scene, course, "Kerb", new Vector3(-2f, 0.125f, -37f), new Vector3(3f, 0.25f, 1.5f), m.Concrete);
    }

    /// <summary>A solid box: its collider and a static mesh of the same size.</summary>
    public static MeshRenderer Block(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var block = scene.CreateObject(name, parent);
        block.Transform.LocalPosition = centre;
        block.Add(new BoxCollider { Size = size });
        return block.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, size, Color.White).Build(name), Material = material, IsStatic = true });
    }

    // A knee-high lip along the roof's sides; its ends stay open for the ladder and the jump.
    private static Mesh TowerParapet()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-1.9f, 0.2f, 0f), new Vector3(0.2f, 0.4f, 8f), Color.White);
        b.Box(new Vector3(1.9f, 0.2f, 0f), new Vector3(0.2f, 0.4f, 8f), Color.White);
        return b.Build("tower parapet");
    }

    // Two rails and a rung every 30 cm, standing just off the tower's face.
    private static Mesh LadderMesh()
    {
        var b = new MeshBuilder();
        var height = TowerHeight + 1f;
        foreach (var x in new[] { -0.25f, 0.25f })
            b.Box(new Vector3(x, height / 2f, 0f), new Vector3(0.06f, height, 0.06f), Color.White);
        for (var y = 0.3f; y < height - 0.2f; y += 0.3f)
            b.Box(new Vector3(0f, y, 0f), new Vector3(0.5f, 0.04f, 0.04f), new Color(0.85f, 0.85f, 0.85f));
        return b.Build("ladder");
    }
}
