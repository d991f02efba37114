/*
 * Hangs a bobbing marker on a moving parent and tracks its height above that parent over 120
 * frames.
 */
using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Animation;

public class BobberTests
{
    [Fact]
    public void A_bobber_keeps_within_its_height_of_where_it_rests_and_rides_along_with_a_moving_parent()
    {
        SceneObject carrier = null!, marker = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            carrier = s.CreateObject("Prisoner");
            marker = s.CreateObject("Arrow", carrier);
            marker.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            marker.Add(new Bobber { Height = 0.3f, Period = 2f });
        });
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            // The parent moves up and sideways on every frame, so a bobber that held a fixed world
            // position would drift out of range.
            carrier.Transform.Position += new Vector3(0.05f, 0.01f, 0f);
            host.Step();
            var above = marker.Transform.Position.Y - carrier.Transform.Position.Y;
            lowest = MathF.Min(lowest, above);
            highest = MathF.Max(highest, above);
        }

        // It rests at 2 with a height of 0.3, so the swing should run from 1.7 to 2.3. The ranges
        // let it stop 0.05 short, as a frame may miss the peak, but overshoot by only 0.01.
        Assert.InRange(lowest, 1.69f, 1.75f);
        Assert.InRange(highest, 2.25f, 2.31f);
        Assert.Equal(carrier.Transform.Position.X, marker.Transform.Position.X, 0.001f);
    }
}
