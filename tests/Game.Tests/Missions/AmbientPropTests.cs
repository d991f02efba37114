/*
 * Builds small scenes in code and samples moving props and flickering lamps frame by frame. Start
 * registers the scene, loads it and runs one frame, so components are already at work when a test
 * takes its first sample. The tests then judge the extremes gathered over many frames and not any
 * single frame.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Missions;

public class AmbientPropTests
{
    [Fact]
    public void A_bobbing_prop_first_sinks_below_its_lower_limit_then_travels_between_the_two()
    {
        using var host = Start(scene =>
        {
            var prop = scene.CreateObject("Snowman");
            prop.Transform.Position = new Vector3(5f, 2f, 0f);
            // From height 2, at one unit a second, it reaches 1 after a second, 3 after three, 1
            // after five and 3 after seven. Eight seconds of 60 frames therefore end on a descent
            // near 2.
            prop.Add(new SnowManMove { Lowerlimit = 1f, Uperlimit = 3f, MoveSpeed = 1f });
        });
        var prop = host.Scene.Find("Snowman")!.Transform;
        var heights = new List<float>();
        for (var i = 0; i < 60 * 8; i++)
        {
            host.Step();
            heights.Add(prop.Position.Y);
        }
        var lowest = heights.IndexOf(heights.Min());
        var highest = heights.IndexOf(heights.Max());
        Assert.True(heights[0] < 2f, "it starts downwards");
        // The prop turns only once it has reached or passed a limit, so each range allows 0.05 of
        // overshoot, beyond the sixtieth of a unit covered in one frame.
        Assert.InRange(heights.Min(), 0.95f, 1f);
        Assert.InRange(heights.Max(), 3f, 3.05f);
        Assert.True(lowest < highest, "down first, then up");
        Assert.True(heights[^1] < heights.Max() - 0.5f, "and down again");
        Assert.Equal(5f, prop.Position.X);
        // Whole log lines are compared, so a longer line that merely contains the digit does not
        // count.
        Assert.Contains("1", host.LogLines.Lines);
        Assert.Contains("2", host.LogLines.Lines);
    }

    [Fact]
    public void Flickering_lights_stay_within_their_range_and_out_of_step()
    {
        using var host = Start(scene =>
        {
            foreach (var name in new[] { "Lamp A", "Lamp B" })
            {
                var lamp = scene.CreateObject(name);
                lamp.Add(new Light());
                lamp.Add(new Lightflicker { minFlickerIntensity = 0.5f, maxFlickerIntensity = 2.5f });
            }
        });
        var a = host.Scene.Find("Lamp A")!;
        var b = host.Scene.Find("Lamp B")!;
        // Different offsets are what keep two lamps with the same settings from flickering in
        // unison.
        Assert.NotEqual(a.GetComponent<Lightflicker>()!.Offset, b.GetComponent<Lightflicker>()!.Offset);
        // Starting from the opposite extremes makes the first sample replace both low and high.
        float low = float.MaxValue, high = float.MinValue, apart = 0f;
        for (var i = 0; i < 60 * 20; i++)
        {
            host.Step();
            var ia = a.GetComponent<Light>()!.Intensity;
            low = MathF.Min(low, ia);
            high = MathF.Max(high, ia);
            // Keeps the widest gap between the lamps within one frame, as they may well cross at
            // single moments.
            apart = MathF.Max(apart, MathF.Abs(ia - b.GetComponent<Light>()!.Intensity));
        }
        // With the lowest and highest samples both in range, every sample of Lamp A is.
        Assert.InRange(low, 0.5f, 2.5f);
        Assert.InRange(high, 0.5f, 2.5f);
        Assert.True(high - low > 0.5f, $"it flickers ({low}..{high})");
        Assert.True(apart > 0.2f, "the two lamps differ");
    }

    private static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("props", build)), bindings: GameBindings.Table.Defaults);
        host.LoadScene(0);
        host.Step();
        return host;
    }
}
