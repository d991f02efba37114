/*
 * Checks that a background load operation lets go of its scene once the load has ended, whether it
 * succeeded or failed. The helper starts the load and hands back only the operation and a weak
 * reference; the test then loads another scene, forces a collection and expects the weak reference
 * to be dead.
 */
using System.Runtime.CompilerServices;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

public class SceneLoadReleaseTests
{
    [Theory]
    [InlineData(true)]  // the load finished: its scene ran, then was replaced
    [InlineData(false)] // the load failed while building
    public void An_ended_background_load_does_not_keep_its_scene_alive(bool builds)
    {
        using var host = new HeadlessHost(r =>
        {
            r.Scenes.Register(1, new LambdaScene("menu", _ => { }));
            r.Scenes.Register(2, new LambdaScene("level", s =>
            {
                // Created before the throw, so the failing case leaves a partly built scene that
                // must be released too.
                s.CreateObject("Payload");
                if (!builds) throw new InvalidOperationException("broken level");
            }));
        });
        host.LoadScene(1);
        var (operation, level) = LoadInBackground(host);

        host.LoadScene(1);
        host.Step();

        Assert.True(builds ? operation.IsDone : operation.IsFailed);
        Collect();
        Assert.False(level.TryGetTarget(out _), "the operation still holds the level scene");
        // Keeps the operation itself reachable through the collection; otherwise it could be
        // collected together with the scene and the test would prove nothing.
        GC.KeepAlive(operation);
    }

    // Not inlined, so no local of this frame keeps the scene reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (SceneLoadOperation, WeakReference<Scene>) LoadInBackground(HeadlessHost host)
    {
        var operation = host.Runtime.Scenes.LoadSceneInBackground(2);
        var scene = operation.Scene;
        host.Step(3);
        return (operation, new WeakReference<Scene>(scene));
    }

    private static void Collect()
    {
        // The second pass collects objects that were held only until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
