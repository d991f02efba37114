using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's pose. Mark level geometry that never moves or hides
/// on its own <see cref="IsStatic"/>: its <see cref="StaticBatchRoot"/> merges it at load.
/// </summary>
public sealed class MeshRenderer : Behaviour, IRenderRegistration
{
    private Bounds _worldBounds;
    private int _boundsTransformVersion = -1;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool IsStatic { get; set; }
    public bool CastShadows { get; set; } = true;

    /// <summary>Beyond this many metres from the camera the renderer is not drawn; 0 means the camera's far plane.</summary>
    public float MaxDrawDistance { get; set; }

    /// <summary>
    /// A plainer mesh of the same shape, drawn instead of <see cref="Mesh"/> beyond <see cref="FarDistance"/>
    /// metres from the camera and always into the shadow map, where the finer facets do not show.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    public float FarDistance { get; set; }

    /// <summary>The mesh to draw at this squared distance from the camera.</summary>
    public Mesh? MeshAt(float distanceSquared) =>
        FarMesh is { } far && distanceSquared > FarDistance * FarDistance ? far : Mesh;

    /// <summary>True once merged into its static batch; the batch draws it from then on.</summary>
    public bool IsBatched { get; internal set; }

    int IRenderRegistration.RenderIndex { get; set; } = -1;

    public Matrix4x4 LocalToWorld => Transform.LocalToWorld;

    /// <summary>The world box around the mesh, recomputed only when the object or the mesh moved.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return Bounds.Empty;
            var version = Transform.Version;
            if (version != _boundsTransformVersion || !ReferenceEquals(mesh, _boundsMesh) || mesh.Version != _boundsMeshVersion)
            {
                _worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _worldBounds;
        }
    }

    protected override void OnEnable() => Scene.GetSystem<RenderSystem>().Renderers.Add(this);

    protected override void OnDisable() => Scene.TryGetSystem<RenderSystem>()?.Renderers.Remove(this);
}
