/*
 * Loads a tiny scene through a headless host and checks that SceneChangeCompaction runs, counts
 * and logs a full garbage collection at each activation until it is disabled.
 */
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Tests.Hosting;

public class SceneChangeCompactionTests
{
    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "empty";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject("Thing");
            yield break;
        }
    }

    [Fact]
    public void Every_scene_activation_runs_a_full_collection_until_turned_off()
    {
        using var host = new HeadlessHost(r => r.Scenes.Register(0, new EmptyScene()));
        // Created before the first load, so that both activations are counted.
        var compaction = new SceneChangeCompaction(host.Runtime);
        var fullBefore = GC.CollectionCount(GC.MaxGeneration);
        host.LoadScene(0);
        host.LoadScene(0);
        Assert.Equal(2, compaction.Count);
        // At least two, not exactly two, because the runtime may start full collections of its own
        // in between.
        Assert.True(GC.CollectionCount(GC.MaxGeneration) >= fullBefore + 2);
        Assert.Contains(host.LogLines.Lines, l => l.StartsWith("Heap compacted on entering empty in", StringComparison.Ordinal));

        compaction.Enabled = false;
        host.LoadScene(0);
        Assert.Equal(2, compaction.Count);
    }
}
