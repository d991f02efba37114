using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>Builds one structure out of several materials: a mesh builder per material, then one object each.</summary>
public sealed class StructureBuilder
{
    private readonly List<(Material Material, MeshBuilder Builder)> _parts = new();

    public MeshBuilder For(Material material)
    {
        foreach (var (m, b) in _parts)
            if (m == material) return b;
        var builder = new MeshBuilder();
        _parts.Add((material, builder));
        return builder;
    }

    /// <summary>The meshes made so far, one per material, for objects that place them themselves.</summary>
    public IReadOnlyList<(Mesh Mesh, Material Material)> Build(string name) =>
        _parts.Select(p => (p.Builder.Build($"{name} {p.Material.Name}"), p.Material)).ToList();

    /// <summary>Makes an object holding one renderer per material, at a pose, under <paramref name="parent"/>.</summary>
    public SceneObject Place(Scene scene, SceneObject? parent, string name, Vector3 position, float yawDegrees, bool isStatic, int layer = 0)
    {
        var root = scene.CreateObject(name, parent);
        root.Layer = layer;
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        foreach (var (material, builder) in _parts)
        {
            var piece = scene.CreateObject($"{name} {material.Name}", root);
            piece.Layer = layer;
            piece.Add(new MeshRenderer { Mesh = builder.Build($"{name} {material.Name}"), Material = material, IsStatic = isStatic });
        }
        return root;
    }
}
