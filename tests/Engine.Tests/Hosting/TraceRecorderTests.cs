/*
 * Checks the trace that TraceRecorder writes as one JSON object per line. Run builds a host with a
 * contributor in its scene, adds the given contributors, lets the test drive frames, and then
 * parses the lines. Frames pairs each host step with a call to AfterFrame, which is where the
 * recorder gets its chance to write. Time is counted in frames of 1/60 s.
 */
using System.Text;
using System.Text.Json;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Hosting;

public class TraceRecorderTests
{
    /// <summary>
    /// Lives in the scene and is never put in Contributors, so its field appears only if the
    /// recorder finds it there.
    /// </summary>
    private sealed class Objective : Behaviour, ITraceContributor
    {
        public void AddTraceFields(TraceRecord record) => record.Add("enemies", 4);
    }

    private sealed class Panels : ITraceContributor
    {
        public void AddTraceFields(TraceRecord record) => record.Add("panels", new[] { "ObjectivePanel" });
    }

    private sealed class Broken : ITraceContributor
    {
        public void AddTraceFields(TraceRecord record) => record.Add("buttons", Fail());

        /// <summary>
        /// An iterator runs when it is enumerated, so the exception comes after "OK" has been
        /// yielded, in the middle of the array.
        /// </summary>
        private static IEnumerable<string> Fail()
        {
            yield return "OK";
            throw new InvalidOperationException("no buttons");
        }
    }

    /// <summary>
    /// Parsing each line by itself makes a broken or split line fail the test.
    /// </summary>
    private static List<JsonElement> Run(Action<HeadlessHost, TraceRecorder> steps, params ITraceContributor[] contributors)
    {
        using var host = SceneFixture.HostWith(s => s.CreateObject("Counter").Add(new Objective()), index: 2);
        var output = new MemoryStream();
        var trace = new TraceRecorder(host.Runtime, output);
        trace.Contributors.AddRange(contributors);
        steps(host, trace);
        return Encoding.UTF8.GetString(output.ToArray())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .ToList();
    }

    private static void Frames(HeadlessHost host, TraceRecorder trace, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            trace.AfterFrame();
        }
    }

    [Fact]
    public void One_line_per_second_of_game_time_with_scene_clock_and_contributed_fields()
    {
        var lines = Run((host, trace) => Frames(host, trace, 210), new Panels());

        // 210 frames are 3.5 s, so there is no line for a fourth second.
        Assert.Equal(4, lines.Count); // after the first frame, then at 1, 2 and 3 s
        var last = lines[^1];
        Assert.Equal(2, last.GetProperty("scene").GetInt32());
        Assert.Equal(1, last.GetProperty("scale").GetDouble());
        // A line is written in the frame that reaches its second, which may overshoot by up to
        // 1/60 s, about 0.017.
        Assert.InRange(last.GetProperty("time").GetDouble(), 3.0, 3.02);
        Assert.Equal("ObjectivePanel", last.GetProperty("panels")[0].GetString());
        Assert.Equal(4, last.GetProperty("enemies").GetInt32());
    }

    [Fact]
    public void While_the_clock_stands_still_lines_follow_real_time()
    {
        var lines = Run((host, trace) =>
        {
            Frames(host, trace, 60);
            // Game time stops here, yet the next 150 frames, 2.5 s of real time, must bring three
            // more lines.
            host.Runtime.Clock.Scale = 0f;
            Frames(host, trace, 150);
        });

        Assert.Equal(4, lines.Count);
        Assert.All(lines.Skip(1), l => Assert.Equal(0, l.GetProperty("scale").GetDouble()));
    }

    [Fact]
    public void A_failing_contributor_is_logged_and_the_line_stays_whole()
    {
        var lines = Run((host, trace) =>
        {
            Frames(host, trace, 1);
            // Looked up inside the steps because Run disposes the host before it returns.
            Assert.Contains(host.LogLines.Lines, l => l.Contains("no buttons"));
        }, new Broken(), new Panels());

        var line = Assert.Single(lines);
        // What was yielded before the failure is kept, the array is closed, and the next
        // contributor still adds its field.
        Assert.Equal("OK", line.GetProperty("buttons")[0].GetString());
        Assert.True(line.TryGetProperty("panels", out _));
    }
}
