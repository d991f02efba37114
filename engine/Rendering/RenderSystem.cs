using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// A scene's drawable things (renderers, cameras, the sun, particles, screen texts) and its
/// <see cref="RenderSettings"/>. Components join while enabled in a shown object and leave when
/// hidden, so hidden level content costs nothing. The host asks it each frame what a camera sees.
/// </summary>
public sealed class RenderSystem : SceneSystem
{
    // reuse: cameras sorted by depth, refilled each time they are asked for.
    private readonly List<Camera> _camerasByDepth = new();

    public RenderSettings Settings { get; } = new();

    public RenderRegistry<MeshRenderer> Renderers { get; } = new();
    public RenderRegistry<Camera> Cameras { get; } = new();
    public RenderRegistry<Light> Lights { get; } = new();
    public RenderRegistry<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>The first enabled light (the sun), or null.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>The camera tagged <see cref="Camera.MainCameraTag"/> with the lowest depth, else the lowest-depth camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                var tagged = c.Owner.CompareTag(Camera.MainCameraTag);
                var bestTagged = best is not null && best.Owner.CompareTag(Camera.MainCameraTag);
                if (best is null || (tagged && !bestTagged) || (tagged == bestTagged && c.Depth < best.Depth)) best = c;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras in drawing order (lowest depth first).</summary>
    public IReadOnlyList<Camera> CamerasByDepth()
    {
        _camerasByDepth.Clear();
        for (var i = 0; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            var at = _camerasByDepth.Count;
            while (at > 0 && _camerasByDepth[at - 1].Depth > c.Depth) at--;
            _camerasByDepth.Insert(at, c);
        }
        return _camerasByDepth;
    }

    /// <summary>
    /// Fills the queue with what the camera sees: its layers, inside its frustum and draw distance.
    /// Things no bigger than <see cref="QualityProfile.SmallThingSize"/> are left out beyond <paramref name="smallThingsReach"/>.
    /// </summary>
    public void Cull(Camera camera, float aspect, RenderQueue queue, float smallThingsReach = float.PositiveInfinity)
    {
        queue.Clear();
        var frustum = camera.Frustum(aspect);
        var eye = camera.Transform.Position;
        var mask = camera.CullingMask;
        for (var i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            queue.Considered++;
            if (r.Mesh is null || r.Material is null || (mask & (1 << r.Owner.Layer)) == 0) continue;
            var bounds = r.WorldBounds;
            var reach = r.MaxDrawDistance > 0f ? MathF.Min(r.MaxDrawDistance, camera.FarClip) : camera.FarClip;
            if (bounds.Size.LengthSquared() <= QualityProfile.SmallThingSize * QualityProfile.SmallThingSize) reach = MathF.Min(reach, smallThingsReach);
            var distanceSquared = bounds.DistanceSquared(eye);
            if (distanceSquared > reach * reach || !frustum.Intersects(bounds)) continue;
            queue.Add(r.MeshAt(distanceSquared)!, r.Material, r.LocalToWorld, bounds, SortDistance(bounds, eye));
        }
        for (var i = 0; i < ParticleSystems.Count; i++)
        {
            var p = ParticleSystems[i];
            if (p.ParticleCount == 0 || (mask & (1 << p.Owner.Layer)) == 0) continue;
            if (frustum.Intersects(p.Bounds)) queue.AddParticles(p);
        }
        queue.Seal();
    }

    /// <summary>Fills the queue with the shadow casters inside the sun's shadow box, on the given layers.</summary>
    public void CullShadowCasters(in ShadowView view, int layerMask, RenderQueue queue)
    {
        queue.Clear();
        var frustum = view.Frustum;
        for (var i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            queue.Considered++;
            if (!r.CastShadows || r.Mesh is null || r.Material is null || (layerMask & (1 << r.Owner.Layer)) == 0) continue;
            var bounds = r.WorldBounds;
            if (r.Material.Kind == MaterialKind.Emissive || !frustum.Intersects(bounds)) continue;
            queue.Add(r.FarMesh ?? r.Mesh, r.Material, r.LocalToWorld, bounds, 0f);
        }
        queue.Seal();
    }

    /// <summary>The sun's shadow box for a camera, or null when there is no sun with shadows.</summary>
    public ShadowView? ShadowViewFor(Camera camera, int mapSize)
    {
        var sun = Sun;
        if (sun is null || !sun.Shadows || sun.Intensity <= 0f) return null;
        var radius = Settings.ShadowDistance * 0.5f;
        return ShadowView.Fit(ShadowView.FocusFor(camera.Transform, radius), sun.Direction, radius, mapSize);
    }

    /// <summary>
    /// How far an item is for near-to-far ordering: to its middle, plus its size, so that the ground
    /// and other sprawling pieces, which everything stands on, come after what stands on them.
    /// </summary>
    private static float SortDistance(Bounds bounds, Vector3 eye) =>
        Vector3.Distance(bounds.Center, eye) + bounds.Size.Length() * 0.5f;

    public override void OnUnload()
    {
        Renderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        ParticleSystems.Clear();
    }

    /// <summary>The direction towards the sun, for the sky's glow; straight up when there is none.</summary>
    public Vector3 TowardsSun => Sun is { } s ? -Vector3.Normalize(s.Direction) : Vector3.UnitY;
}
