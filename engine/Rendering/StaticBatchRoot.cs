using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// Marks the root of a piece of level content whose static renderers are merged, per material,
/// layer and cell of <see cref="CellSize"/> metres, into a few meshes under a "Static batch" child.
/// The merged renderers stop drawing; hiding the root hides the batch with it. Content builders call
/// <see cref="Combine"/> when they have built the content (so a hidden level costs no merge when
/// shown); otherwise it runs at the root's start step. Calling it again merges static renderers
/// added since.
/// </summary>
public sealed class StaticBatchRoot : Behaviour
{
    public const string BatchObjectName = "Static batch";

    /// <summary>Merged meshes are split on a grid of this many metres so distant parts are culled; 0 keeps one per material.</summary>
    public float CellSize { get; set; } = 48f;

    /// <summary>How many renderers were merged, and into how many meshes.</summary>
    public int MergedRenderers { get; private set; }
    public int BatchCount { get; private set; }

    public void Combine()
    {
        var root = Owner;
        var sources = new List<MeshRenderer>();
        root.GetComponentsInChildren(sources, includeInactive: true);
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);

        var groups = new Dictionary<(Material Material, int Layer, bool Shadows, int CellX, int CellZ), List<(Mesh, Matrix4x4)>>();
        foreach (var r in sources)
        {
            if (!r.IsStatic || !r.Enabled || r.IsBatched || r.Mesh is null || r.Material is null || !ShownUnder(r.Owner, root)) continue;
            var placement = r.Transform.LocalToWorld * toRoot;
            var center = Vector3.Transform(r.Mesh.Bounds.Center, placement);
            var (cx, cz) = CellSize > 0f ? ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize)) : (0, 0);
            var key = (r.Material, r.Owner.Layer, r.CastShadows, cx, cz);
            if (!groups.TryGetValue(key, out var parts)) groups[key] = parts = new List<(Mesh, Matrix4x4)>();
            parts.Add((r.Mesh, placement));
            r.Enabled = false;
            r.IsBatched = true;
            MergedRenderers++;
        }
        if (groups.Count == 0) return;

        var batch = root.FindChild(BatchObjectName) ?? root.Scene.CreateObject(BatchObjectName, root);
        foreach (var (key, parts) in groups)
        {
            foreach (var mesh in MeshCombiner.Combine($"{root.Name} {key.Material.Name}", parts))
            {
                var piece = root.Scene.CreateObject(mesh.Name, batch);
                piece.Layer = key.Layer;
                piece.Add(new MeshRenderer { Mesh = mesh, Material = key.Material, CastShadows = key.Shadows });
                BatchCount++;
            }
        }
    }

    protected override void OnStart() => Combine();

    /// <summary>Shown as far as the root is concerned: the root itself may be hidden.</summary>
    private static bool ShownUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null && o != root; o = o.Parent)
            if (!o.ActiveSelf) return false;
        return true;
    }
}
