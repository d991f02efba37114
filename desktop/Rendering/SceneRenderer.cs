using System.Numerics;
using Raylib_cs;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Rendering;

/// <summary>
/// Draws a scene's cameras in depth order: the sun's shadow map first, then for each camera its
/// clear, the visible meshes near to far (runs of one mesh and material drawn instanced), the sky
/// and the particles. A depth-only camera (the weapon camera) draws in a slice of the depth range in
/// front of the cameras before it (<see cref="DepthSlices"/>), so the gun is drawn over the world.
/// Screen texts come last.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Runs at least this long are drawn in one instanced call.</summary>
    public const int InstancingThreshold = 3;

    /// <summary>
    /// A camera's lit draws are handed to the GL in parts of about this many triangles, so that the
    /// first parts are being rasterised while the later ones are set up (measured best here).
    /// </summary>
    public const int FlushTriangles = 6000;

    private readonly MeshCache _meshes = new();
    private readonly MeshDrawer _drawer = new();
    // Made when a scene's sun first casts shadows (the start-up and menu scenes' does not); none when the quality level has no shadows.
    private ShadowMap? _shadowMap;
    private readonly ScaledView _scaledView = new();
    private readonly DepthSlices _depthSlices = new();
    private readonly Texture2D _noise = NoiseTexture.Create(NoiseTexture.Pixels());
    private readonly LitShader _lit = new();
    private readonly SkyDome _sky;
    private readonly ParticleRenderer _particles = new();
    // reuse: queues and the instance matrices are kept from frame to frame.
    private readonly RenderQueue _queue = new();
    private readonly RenderQueue _shadowQueue = new();
    private Matrix4x4[] _instances = new Matrix4x4[64];
    private RenderStats _stats;
    private RenderSystem? _shadowSystem;
    private int _framesSinceShadows;
    private Scene? _scene;

    public SceneRenderer() => _sky = new SkyDome(_noise);

    public RenderStats LastFrame => _stats;

    /// <summary>Meshes uploaded to GL now; those of an unloaded scene are released after a while.</summary>
    public int UploadedMeshes => _meshes.Count;

    /// <summary>The quality profile in force: the device's quality level, taken at each scene start.</summary>
    public QualityProfile Quality { get; private set; } = QualityProfile.High;

    /// <summary>
    /// The 3D view's share of the window's resolution each way: the quality's own from <see cref="Apply"/> on,
    /// until the dynamic render scale picks another of its <see cref="QualityProfile.RenderScales"/>.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>When set, the pixels each pass shades are counted (slow: for benchmarks).</summary>
    public PixelCounter? Counter { get; set; }

    public void Draw(Scene? scene, int width, int height)
    {
        _stats = default;
        if (scene is not null && !ReferenceEquals(scene, _scene)) Apply(QualityProfile.For(scene.Runtime.Device.QualityLevel));
        _scene = scene;
        var system = scene?.TryGetSystem<RenderSystem>();
        if (system is null || system.Cameras.Count == 0)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 18, 255));
        }
        else
        {
            var aspect = width / (float)Math.Max(height, 1);
            var scaled = RenderScale < 1f;
            var shadow = RenderShadows(system);
            if (scaled) _scaledView.Begin(RenderScale);
            var cameras = system.CamerasByDepth();
            _depthSlices.Plan(cameras);
            for (var i = 0; i < cameras.Count; i++)
            {
                var (near, far) = _depthSlices.Range(i);
                GlCalls.DepthRange(near, far);
                DrawCamera(system, cameras[i], aspect, shadow, scene!.Clock.UnscaledTime, _depthSlices.Clears(i));
            }
            GlCalls.DepthRange(0f, 1f);
            if (scaled) _scaledView.End(Quality.SmoothUpscale);
        }
        _meshes.EndFrame();
    }

    /// <summary>Takes a quality profile, at its own view scale, from the next frame on; the shadow map is remade when its size changes.</summary>
    public void Apply(QualityProfile profile)
    {
        Quality = profile;
        RenderScale = profile.RenderScale;
        if (_shadowMap is null || _shadowMap.Size == profile.ShadowMapSize) return;
        _shadowMap.Dispose();
        _shadowMap = null;
        _shadowSystem = null;
    }

    public void Dispose()
    {
        _lit.Dispose();
        _sky.Dispose();
        _particles.Dispose();
        _shadowMap?.Dispose();
        _scaledView.Dispose();
        _drawer.Dispose();
        MipmappedTexture.Release(_noise);
        _meshes.Dispose();
    }

    /// <summary>
    /// Renders the sun's shadow map every few frames (<see cref="QualityProfile.ShadowRefreshFrames"/>) into the back map,
    /// read from the next frame on with the view it was made with: only things that moved since lag,
    /// by a few frames at most. The very first map is drawn into the front and read at once.
    /// </summary>
    private ShadowView? RenderShadows(RenderSystem system)
    {
        if (Quality.ShadowMapSize <= 0) return null;
        var main = system.MainCamera;
        if (main is null || system.ShadowViewFor(main, Quality.ShadowMapSize) is not { } view)
        {
            _shadowMap?.Forget();
            _shadowSystem = null;
            return null;
        }
        var map = _shadowMap ??= new ShadowMap(Quality.ShadowMapSize);
        map.BeginFrame();
        if (!ReferenceEquals(_shadowSystem, system))
        {
            map.Forget();
            _shadowSystem = system;
        }
        var front = map.Front;
        if (front.View is null || ++_framesSinceShadows >= Quality.ShadowRefreshFrames)
        {
            _framesSinceShadows = 0;
            var target = front.View is null ? front : map.DrawBack();
            system.CullShadowCasters(view, main.CullingMask, _shadowQueue);
            target.Begin(view);
            Counter?.Begin(RenderPass.Shadows);
            Begin3D(view.View, view.Projection);
            DrawQueue(_shadowQueue, map, shadowBox: null);
            End3D();
            Counter?.End();
            target.End(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        _stats.ShadowCasters = _shadowQueue.Items.Count;
        return front.View;
    }

    private void DrawCamera(RenderSystem system, Camera camera, float aspect, ShadowView? shadow, float time, bool clears)
    {
        switch (clears ? camera.ClearFlags : CameraClearFlags.Nothing)
        {
            case CameraClearFlags.Skybox:
                Raylib.ClearBackground(system.Settings.FogColor.ToRaylib());
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
                break;
            case CameraClearFlags.DepthOnly:
                GlCalls.ClearDepth();
                break;
        }
        system.Cull(camera, aspect, _queue, Quality.SmallThingsDrawDistance);
        _stats.VisibleItems += _queue.Items.Count;
        _stats.Triangles += _queue.TriangleCount;
        var eye = camera.Transform.Position;
        var skybox = camera.ClearFlags == CameraClearFlags.Skybox;
        Counter?.Begin(skybox ? RenderPass.World : RenderPass.Weapon);
        Begin3D(camera.ViewMatrix, camera.ProjectionMatrix(aspect));
        _lit.SetFrame(system, eye, shadow, _shadowMap?.Size ?? 0);
        BindTexture(LitShader.ShadowSlot, _shadowMap?.Front.TextureId ?? 0);
        BindTexture(LitShader.NoiseSlot, _noise.Id);
        // Every lit surface is opaque: blending would make the software GL read back and mix each
        // pixel it writes (about a twelfth of the lit pass here).
        Rlgl.DisableColorBlend();
        DrawQueue(_queue, shadowPass: null, shadow?.Frustum);
        Rlgl.EnableColorBlend();
        BindTexture(LitShader.ShadowSlot, 0);
        BindTexture(LitShader.NoiseSlot, 0);
        GlCalls.Flush();
        Counter?.End();
        if (skybox)
        {
            Counter?.Begin(RenderPass.Sky);
            _sky.Draw(system, eye, time, _meshes);
            Counter?.End();
        }
        if (skybox) Counter?.Begin(RenderPass.Particles);
        _particles.Draw(_queue.Particles, camera.Transform, Quality);
        if (skybox) Counter?.End();
        _stats.Particles += _particles.DrawnParticles;
        End3D();
    }

    /// <param name="shadowPass">The shadow map being drawn (depth only), or null for lit surfaces.</param>
    /// <param name="shadowBox">The shadow map's reach; lit batches wholly outside it skip the lookup.</param>
    private void DrawQueue(RenderQueue queue, ShadowMap? shadowPass, Frustum? shadowBox)
    {
        var items = queue.ItemSpan;
        var batches = queue.Batches;
        var instances = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count < InstancingThreshold) continue;
            if (_instances.Length < instances + batch.Count) Array.Resize(ref _instances, Math.Max(instances + batch.Count, _instances.Length * 2));
            for (var i = 0; i < batch.Count; i++) _instances[instances + i] = items[batch.Start + i].World;
            instances += batch.Count;
        }
        _drawer.SetInstances(_instances.AsSpan(0, instances));

        var next = 0;
        var unflushed = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (shadowPass is null && unflushed >= FlushTriangles)
            {
                GlCalls.Flush();
                unflushed = 0;
            }
            unflushed += batch.Mesh.TriangleCount * batch.Count;
            var gpu = _meshes.Get(batch.Mesh);
            var instanced = batch.Count >= InstancingThreshold;
            ShaderProgram program;
            if (shadowPass is not null)
            {
                program = shadowPass.Program(instanced);
                _drawer.Use(program);
            }
            else
            {
                var shadowed = shadowBox is { } box && box.Intersects(batch.Bounds);
                if (!shadowed) _stats.UnshadowedBatches++;
                program = _lit.Prepare(batch.Material, instanced, shadowed);
            }
            if (instanced)
            {
                _drawer.DrawInstanced(program, gpu, next, batch.Count);
                next += batch.Count;
                _stats.DrawCalls++;
                _stats.InstancedDrawCalls++;
            }
            else
            {
                for (var i = 0; i < batch.Count; i++)
                {
                    _drawer.Draw(program, gpu, items[batch.Start + i].World);
                    _stats.DrawCalls++;
                }
            }
        }
        _drawer.End();
    }

    private static void BindTexture(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        if (texture == 0) Rlgl.DisableTexture();
        else Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Like raylib's BeginMode3D, with the engine's own view and projection.</summary>
    private void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlMatrices.Projection(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(GlMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(GlMatrices.CullEngineBackFaces);
        _drawer.Begin(view, projection);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(GlMatrices.CullDefault);
    }
}
