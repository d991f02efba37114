using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.Tests.Player;

public class LookTests
{
    private static float Yaw(PlayerFixture f) => EulerMath.Wrap180(f.Rig.Player.Transform.LocalEulerAngles.Y);

    /// <summary>How far the view looks up, in degrees.</summary>
    private static float Pitch(PlayerFixture f) => -EulerMath.Wrap180(f.Rig.CameraRig.Transform.LocalEulerAngles.X);

    [Fact]
    public void Holding_aim_turns_and_tilts_three_times_slower()
    {
        var turned = new float[2];
        var tilted = new float[2];
        for (var aim = 0; aim < 2; aim++)
        {
            using var f = PlayerFixture.Start();
            if (aim == 1) f.Hold("Aim");
            f.Host.Input.SetVirtualAxis("Mouse X", 1f);
            f.Host.Input.SetVirtualAxis("Mouse Y", 1f);
            f.Step(10);
            turned[aim] = Yaw(f);
            tilted[aim] = Pitch(f);
        }
        // 1 × sensitivity 6 × smoothing 0.5 × a sixtieth of a second, ten frames.
        Assert.Equal(0.5f, turned[0], 0.001f);
        Assert.Equal(0.5f, tilted[0], 0.001f);
        Assert.Equal(3f, turned[0] / turned[1], 0.001f);
        Assert.Equal(3f, tilted[0] / tilted[1], 0.001f);
    }

    [Theory]
    [InlineData(10000f, 70f)]  // a huge kick up stops at the upper limit on the next pitch step
    [InlineData(-10000f, -70f)]
    public void The_pitch_stays_within_70_degrees_also_after_a_large_recoil(float recoil, float limit)
    {
        using var f = PlayerFixture.Start();
        f.Rig.Look.dorecoil(recoil);
        f.Step();
        Assert.Equal(limit, Pitch(f), 0.01f);
        Assert.Contains("Player dead", f.Host.LogLines.Lines);

        f.Host.Input.SetVirtualAxis("Mouse Y", recoil);
        f.Step();
        Assert.Equal(limit, Pitch(f), 0.01f);
    }

    [Fact]
    public void Being_hit_kicks_the_view_up_by_a_thirtieth_of_the_damage()
    {
        using var f = PlayerFixture.Start();
        f.Player.Damage(30f);
        f.Step();
        // dorecoil(1): a frame's time × 1 × 20.
        Assert.Equal(20f / 60f, Pitch(f), 0.001f);
    }

    [Theory]
    // frames Escape is held -> the cursor is forced visible afterwards
    [InlineData(1, true)]
    [InlineData(2, false)] // flipped twice: back as it was
    [InlineData(3, true)]
    public void Every_frame_escape_is_held_flips_the_cursor_flag(int frames, bool forcedVisible)
    {
        using var f = PlayerFixture.Start();
        f.Host.Input.SetKey(Key.Escape, true);
        f.Step(frames);
        f.Host.Input.SetKey(Key.Escape, false);
        f.Host.Input.CursorVisible = false;
        f.Step(3);
        Assert.Equal(forcedVisible, f.Host.Input.CursorVisible);
    }
}
