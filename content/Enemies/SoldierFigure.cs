using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Enemies;

/// <summary>
/// A soldier's parts as scene objects, each under the joint it hangs from:
/// <code>
/// Body                 the whole figure, pivot at the feet (it tips over here when it dies)
///   Pelvis
///     Left Thigh / Right Thigh
///       Left Shin / Right Shin
///     Torso
///       Head
///       Shoulders      the aim pivot
///         Right Arm, Left Arm, Rifle (Muzzle)
/// </code>
/// </summary>
public sealed class SoldierFigure
{
    private SoldierFigure(Scene scene, SceneObject parent, SoldierModel model, int layer)
    {
        Body = Joint(scene, "Body", parent, Vector3.Zero, layer);
        Pelvis = Part(scene, "Pelvis", Body, SoldierModel.PelvisAt, model.Pelvis, model.Far?.Pelvis, layer);
        LeftThigh = Part(scene, "Left Thigh", Pelvis, SoldierModel.ThighAt with { X = -SoldierModel.ThighAt.X }, model.Thigh, model.Far?.Thigh, layer);
        RightThigh = Part(scene, "Right Thigh", Pelvis, SoldierModel.ThighAt, model.Thigh, model.Far?.Thigh, layer);
        LeftShin = Part(scene, "Left Shin", LeftThigh, SoldierModel.KneeAt, model.Shin, model.Far?.Shin, layer);
        RightShin = Part(scene, "Right Shin", RightThigh, SoldierModel.KneeAt, model.Shin, model.Far?.Shin, layer);
        Torso = Part(scene, "Torso", Pelvis, SoldierModel.WaistAt, model.Torso, model.Far?.Torso, layer);
        Head = Part(scene, "Head", Torso, SoldierModel.NeckAt, model.Head, model.Far?.Head, layer);
        Shoulders = Joint(scene, "Shoulders", Torso, SoldierModel.ShouldersAt, layer);
        RightArm = Part(scene, "Right Arm", Shoulders, Vector3.Zero, model.RightArm, model.Far?.RightArm, layer);
        LeftArm = Part(scene, "Left Arm", Shoulders, Vector3.Zero, model.LeftArm, model.Far?.LeftArm, layer);
        Rifle = Part(scene, "Rifle", Shoulders, SoldierModel.RifleAt, model.Rifle, model.Far?.Rifle, layer);
        Muzzle = Joint(scene, "Muzzle", Rifle, SoldierModel.Muzzle, layer);
    }

    public SceneObject Body { get; }
    public SceneObject Pelvis { get; }
    public SceneObject LeftThigh { get; }
    public SceneObject RightThigh { get; }
    public SceneObject LeftShin { get; }
    public SceneObject RightShin { get; }
    public SceneObject Torso { get; }
    public SceneObject Head { get; }
    public SceneObject Shoulders { get; }
    public SceneObject RightArm { get; }
    public SceneObject LeftArm { get; }
    public SceneObject Rifle { get; }
    public SceneObject Muzzle { get; }

    /// <summary>Builds the parts under <paramref name="parent"/>, standing at rest.</summary>
    public static SoldierFigure Build(Scene scene, SceneObject parent, SoldierModel model, int layer = 0) => new(scene, parent, model, layer);

    private static SceneObject Joint(Scene scene, string name, SceneObject parent, Vector3 at, int layer)
    {
        var joint = scene.CreateObject(name, parent);
        joint.Layer = layer;
        joint.Transform.LocalPosition = at;
        return joint;
    }

    // One renderer on the part itself for its first material, one child for each further material. A far
    // mesh is taken only where it has fewer facets (boxes stay one mesh, so they stay one instanced draw).
    private static SceneObject Part(Scene scene, string name, SceneObject parent, Vector3 at, IReadOnlyList<(Mesh Mesh, Material Material)> meshes,
        IReadOnlyList<(Mesh Mesh, Material Material)>? far, int layer)
    {
        var part = Joint(scene, name, parent, at, layer);
        for (var i = 0; i < meshes.Count; i++)
        {
            var holder = i == 0 ? part : Joint(scene, $"{name} {meshes[i].Material.Name}", part, Vector3.Zero, layer);
            var (mesh, material) = meshes[i];
            var plainer = far is not null && i < far.Count && ReferenceEquals(far[i].Material, material) && far[i].Mesh.TriangleCount < mesh.TriangleCount
                ? far[i].Mesh : null;
            holder.Add(new MeshRenderer { Mesh = mesh, Material = material, FarMesh = plainer, FarDistance = SoldierModel.FarDistance });
        }
        return part;
    }
}
