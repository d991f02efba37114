using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>Places one static mesh of level geometry: its batch root merges it with the rest of its material.</summary>
public static class StaticPiece
{
    public static MeshRenderer Place(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yaw, float scale = 1f)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        o.Transform.LocalScale = new Vector3(scale);
        return o.Add(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
    }
}
