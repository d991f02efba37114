using System.Numerics;
using Ridgeback.Engine.Physics;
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

    public static void Build(Scene scene, SceneObject level)
    {
        var course = scene.CreateObject("Test Course", level);
        Block(scene, course, "Course Ground", new Vector3(0f, -0.5f, -30f), new Vector3(60f, 1f, 50f));

        Block(scene, course, "Tower", new Vector3(6f, TowerHeight / 2f, -26f), new Vector3(4f, TowerHeight, 8f));
        var ladder = scene.CreateObject("Ladder", course);
        ladder.Transform.LocalPosition = LadderFoot;
        // A little above the roof, so that the climber's feet clear its edge before the ladder lets go.
        ladder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, TowerHeight + 0.6f, 0.9f), Center = new Vector3(0f, (TowerHeight + 0.6f) / 2f, 0f) });
        ladder.Add(new LadderVolume());

        Block(scene, course, "Crate", new Vector3(-3f, 0.5f, -33f), Vector3.One);
        Block(scene, course, "Crate", new Vector3(-4.1f, 0.5f, -33.3f), Vector3.One);
        Block(scene, course, "Crate", new Vector3(-3.5f, 1.5f, -33.1f), Vector3.One);
        Block(scene, course, "Low Wall", new Vector3(-7f, 0.6f, -27f), new Vector3(5f, 1.2f, 0.4f));
        Block(scene, course, "Kerb", new Vector3(-2f, 0.125f, -37f), new Vector3(3f, 0.25f, 1.5f));
    }

    private static void Block(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var block = scene.CreateObject(name, parent);
        block.Transform.LocalPosition = centre;
        block.Add(new BoxCollider { Size = size });
    }
}
