using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Destruction;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// Makes a mission target breakable: its model and a tagged box collider of its size as the whole, a grid of
/// scorched chunks filling that box as the debris, the crash and a column of smoke. Broken, it counts the
/// mission's task.
/// </summary>
public static class DestructibleBuilder
{
    public const int ChunksAcross = 3;

    /// <summary>
    /// Puts the destructible on <paramref name="root"/> (where a radar marker may already sit): <paramref name="model"/>
    /// is its look, <paramref name="size"/> the box it fills, standing on the root's position.
    /// </summary>
    public static Destructible Build(Scene scene, SceneObject root, StructureBuilder model, Vector3 size, Material wreck)
    {
        var intact = scene.CreateObject("Intact", root);
        model.Place(scene, intact, "Model", Vector3.Zero, 0f, isStatic: false);
        var hull = scene.CreateObject("Hull", intact);
        hull.Tag = Destructible.Tag;
        hull.Add(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });

        var chunk = size / ChunksAcross;
        var mesh = new MeshBuilder().Box(Vector3.Zero, chunk * 0.92f, Color.White).Build("debris chunk");
        var pieces = new List<SceneObject>();
        for (var x = 0; x < ChunksAcross; x++)
        for (var y = 0; y < ChunksAcross; y++)
        for (var z = 0; z < ChunksAcross; z++)
        {
            var piece = scene.CreateObject("Debris", root);
            piece.Transform.LocalPosition = new Vector3((x + 0.5f) * chunk.X - size.X * 0.5f, (y + 0.5f) * chunk.Y, (z + 0.5f) * chunk.Z - size.Z * 0.5f);
            piece.Add(new MeshRenderer { Mesh = mesh, Material = wreck });
            piece.Add(new BoxCollider { Size = chunk * 0.92f, Friction = 0.8f });
            piece.Add(new Rigidbody { Mass = 40f, AngularDrag = 0.4f });
            piece.SetActive(false);
            pieces.Add(piece);
        }

        var smoke = scene.CreateObject("Wreck Smoke", root);
        smoke.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        smoke.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var column = smoke.Add(ParticlePresets.Smoke());
        column.PlayOnWake = false;
        var destructible = root.Add(new Destructible
        {
            Intact = intact, Pieces = pieces, BreakAudio = root.Add(new AudioSource { SpatialBlend = 1f }),
            BreakSound = GameSounds.DebrisBreak, BreakSmoke = column,
        });
        destructible.Broken.Add(() => EnemyCounter._instance?.TaskDec());
        return destructible;
    }
}
