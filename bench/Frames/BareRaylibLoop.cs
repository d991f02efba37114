using System.Numerics;
using Raylib_cs;
using Ridgeback.Content.Demo;
using Ridgeback.Desktop.Rendering;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Rendering;
using EngineMesh = Ridgeback.Engine.Rendering.Mesh;

namespace Ridgeback.Bench.Frames;

/// <summary>
/// The yardstick: the demo's meshes, unmerged, each drawn with its own DrawModel call and raylib's
/// default shader, by the same moving camera; no culling, shadows, sky, particles or HUD. It draws
/// into the window that is already open, so it can take turns with the game's frames.
/// </summary>
internal sealed class BareRaylibLoop : IDisposable
{
    // Raylib's cameras are right-handed: mirror Z to see the same picture.
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly HeadlessHost _headless = new(r => r.Scenes.Register(0, new DemoScene { CombineStatic = false }));
    private readonly List<MeshRenderer> _renderers = new();
    private readonly Dictionary<EngineMesh, Model> _models = new();
    private readonly Camera _camera;

    public BareRaylibLoop()
    {
        var scene = _headless.LoadScene(0);
        scene.FindObjectsOfType(_renderers);
        _headless.Runtime.Tick(1f / 60f);
        foreach (var r in _renderers)
            if (r.Mesh is { } mesh && !_models.ContainsKey(mesh)) _models[mesh] = Raylib.LoadModelFromMesh(MeshUpload.ToGpu(mesh));
        _camera = scene.GetSystem<RenderSystem>().MainCamera!;
    }

    public int DrawCalls => _renderers.Count;

    public void RunFrame()
    {
        _headless.Runtime.Tick(1f / 60f);
        var t = _camera.Transform;
        var eye = Mirror(t.Position);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(186, 198, 204, 255));
        Raylib.BeginMode3D(new Camera3D(eye, eye + Mirror(t.Forward), Mirror(t.Up), _camera.FieldOfView, CameraProjection.Perspective));
        foreach (var r in _renderers)
        {
            var model = _models[r.Mesh!];
            model.Transform = Matrix4x4.Transpose(r.LocalToWorld * MirrorZ);
            var c = r.Material!.Color;
            Raylib.DrawModel(model, Vector3.Zero, 1f, new Raylib_cs.Color((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255), 255));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var model in _models.Values) Raylib.UnloadModel(model);
        _headless.Dispose();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
