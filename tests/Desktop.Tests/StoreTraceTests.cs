/*
 * Records a headless game's store through a TraceRecorder into memory, then parses the JSON lines
 * to see which values each one carries. The store is written between batches of frames, so each
 * change belongs to a known line.
 */
using System.Text;
using System.Text.Json;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Desktop.Tests;

public class StoreTraceTests
{
    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "empty";

        public IEnumerable<float> Build(Scene scene)
        {
            yield return 1f;
        }
    }

    [Fact]
    public void Each_line_carries_only_the_store_values_changed_since_the_last()
    {
        using var host = new HeadlessHost(r => r.Scenes.Register(0, new EmptyScene()));
        host.LoadScene(0);
        var output = new MemoryStream();
        var trace = new TraceRecorder(host.Runtime, output);
        trace.Contributors.Add(new StoreTrace(host.Store));

        // The argument counts frames, not seconds. The recorder runs after each step, so it sees
        // the state that the frame left behind.
        void Seconds(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                trace.AfterFrame();
            }
        }

        host.Store.SetInt("Coins", 200);
        // The 121 frames in all must give three lines: one for this first frame and one for each
        // batch of 60.
        Seconds(1);
        host.Store.SetInt("LevelNumber", 3);
        host.Store.SetFloat("Sound", 0.5f);
        Seconds(60);
        host.Store.SetInt("LevelNumber", 3); // written again, not changed
        Seconds(60);

        var lines = Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("store")).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(200, lines[0].GetProperty("Coins").GetInt32());
        Assert.Equal(3, lines[1].GetProperty("LevelNumber").GetInt32());
        Assert.Equal(0.5, lines[1].GetProperty("Sound").GetDouble());
        Assert.False(lines[1].TryGetProperty("Coins", out _));
        // The "store" property must still be there, only empty, since GetProperty above throws
        // when it is missing.
        Assert.Empty(lines[2].EnumerateObject());
    }
}
