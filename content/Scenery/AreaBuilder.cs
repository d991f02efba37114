using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>
/// Builds one level's place under an object of its content, in the level's own coordinates (its
/// origin at 0, the player's spawn at 0, 0, −40 facing +Z): ground, the hills round the horizon,
/// static pieces, buildings and the box colliders that make things solid. Static pieces are merged
/// per material by the level's batch root.
/// </summary>
public sealed class AreaBuilder
{
    public const float GroundSize = 400f;

    public AreaBuilder(Scene scene, SceneObject level, string name, SceneryMaterials materials, int seed)
    {
        Scene = scene;
        Area = scene.CreateObject(name, level);
        M = materials;
        Random = new Random(seed);
    }

    public Scene Scene { get; }
    public SceneObject Area { get; }
    public SceneryMaterials M { get; }
    /// <summary>Seeded, so a level's scattered props stand in the same places every run.</summary>
    public Random Random { get; }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>The walkable ground: a collider whose top is at height 0 and its surface.</summary>
    public void Ground(Material surface)
    {
        var ground = Scene.CreateObject("Ground", Area);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(GroundSize, 1f, GroundSize) });
        Piece("Ground Surface", new MeshBuilder().Plane(Vector3.Zero, new Vector2(GroundSize, GroundSize), Color.White, 16).Build($"{Area.Name} ground"),
            surface, new Vector3(0f, -0.03f, 0f), 0f).CastShadows = false;
    }

    /// <summary>A ring of low hills round the edge of the ground, so the place does not end in a flat horizon.</summary>
    public void Hills(int count, float distance, float height)
    {
        var hills = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count + Range(0f, 0.3f);
            var d = distance + Range(0f, 30f);
            var radii = new Vector3(Range(50f, 90f), Range(height * 0.5f, height * 1.3f), Range(35f, 60f));
            hills.Ellipsoid(new Vector3(MathF.Cos(angle) * d, -6f, MathF.Sin(angle) * d), radii, Color.White, null, 10, 5);
        }
        Piece("Hills", hills.Build($"{Area.Name} hills"), M.Hill, Vector3.Zero, 0f).CastShadows = false;
    }

    /// <summary>Flat strips lying on the ground (roads, aprons, yards), drawn without shadows.</summary>
    public void Flat(string name, Material material, float height, params (Vector3 Centre, Vector2 Size, float Yaw)[] strips)
    {
        var b = new MeshBuilder();
        foreach (var (centre, size, yaw) in strips)
            b.Plane(new Vector3(centre.X, height, centre.Z), size, Color.White, Math.Max(2, (int)(MathF.Max(size.X, size.Y) / 30f)),
                ShapeMath.Yaw(yaw));
        Piece(name, b.Build($"{Area.Name} {name}"), material, Vector3.Zero, 0f).CastShadows = false;
    }

    public MeshRenderer Piece(string name, Mesh mesh, Material material, Vector3 position, float yaw, float scale = 1f) =>
        StaticPiece.Place(Scene, Area, name, mesh, material, position, yaw, scale);

    /// <summary>A structure standing on the ground with one box collider of its footprint and height.</summary>
    public SceneObject Building(string name, StructureBuilder structure, Vector3 position, float yaw, Vector3 size)
    {
        var building = structure.Place(Scene, Area, name, position, yaw, true);
        var solid = Scene.CreateObject($"{name} Walls", building);
        solid.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        solid.Add(new BoxCollider { Size = size });
        return building;
    }

    /// <summary>An invisible box that blocks the player, shots and agents.</summary>
    public void Solid(string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var solid = Scene.CreateObject($"{name} Collider", Area);
        solid.Transform.LocalPosition = centre;
        solid.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        solid.Add(new BoxCollider { Size = size });
    }

    /// <summary>Invisible walls round the playable square, so nobody walks off the edge of the ground.</summary>
    public void Bounds(float halfSize)
    {
        const float height = 30f;
        foreach (var (x, z, yaw) in new[] { (0f, halfSize, 0f), (0f, -halfSize, 0f), (halfSize, 0f, 90f), (-halfSize, 0f, 90f) })
            Solid("Edge", new Vector3(x, height / 2f, z), new Vector3(halfSize * 2f, height, 1f), yaw);
    }

    /// <summary>Trees and rocks scattered over the ground, away from where <paramref name="keepClear"/> says.</summary>
    public void Trees(int trees, int rocks, Func<Vector3, bool> keepClear)
    {
        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        for (var i = 0; i < trees; i++)
        {
            var at = new Vector3(Range(-90f, 90f), 0f, Range(-80f, 90f));
            if (keepClear(at)) continue;
            var scale = Range(0.8f, 1.4f);
            var yaw = Random.Next(360);
            Piece("Trunk", trunk, M.Bark, at, yaw, scale);
            Piece("Crown", crown, M.Leaves, at, yaw, scale);
            Solid("Trunk", at + new Vector3(0f, 2f, 0f), new Vector3(0.4f, 4f, 0.4f) * scale);
        }
        var rock = PropMeshes.Rock();
        for (var i = 0; i < rocks; i++)
        {
            var angle = Range(0f, MathF.Tau);
            var distance = Range(60f, 110f);
            Piece("Rock", rock, M.Rock, new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance), Random.Next(360), Range(0.6f, 2f));
        }
    }
}
