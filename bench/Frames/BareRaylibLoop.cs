using System.Diagnostics;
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
/// default shader, by the same moving camera; no culling, shadows, sky or particles.
/// </summary>
internal static class BareRaylibLoop
{
    // Raylib's cameras are right-handed: mirror Z to see the same picture.
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static FrameTimes Run(int frames, int warmUp)
    {
        using var headless = new HeadlessHost(r => r.Scenes.Register(0, new DemoScene { CombineStatic = false }));
        var runtime = headless.Runtime;
        var scene = headless.LoadScene(0);
        var renderers = new List<MeshRenderer>();
        scene.FindObjectsOfType(renderers);
        runtime.Tick(1f / 60f);
        var inView = new RenderQueue();
        var system = scene.GetSystem<RenderSystem>();
        system.Cull(system.MainCamera!, 1280f / 720f, inView);
        Console.WriteLine($"demo: {renderers.Count} objects with a renderer, {inView.Items.Count} of them in the main camera's view (before merging)");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Ridgeback bare loop");
        Raylib.SetTargetFPS(0);
        var models = new Dictionary<EngineMesh, Model>();
        foreach (var r in renderers)
            if (r.Mesh is { } mesh && !models.ContainsKey(mesh)) models[mesh] = Raylib.LoadModelFromMesh(MeshUpload.ToGpu(mesh));
        var camera = scene.GetSystem<RenderSystem>().MainCamera!;
        var times = new double[frames];
        var watch = new Stopwatch();
        var cpu = TimeSpan.Zero;
        for (var i = -warmUp; i < frames; i++)
        {
            if (i == 0) cpu = Process.GetCurrentProcess().TotalProcessorTime;
            watch.Restart();
            runtime.Tick(1f / 60f);
            var t = camera.Transform;
            var eye = Mirror(t.Position);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(186, 198, 204, 255));
            Raylib.BeginMode3D(new Camera3D(eye, eye + Mirror(t.Forward), Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective));
            foreach (var r in renderers)
            {
                var model = models[r.Mesh!];
                model.Transform = Matrix4x4.Transpose(r.LocalToWorld * MirrorZ);
                var c = r.Material!.Color;
                Raylib.DrawModel(model, Vector3.Zero, 1f, new Raylib_cs.Color((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255), 255));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (i >= 0) times[i] = watch.Elapsed.TotalMilliseconds;
        }
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.WriteLine($"bare loop: {renderers.Count} DrawModel calls a frame");
        foreach (var model in models.Values) Raylib.UnloadModel(model);
        Raylib.CloseWindow();
        return new FrameTimes("bare raylib, DrawModel each", times, cpu.TotalMilliseconds / frames);
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
